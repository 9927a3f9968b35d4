/*
 * Checks how buttons answer the pointer by scaling, shifting, turning or switching another node.
 * Point sends one pointer event to the button's centre and waits 0.3 seconds, long enough for the
 * default tweens to end, so the checks after it see the settled state.
 */
using Trefoil.Tests.Engine;

namespace Trefoil.Tests.Ui;

public sealed class ButtonFeedbackTests : HarnessTest
{
    [Fact]
    public void A_button_shrinks_and_sinks_while_it_is_held_and_comes_back_to_rest()
    {
        var button = Game.Show("""
            <Picture anchor="TopLeft" at="300 -300" size="200" scale="2"><UIButtonScale /><UIButtonOffset /></Picture>
            """);

        Point(InputKind.PointerMove, button);
        Assert.Equal((1, new Vector2(300, -300)), (button.LocalScale.X, button.Box.Offset));
        Point(InputKind.PointerDown, button);
        // Scales are absolute, not factors of the button's own 2: hovering gives 1 and holding
        // 0.95. The offset is added to the resting place. Releasing returns to rest, though the
        // pointer is still over the button.
        Assert.Equal((0.95f, new Vector2(302, -302)), (button.LocalScale.X, button.Box.Offset));
        Point(InputKind.PointerUp, button);
        Assert.Equal((2, new Vector2(300, -300)), (button.LocalScale.X, button.Box.Offset));
    }

    [Fact]
    public void A_small_tilt_goes_the_short_way()
    {
        var button = Game.Show("""<Picture size="200" angle="4"><UIButtonRotation hover="0 0 -10" /></Picture>""");

        Game.Hover(button);
        // Caught on the way from 4 to 4 - 10 = -6, the angle must lie between the two. A turn the
        // long way round would leave this range. The final -6 reads as 354.
        Assert.InRange(Angles.ShortestTurn(Vector3.Zero, button.LocalAngles).Z, -6, 4);
        Game.Wait(0.3);

        Assert.Equal(354, button.LocalAngles.Z, 0.01);
    }

    [Fact]
    public void A_button_that_is_hidden_while_it_is_held_comes_back_at_rest()
    {
        var button = Game.Show("""
            <Picture size="200"><UIButtonScale tweenTarget="#Face" duration="1" /><Node name="Face" /></Picture>
            """);
        var face = Game.Find("Face");
        Point(InputKind.PointerDown, button);
        // With a duration of 1 the tween is still running after Point's 0.3 seconds, so the button
        // is hidden halfway.
        Assert.True(face.LocalScale.X < 1);

        button.SetActive(false);
        Point(InputKind.PointerUp, button);
        button.SetActive(true);
        Game.Do(new InputEvent(InputKind.PointerLeave));

        // No time passes after the button returns, so the scale must be reset at once rather than
        // by a new tween.
        Assert.Equal(Vector3.One, face.LocalScale);
    }

    [Fact]
    public void Only_a_whole_click_hides_the_target()
    {
        var button = Game.Show("""
            <Picture size="200"><UIButtonActivate target="#Tip" state="false" /><Node name="Tip" /></Picture>
            """);

        Point(InputKind.PointerDown, button);
        // The press alone changes nothing; the release over the same button completes the click.
        Assert.True(Game.Sees("Tip"));
        Point(InputKind.PointerUp, button);
        Assert.False(Game.Sees("Tip"));
    }

    private void Point(InputKind kind, Node button)
    {
        // The centre is read anew for each event, as the button may have moved since the last one.
        Game.Do(new InputEvent(kind, button.Box.ScreenRect.Center));
        Game.Wait(0.3);
    }
}
