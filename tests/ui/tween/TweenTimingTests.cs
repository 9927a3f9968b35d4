/*
 * Covers what tweens share through UITweener: delay, duration, repeat style, direction, time
 * scale, response curve and the callbacks run on finishing. Most tests start from Idle, a
 * switched-off tween whose X value equals its factor, so positions can be read as progress.
 * Playing takes a first step within the call itself, so a tween that already stands at the end it
 * is played towards finishes before the call returns. Callbacks note their runs in _calls.
 */
using AnimationOrTween;
using KestUI;
using Trefoil.Tests.Engine;

namespace Trefoil.Tests.Ui;

public sealed class TweenTimingTests : HarnessTest
{
    private readonly List<string> _calls = [];

    [Fact]
    public void A_tween_waits_its_delay_runs_to_its_end_and_switches_itself_off()
    {
        var tween = Game.Show("""<TweenScale from="2" to="4" delay="0.5" />""").Get<TweenScale>()!;
        // The note records the state that a finishing callback sees: the value is final, the tween
        // is already switched off, and UITweener.current points to it only while the callback
        // runs.
        tween.AddOnFinished(() => _calls.Add($"{tween.value.X} {tween.Enabled} {UITweener.current == tween}"));

        Game.Wait(0.45);
        // During the delay the node keeps its own scale of 1; the start value of 2 is not applied
        // yet.
        Assert.Equal(1, tween.value.X);
        Game.Wait(0.55);
        // One second has passed, half of it delay, so a duration of 1 is half over: 2 + 0.5 × 2 =
        // 3.
        Assert.Equal(3, tween.value.X, 0.05);
        Game.Wait(1);

        Assert.Equal(["4 False True"], _calls);
        Assert.Null(UITweener.current);
    }

    [Theory]
    [InlineData(UITweener.Style.Loop, true, 0.25, Direction.Forward)]
    [InlineData(UITweener.Style.PingPong, true, 0.75, Direction.Reverse)]
    [InlineData(UITweener.Style.PingPong, false, 0.25, Direction.Forward)]
    [InlineData(UITweener.Style.Loop, false, 0, Direction.Reverse)]
    public void A_repeating_tween_carries_its_overshoot_on(UITweener.Style style, bool forward, double shown, Direction direction)
    {
        var tween = Idle();
        (tween.style, tween.duration, tween.tweenFactor) = (style, 0.4f, forward ? 1.5f : 0);
        // The frame lasts 0.1 of a 0.4 second duration, so one step moves the factor by 0.25. The
        // tween is still off and does not move here.
        Game.StepBy(TimeSpan.FromSeconds(0.1));

        // The factor set to 1.5 counts as 1, and this step takes it to 1.25. Loop goes on at 0.25,
        // and PingPong turns back to 0.75. Backwards from 0, PingPong comes out at 0.25 going
        // forward, while Loop shows 0 and stays enabled.
        tween.Play(forward);

        Assert.Equal(shown, tween.value.X, 0.0001);
        Assert.Equal((direction, true), (tween.direction, tween.Enabled));
    }

    [Theory]
    [InlineData(true, 0.5)]
    [InlineData(false, 0)]
    public void Only_a_tween_on_scaled_time_stands_still_in_a_frozen_game(bool ignoreTimeScale, double reached)
    {
        var tween = Idle();
        using var freeze = Clock.Freeze();
        (tween.ignoreTimeScale, tween.Enabled) = (ignoreTimeScale, true);

        Game.Wait(0.5);

        Assert.Equal(reached, tween.tweenFactor, 0.02);
    }

    [Fact]
    public void A_tween_without_a_duration_ends_at_its_end_even_when_no_time_passes()
    {
        var tween = Idle();
        using var freeze = Clock.Freeze();
        (tween.ignoreTimeScale, tween.duration, tween.Enabled) = (false, 0, true);

        // The clock stands still, so no speed, however high, would move the factor. A zero
        // duration has to lead to the end without relying on elapsed time.
        Game.Step();

        Assert.Equal((1, false), (tween.value.X, tween.Enabled));
    }

    [Fact]
    public void Turning_round_does_not_wait_the_delay_again_but_rewinding_does()
    {
        var tween = Idle();
        tween.delay = 0.5f;
        tween.Toggle();
        // Half of this second is delay, so the tween stands at 0.5. Turned round it reaches 0.25
        // after another 0.25 seconds; a second delay would have left it at 0.5.
        Game.Wait(1);

        tween.Toggle();
        Game.Wait(0.25);
        Assert.Equal(0.25, tween.value.X, 0.03);

        // The tween runs backwards at this point, so its beginning is the far end, 1. The 0.4
        // seconds below lie within the renewed delay of 0.5, so it has not moved.
        tween.ResetToBeginning();
        tween.PlayReverse();
        Game.Wait(0.4);
        Assert.Equal(1, tween.value.X);
    }

    [Fact]
    public void Begin_reuses_the_tween_of_group_zero_and_leaves_the_others_alone()
    {
        var node = Game.Show("""<Node><TweenScale tweenGroup="1" duration="9" enabled="false" /></Node>""");
        var first = TweenScale.Begin(node, 1, new Vector3(5));
        (first.style, first.easeType) = (UITweener.Style.Loop, EaseType.spring);

        // Reusing the tween resets style to Once but keeps easeType. The start is the node's
        // current scale, still 1 because no time has passed since the first Begin.
        var second = TweenScale.Begin(node, 0, new Vector3(3));

        Assert.Same(first, second);
        Assert.Equal([9, 0], node.GetAll<TweenScale>().Select(tween => tween.duration));
        Assert.Equal((UITweener.Style.Once, EaseType.spring, false), (second.style, second.easeType, second.Enabled));
        Assert.Equal((Vector3.One, new Vector3(3)), (second.from, node.LocalScale));
    }

    [Fact]
    public void A_response_curve_from_the_template_shapes_the_eased_factor()
    {
        var tween = Game.Show("""
            <TweenPosition to="100 0" easeType="0">
              <TweenPosition.animationCurve><Curve><Curve.keys>
                <CurveKey /><CurveKey time="0.5" value="1" /><CurveKey time="1" />
              </Curve.keys></Curve></TweenPosition.animationCurve>
            </TweenPosition>
            """).Get<TweenPosition>()!;

        // Easing comes first and the curve second: 0.5 squared is 0.25, where the curve, flat at
        // its keys, is halfway up to 1. That gives 50.
        tween.Sample(0.5f, false);
        Assert.Equal(50, tween.value.X, 0.001);
        // 0.9 squared is 0.81, on the falling side of the curve, where it has dropped to 0.32346.
        tween.Sample(0.9f, false);
        Assert.Equal(32.346, tween.value.X, 0.001);
    }

    [Fact]
    public void Callbacks_added_while_finishing_come_first_and_one_shots_run_once()
    {
        var tween = Idle();
        tween.AddOnFinished(() => _calls.Add("lasting"));
        // The first finish runs "lasting" and then this one-shot, which adds a callback while the
        // list is being run. The new one waits for the next finish and then precedes "lasting".
        // The one-shot is gone, which leaves two entries.
        tween.AddOnFinished(new EventDelegate(() => tween.AddOnFinished(() => _calls.Add("added"))) { oneShot = true });

        tween.PlayReverse();
        tween.PlayReverse();

        Assert.Equal(["lasting", "added", "lasting"], _calls);
        Assert.Equal(2, tween.onFinished.Count);
    }

    [Fact]
    public void A_tween_that_finishes_inside_another_ones_callback_keeps_its_callbacks_for_later()
    {
        var (outer, inner) = (Idle(), Idle());
        outer.SetOnFinished(inner.PlayReverse);
        inner.SetOnFinished(() => _calls.Add("inner"));

        outer.PlayReverse();
        // The inner tween has turned round and reached its end, but its callback was not run while
        // the outer one was still running its own. It is kept, and the next finish runs it.
        Assert.Equal((Direction.Reverse, 0), (inner.direction, _calls.Count));

        inner.PlayReverse();
        Assert.Equal(["inner"], _calls);
    }

    [Fact]
    public void A_callback_that_throws_silences_no_later_tween_and_loses_no_callback()
    {
        var (failing, later) = (Idle(), Idle());
        failing.AddOnFinished(() => throw new InvalidOperationException("bad callback"));
        failing.AddOnFinished(() => _calls.Add("second"));
        later.AddOnFinished(() => _calls.Add("later"));
        Game.ExpectError("bad callback");

        failing.PlayForward();
        later.PlayForward();
        Game.Wait(1.1);

        Assert.Single(Game.Errors);
        // "second" is missing because the exception ends that round of callbacks, yet both entries
        // are still in the list for another run.
        Assert.Equal(["later"], _calls);
        Assert.Equal(2, failing.onFinished.Count);
    }

    /// <summary>
    /// Each call shows a further node, so a test can hold two independent tweens. The duration is
    /// left at its default of one second.
    /// </summary>
    private TweenPosition Idle() => Game.Show("""<TweenPosition to="1 0" enabled="false" />""").Get<TweenPosition>()!;
}
