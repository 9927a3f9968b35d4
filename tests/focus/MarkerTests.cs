/*
 * Checks where the focus marker is drawn and when it is hidden. AssertFrames compares its
 * rectangle with that of the item, widened by the margin of FocusFinger, and so holds only once
 * the marker has come to rest.
 */
using GameUI;
using KestPlugin.Focus;

namespace Trefoil.Tests.Focus;

public class MarkerTests : FocusFixture
{
    private const string Marker = "FocusMarker";

    [Fact]
    public void The_marker_jumps_to_a_new_page_then_glides_and_comes_to_rest_around_the_item()
    {
        Page(Item("Small", "-200 300"), "<FocusItem name='Wide' at='200 300' size='400 120' />");
        AssertFrames("Small");

        Game.Press(Key.Right);
        // The way from -200 to 200 is 400 long, and the marker has covered a quarter of it right
        // after the press: it glides and does not jump.
        Assert.Equal(-100, Game.Find(Marker).Position.X, 0.1);

        Game.Wait(0.5);
        AssertFrames("Wide");
    }

    [Fact]
    public void The_marker_keeps_up_with_a_moving_item_and_frames_its_stand_in_while_that_is_active()
    {
        Page(Item("A", with: "forceFocusPos='#Part'"), "<Node name='Part' at='300 0' size='40' />");
        AssertFrames("Part");

        Game.Find("Part").SetActive(false);
        Game.Find("A").Box.Offset = new Vector2(0, 500);
        // A single step has to do, so the marker follows a moved item without gliding after it.
        Game.Step();

        AssertFrames("A");
    }

    [Theory]
    [InlineData("the mode goes off")]
    [InlineData("the focus goes to no item")]
    [InlineData("the item is switched off")]
    [InlineData("the item scrolls out of its window")]
    public void The_marker_stays_with_its_item_when_the_focus_leaves_it_or_the_item_goes_out_of_use(string change)
    {
        Page($"<Clip name='Window' size='300'>{Item("A")}</Clip>");
        Action act = change switch
        {
            "the mode goes off" => () => Manager.Enable = false,
            "the focus goes to no item" => () => Manager.Focus(null),
            "the item is switched off" => () => ItemOn("A").IsActive = false,
            _ => () => ItemOn("A").Box.Offset = new Vector2(0, 400),
        };

        act();
        Game.Step();

        Assert.True(Game.Sees(Marker));
        AssertFrames("A");
    }

    [Fact]
    public void The_marker_hides_while_the_wait_page_keeps_the_keys_from_its_item_and_comes_back_after()
    {
        Page(Item("A"));

        var wait = WaitingDialog.Show();
        Game.Step();
        Assert.False(Game.Sees(Marker));

        wait.Close();
        // The marker returns once the focus has settled after the wait page.
        Game.SettleFocus();
        Assert.True(Game.Sees(Marker));
        AssertFrames("A");
    }

    private void AssertFrames(string name) =>
        Assert.Equal(Game.Find(name).Box.WorldRect.Inflate(FocusFinger.Ins!.Margin), Game.Find(Marker).Box.WorldRect);
}
