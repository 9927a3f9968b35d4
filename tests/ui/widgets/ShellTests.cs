/*
 * Tests what the game lays over its pages, such as toasts, the busy indicator, black fades,
 * dimming blocks and freezing dialogs, and also a page's entrance. xUnit makes a new instance of
 * the class per test, so no test shares its harness with another. The tests open things through
 * static entry points such as CommonTip.Show or TestScreen.Page, let time run with Wait or Step,
 * and then read alpha, pixels, texts or the node under a point. Several freeze the game clock
 * first, to show that the layer runs on without it.
 */
using SkiaSharp;
using UI;

namespace Trefoil.Tests.Ui;

public sealed class ShellTests : IDisposable
{
    private const string WhitePage = """<Picture><FillsWindow /></Picture>""";

    private readonly Harness _game = TestScreen.Start();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_second_toast_starts_afresh_and_runs_its_two_seconds_in_a_frozen_game()
    {
        using var frozen = Clock.Freeze();
        CommonTip.Show("First");
        _game.Wait(0.5);
        CommonTip.Show("Second");
        var alpha = CommonTip.Ins!.CanvasGroup;
        // The first toast has been up for half a second, so an alpha of 0 shows that the second
        // does not take over its progress.
        Assert.Equal(0, alpha.Alpha);

        _game.Wait(0.2);
        Assert.Equal(1, alpha.Alpha, 0.001);
        _game.Wait(1.2);
        Assert.Equal(1, alpha.Alpha, 0.001);
        // This brings the second toast to 0.2 + 1.2 + 0.5 = 1.9 seconds, in the middle of fading
        // out. The last 0.1 completes the two seconds.
        _game.Wait(0.5);
        Assert.InRange(alpha.Alpha, 0.001, 0.5);
        Assert.Equal(["Second"], _game.Texts);
        _game.Wait(0.1);
        Assert.Empty(_game.Texts);
    }

    [Fact]
    public void A_toast_shows_tags_as_they_stand_wraps_a_long_text_and_lets_clicks_through()
    {
        var plain = ToastBounds("a");
        // If the tags were read as markup, both texts would be a single letter of about the same
        // width.
        Assert.True(ToastBounds("<b>a</b>").Width > plain.Width + 40);

        var wrapped = ToastBounds(new string('w', 150));
        Assert.InRange(wrapped.Width, 400, 540);
        Assert.True(wrapped.Height > 2 * plain.Height);
        // The screen holds nothing else to hit, so a null here means that the toast itself takes
        // no clicks.
        Assert.Null(Input.NodeAt(wrapped.Center));

        Rect ToastBounds(string text)
        {
            CommonTip.Show(text);
            _game.Step();
            return CommonTip.Ins!.Box.ScreenRect;
        }
    }

    [Fact]
    public void A_toast_is_dropped_once_its_scene_has_been_destroyed()
    {
        Array.ForEach(Scenes.Roots, root => root.Destroy());

        CommonTip.Show("Too late");
        _game.Step();

        Assert.Empty(_game.Texts);
    }

    [Fact]
    public void The_busy_indicator_shows_only_when_one_request_has_taken_a_second_also_in_a_frozen_game()
    {
        using var frozen = Clock.Freeze();
        var alpha = WaitTip.Ins!.CanvasGroup;
        // The two waits of 0.8 add up to more than a second, so the indicator would show too early
        // if Hide did not reset the time.
        foreach (var seconds in new[] { 0.8, 0.8, 1.05 })
        {
            WaitTip.Show();
            _game.Wait(seconds);
            Assert.Equal(seconds > 1, alpha.Alpha > 0);
            WaitTip.Hide();
        }

        // The request before this one did show the indicator, so its alpha must be back at 0 and
        // its second must start again.
        WaitTip.Show();
        _game.Wait(0.9);
        Assert.Equal(0, alpha.Alpha);
        _game.Wait(0.25);
        Assert.Equal(1, alpha.Alpha);
    }

    [Fact]
    public void A_page_comes_out_of_black_when_it_opens_and_is_uncovered_but_not_after_a_dialog()
    {
        TestScreen.Page("<Picture><FillsWindow /><UIFadeIn /></Picture>");
        AssertFadesFromBlack();

        TestScreen.Dialog("<Node />").Close();
        Assert.False(_game.Sees<Black>());

        // This page fades only when it is uncovered, so opening it shows no black. Going back then
        // uncovers the first page, whose fade has no such limit.
        TestScreen.Page("""<UIFadeIn onlyOnResume="true" />""");
        Assert.False(_game.Sees<Black>());
        TestScreen.Ins.Back(true);
        AssertFadesFromBlack();

        void AssertFadesFromBlack()
        {
            _game.Step();
            Assert.InRange(_game.PixelAt(0, 0).Red, 0, 30);
            _game.Wait(0.5);
            Assert.Equal(SKColors.White, _game.PixelAt(0, 0));
        }
    }

    [Fact]
    public void A_new_fade_cuts_the_running_one_and_calls_back_in_black_and_at_its_end()
    {
        var calls = new List<string>();
        Black.FadeIn(0.5f, () => calls.Add("cut"));
        Black.FadeOutIn(1, () => calls.Add($"out {Black.Ins!.CanvasGroup.Alpha}"), () => calls.Add($"in {_game.Sees<Black>()}"));

        _game.Wait(1);

        // The callback of the fade that was cut is not called. Both others arrive within one
        // second, so the duration of 1 covers the way into black and out of it together.
        Assert.Equal(["out 1", "in False"], calls);
    }

    [Theory]
    [InlineData("UI/Menu/AlphaBlock")]
    [InlineData("UI/AlphaBg")]
    [InlineData("UI/AlphaBGBlock")]
    [InlineData("UI/Menu/WaitingDialog")]
    public void A_dimming_block_darkens_and_guards_the_whole_window_of_a_frozen_game(string path)
    {
        TestScreen.Page(WhitePage);
        using var frozen = Clock.Freeze();
        var block = TestScreen.Ins.Overlay([path])[0].Instance;
        // The inner rectangle spans heights 40 to 340 of 360, so the corners tested below lie
        // outside it. A block that kept to the rectangle, or to the window's size at its opening,
        // would miss them.
        _game.Resize(640, 360, new Rect(0, 40, 640, 300));
        _game.Wait(0.2);

        Assert.InRange(_game.PixelAt(0, -950).Red, 0, 140);
        Assert.All([new Vector2(1, 1), new Vector2(639, 359)], corner => Assert.Same(block, Input.NodeAt(corner)));
    }

    [Fact]
    public void Frames_of_waiting_over_a_dialog_allocate_nothing()
    {
        TestScreen.Dialog("""<DialogFrame back="true" />""");
        GameUI.WaitingDialog.Show();
        CommonTip.Show("Wait");
        // Lets the work of opening finish first, while the toast, which lasts two seconds, is
        // still up when the counting starts. The counter covers this thread alone.
        _game.Wait(1);

        var before = GC.GetAllocatedBytesForCurrentThread();
        _game.Step(10);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void The_game_stays_frozen_until_the_last_freezing_dialog_closes()
    {
        var first = TestScreen.Dialog("<FreezesGame />");
        // Closing the second dialog must not thaw the game while the first still holds it.
        TestScreen.Dialog("<FreezesGame />").Close();
        Assert.Equal(0, Clock.Scale);

        first.Close();
        Assert.Equal(1, Clock.Scale);
    }

    [Fact]
    public void A_parked_page_replays_its_entrance()
    {
        var template = Template.Parse("Page", """
            <TweenOnUIShow><TweenScale from="0 0 0" to="1 1 1" duration="0.2" /></TweenOnUIShow>
            """);
        for (var visit = 0; visit < 2; visit++)
        {
            var page = TestScreen.Ins.Cover([template], false)[0].Instance;
            // No frame has run since Cover, so on the second visit this fails if the parked page
            // kept its full scale from the first.
            Assert.InRange(page.LocalScale.X, 0, 0.1);
            _game.Wait(0.3);
            Assert.Equal(Vector3.One, page.LocalScale);
            TestScreen.Ins.Back(destroy: false);
        }
    }
}
