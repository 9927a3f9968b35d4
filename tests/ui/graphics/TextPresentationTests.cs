/*
 * Checks text effects and draw order over time: the typewriter, the font watcher, effects that
 * sort themselves against a canvas, and two string helpers. Timing decides the results, so the
 * tests advance the game by set amounts with Wait, Step or StepBy and then compare lengths,
 * versions, orders or error counts.
 */
using KestUI;
using Trefoil.Tests.Engine;

namespace Trefoil.Tests.Ui;

public sealed class TextPresentationTests : HarnessTest
{
    [Fact]
    public void A_typewriter_reveals_in_game_time_stops_at_the_end_and_starts_over_when_shown_again()
    {
        var label = Game.Show("<Label text='Twelve chars'><Typewriter /></Label>").Get<Label>()!;
        // One character takes 0.1 seconds, so 0.55 gives 5. The waits end between two characters
        // to keep clear of rounding.
        Game.Wait(0.55);
        using (Clock.Freeze())
        {
            // Time passes here while the clock is frozen, and must reveal nothing.
            Game.Wait(1);
        }

        Assert.Equal(5, label.VisibleLength);
        Game.Wait(2);
        Assert.Equal(12, label.VisibleLength);

        label.Node.SetActive(false);
        label.Node.SetActive(true);
        Game.Wait(0.15);
        Assert.Equal(1, label.VisibleLength);
    }

    [Fact]
    public void A_long_frame_reveals_several_characters_with_one_sound()
    {
        var label = Template.Parse("Text", """
            <Label text="Twelve chars">
              <Speaker />
              <Typewriter delayBetweenSymbols="0.03" typeSoundEffects="Audio/click Audio/fly" audioSourceForTypeEffect="#." />
            </Label>
            """).Instantiate(Game.Stage).Get<Label>()!;

        // A single frame of 0.1 seconds holds three delays of 0.03, so three characters appear
        // together but only one sound starts.
        Game.StepBy(TimeSpan.FromSeconds(0.1));

        Assert.Equal((3, 1), (label.VisibleLength, Game.Runtime.Mixer.Playing.Length));
    }

    [Fact]
    public void The_first_font_watcher_stays_in_charge_and_has_a_changed_fonts_labels_laid_out_once()
    {
        Game.Show("<Label size='400' text='Leaf' />");
        var watcher = Game.Show("<UIFontDirty />").Get<UIFontDirty>()!;
        Assert.False(Game.Show("<UIFontDirty />").IsAlive);
        var version = Game.Runtime.DrawList.Version;

        // No label uses this new font, so it must not cause a layout. The two reports for the
        // default font that follow are merged into one, which raises the version by 1.
        watcher.OnFontTextureRebuilt(new Font());
        Game.Step();
        watcher.OnFontTextureRebuilt(Font.Default);
        watcher.OnFontTextureRebuilt(Font.Default);
        Game.Step(3);

        Assert.Equal((watcher, version + 1), (UIFontDirty.m_Instance, Game.Runtime.DrawList.Version));
    }

    [Theory]
    [InlineData(true, 20)]
    [InlineData(false, 40)]
    public void An_effect_is_sorted_above_its_canvas_once_or_all_the_time(bool once, int followed)
    {
        var page = Game.Show($"""
            <Canvas overridesSorting="true" sortingLayer="3" sortingOrder="20">
              <Canvas name="Effect" sortingOrder="5">
                <UIEffectOrder once="{once}" /><MeshView name="Spark" sortingOrder="2" />
              </Canvas>
            </Canvas>
            """);

        page.Get<Canvas>()!.SortingOrder = 40;
        Game.Step(2);

        var spark = Game.Find<MeshView>();
        // The new order is the outer canvas's order plus 1 plus the node's own: 20 + 1 + 2 = 23
        // for Spark and 20 + 1 + 5 = 26 for Effect. When following, it is counted from the node's
        // first order again, giving 43 and 46, so nothing adds up from frame to frame.
        Assert.Equal((3, followed + 3), (spark.SortingLayer, spark.SortingOrder));
        Assert.Equal(followed + 6, Game.Find<Canvas>("Effect").SortingOrder);
    }

    [Fact]
    public void An_effect_outside_any_canvas_is_reported_in_every_frame()
    {
        Game.ExpectError("canvas not found in parent");
        new Node("Loose").Add<UIEffectOrder>();

        Game.Step(3);

        Assert.Equal(3, Game.Errors.Count());
    }

    [Fact]
    public void The_toolbox_names_callbacks_and_drops_blanks()
    {
        Assert.Equal(["<null>", "System.String", "System.String/Trim"],
            [SolluxTools.GetFuncName(null, "Trim"), SolluxTools.GetFuncName("", ""), SolluxTools.GetFuncName("", "Trim")]);
        Assert.Equal("abc", SolluxTools.RemoveSpaceInString(" a b  c"));
    }
}
