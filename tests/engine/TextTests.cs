/*
 * Checks how labels fit, wrap and read markup, and how a text field edits. The editing tests go
 * through StartEditing, which leaves the field focused with the caret behind the typed text, and
 * then send keys, drags or composition events as a player would. Results are read from the field's
 * text, the label's text, the clipboard or the pixels.
 */
namespace Trefoil.Tests.Engine;

public sealed class TextTests : HarnessTest
{
    private TextField Field => Game.Find<TextField>();

    [Theory]
    [InlineData("several short words in a row")]
    [InlineData("中文的句子里没有空格也要换行")]
    [InlineData("onewordthatisfartoolongforaline")]
    public void A_label_wraps_within_its_width(string text)
    {
        var label = Game.Show($"""<Label hugWidth="200" hugHeight="true" shrink="false" fontSize="40" text="{text}" />""");

        Assert.InRange(label.Box.Width, 40, 200.5f);
        // The height is two and a half times the font size, which a single line does not reach.
        Assert.True(label.Box.Height >= 100);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_label_shrinks_to_fit(bool shrink, bool overflows)
    {
        var label = Game.Show(
            $"""<Label size="300 50" fontSize="60" shrink="{shrink}" wrap="false" text="Quite a long line" />""");

        Assert.Equal(overflows, label.Get<Label>()!.Overflows);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Tags_are_read_only_where_markup_is_asked_for(bool markup)
    {
        // An attribute cannot hold a bare <, hence the escapes. The opening tag is in capitals and
        // the closing one is not, so case must not matter.
        Game.Show($"""<Label size="1000 200" fontSize="90" markup="{markup}" text="&lt;COLOR=#FF0000>HHH&lt;/color>" />""");

        using var picture = Game.Screenshot();
        Assert.Equal(markup, picture.Pixels.Any(pixel => pixel is { Red: 255, Green: 0 }));
    }

    [Fact]
    public void Keys_move_select_cut_and_paste()
    {
        StartEditing("hello world");

        Game.Press(Key.Home);
        // The array serves as a counter of five presses, which select hello. The cut leaves a
        // space before world, Delete removes it, and the paste at the end gives worldhello.
        Array.ForEach(new int[5], _ => Game.Press(Key.LeftShift, Key.Right));
        Game.Press(Key.LeftControl, Key.X);
        Game.Press(Key.Delete);
        Game.Press(Key.End);
        Game.Press(Key.LeftControl, Key.V);

        Assert.Equal("worldhello", Field.Text);
    }

    [Fact]
    public void A_drag_selects()
    {
        StartEditing("ab");
        Game.Wait(1);

        Game.Drag(Field.Node, new Vector2(-200, 0));
        // Typing replaces the selection, so a lone c proves that the drag took in both letters.
        Game.Type("c");

        Assert.Equal("c", Field.Text);
    }

    [Fact]
    public void A_surrogate_pair_is_never_split()
    {
        StartEditing("a😀b😀");

        // An emoji is two UTF-16 units. Backspace removes the last one whole, and the two Lefts
        // pass b and the other emoji, so the dash lands right behind a.
        Game.Press(Key.Backspace);
        Game.Press(Key.Left);
        Game.Press(Key.Left);
        Game.Type("-");

        Assert.Equal("a-😀b", Field.Text);
    }

    [Fact]
    public void A_huge_paste_is_cut_short_between_whole_characters()
    {
        StartEditing("a");
        Game.Device.Clipboard = string.Concat(Enumerable.Repeat("😀", 20_000));

        Game.Press(Key.LeftControl, Key.V);

        // The leading a makes the length odd after every whole pair: 9999 = 1 + 2 × 4999. Cutting
        // at 10,000 would leave half a pair.
        Assert.Equal(("a" + Game.Device.Clipboard)[..9999], Field.Text);
    }

    [Fact]
    public void A_composition_shows_without_becoming_text_and_keeps_the_keys_to_itself()
    {
        StartEditing("a");

        Game.Do(new InputEvent(InputKind.Composition, Text: "ni"));
        // While a composition is open, Backspace belongs to it, so the a must survive.
        Game.Press(Key.Backspace);
        Assert.Equal(("a", "ani"), (Field.Text, Field.Label.Text));

        Game.Type("你");
        Assert.Equal("a你", Field.Text);
    }

    [Fact]
    public void A_password_is_masked_and_stays_off_the_clipboard()
    {
        // The space at the end keeps the attribute's quote apart from the quotes that close the
        // literal.
        StartEditing("secret", """isPassword="true" """);

        Game.Press(Key.LeftControl, Key.A);
        Game.Press(Key.LeftControl, Key.C);

        Assert.Equal(["••••••"], Game.Texts);
        Assert.Equal("", Game.Device.Clipboard);
    }

    [Fact]
    public void Escape_leaves_the_field_and_the_game_does_not_see_it()
    {
        StartEditing("a");

        Game.Press(Key.Escape);

        Assert.False(Game.Device.TakesText || Input.WasReleased(Key.Escape));
    }

    private void StartEditing(string text, string attributes = "")
    {
        Game.Show($"""<InputField name="Field" {attributes}/>""");
        Assert.True(Game.Sees("Hint"));
        // The hint is checked before and after, so a field that took no focus or no text fails
        // here and not in the test's own assertion.
        Game.Click("Field");
        Game.Type(text);
        Assert.False(Game.Sees("Hint"));
    }
}
