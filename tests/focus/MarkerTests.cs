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
        Game.Step();

        AssertFrames("A");
    }

    [Theory]
    [InlineData("the mode goes off")]
    [InlineData("the page closes")]
    [InlineData("the item is switched off")]
    [InlineData("the item scrolls out of sight")]
    public void The_marker_never_hangs_over_nothing(string change)
    {
        var page = Page($"<Clip name='Window' size='300'>{Item("A")}</Clip>");
        Assert.True(Game.Sees(Marker));
        Action act = change switch
        {
            "the mode goes off" => () => Manager.Enable = false,
            "the page closes" => page.Close,
            "the item is switched off" => () => ItemOn("A").IsActive = false,
            _ => () => ItemOn("A").Box.Offset = new Vector2(0, 400),
        };

        act();
        Game.Step();

        Assert.False(Game.Sees(Marker));
    }

    private void AssertFrames(string name) =>
        Assert.Equal(Game.Find(name).Box.WorldRect.Inflate(FocusFinger.Ins!.Margin), Game.Find(Marker).Box.WorldRect);
}
