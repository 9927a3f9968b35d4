/*
 * Checks how ScreenFit turns a window size and its insets into a game area, bars around it, a safe
 * area and a shade over the backdrop. Each test starts its own screen; tests that need another
 * window call Resize and read the boxes straight after it. Rects are in canvas units with zero at
 * the centre, not in pixels.
 */
using UI;

namespace Trefoil.Tests.Ui;

public sealed class ScreenFitTests : IDisposable
{
    /// <summary>
    /// At 1920 units of height this 2:1 window is 3840 units wide. A game area of 1440 leaves a bar
    /// of 1200 on each side, from 720 to 1920.
    /// </summary>
    private readonly Harness _game = TestScreen.Start(new HarnessOptions { Width = 1000, Height = 500 });

    private static ScreenFit Fit => ScreenFit.Ins!;

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// A bar is half of what is left over, rounded: 2400 - 2338.56 = 61.44 gives 30.72, so 31. At
    /// 1920 by 1080 a unit is 0.5625 pixels and the window 3413.33 units wide, so (3413.33 - 1440)
    /// / 2 gives 987.
    /// </summary>
    [Theory]
    [InlineData(1080, 2400, 1080, 2338.56f, 31, 0)]
    [InlineData(1080, 2160, 1080, 2160, 0, 0)]
    [InlineData(540, 960, 1080, 1920, 0, 0)]
    [InlineData(1536, 2048, 1440, 1920, 0, 0)]
    [InlineData(1920, 1080, 1440, 1920, 0, 987)]
    public void The_game_area_and_its_bars_follow_the_window(int w, int h, float width, float height, float top, float side)
    {
        var page = TestScreen.Page("""<Node anchor="fill" />""")[0].Instance;

        _game.Resize(w, h);

        AssertNear(Rect.Around(Vector2.Zero, new Vector2(width, height)), page.Box.WorldRect);
        Assert.All([Fit.TopEdge!, Fit.BottomEdge!], bar => Assert.Equal(top, bar.Node.IsActive ? bar.Height : 0));
        Assert.All([Fit.LeftEdge!, Fit.RightEdge!], bar => Assert.Equal(side, bar.Node.IsActive ? bar.Width : 0));
    }

    [Fact]
    public void A_page_that_opens_before_the_first_frame_wakes_at_its_final_size()
    {
        var page = TestScreen.Page("""<MeasuresOnWake anchor="fill" />""")[0].Instance;
        _game.Step(2);

        Assert.Equal(page.Box.WorldRect, page.Get<MeasuresOnWake>()!.Bounds);
        Assert.Equal(1440, page.Box.Width);
    }

    [Theory]
    [InlineData(true, -1100)]
    [InlineData(false, -1169.28f)]
    public void The_safe_area_keeps_clear_of_the_insets(bool bottomMargin, float bottom)
    {
        Fit.BottomMargin = bottomMargin;

        _game.Resize(1080, 2400, new Rect(0, 100, 1080, 2200));

        // Without the margin the bottom ignores the inset of 100 but still stops at the game area,
        // at -2338.56 / 2 = -1169.28.
        AssertNear(Rect.Between(new Vector2(-540, bottom), new Vector2(540, 1100)), Fit.SafeArea!.WorldRect);
        Assert.Equal(Vector3.One, Fit.SafeArea.Node.LocalScale);
    }

    [Fact]
    public void A_small_safe_area_is_scaled_down_and_full_screen_elements_reach_out_of_it()
    {
        TestScreen.Page("""
            <Node anchor="fill"><FullScreen name="Whole" /><FullScreen name="BelowNotch" extendToTop="false" /></Node>
            """);

        // The safe height of 1728 is 0.9 of 1920, so the area keeps a layout of 1200 by 1920 and
        // is scaled by 0.9 to 1080 by 1728. The insets are 92 below and 100 above, hence 1820 for
        // BelowNotch.
        _game.Resize(1080, 1920, new Rect(0, 92, 1080, 1728));

        AssertNear(new Rect(-600, -960, 1200, 1920), Fit.SafeArea!.Rect);
        AssertNear(new Rect(-540, -868, 1080, 1728), Fit.SafeArea.WorldRect);
        AssertNear(new Rect(-540, -960, 1080, 1920), _game.Find("Whole").Box.WorldRect);
        AssertNear(new Rect(-540, -960, 1080, 1820), _game.Find("BelowNotch").Box.WorldRect);
    }

    [Fact]
    public void The_bars_shade_the_backdrop_but_no_page()
    {
        var wallpaper = Template.Parse("Backdrop", "<Picture><FillsWindow /></Picture>").Instantiate(_game.Find("SafeArea"));
        _game.Step();

        Assert.All([-1900, 1900], x => Assert.InRange(_game.PixelAt(x, 0).Red, 128, 200));
        // Only 10 units past the bar's inner edge the shade is barely there; it deepens towards
        // the window's edge.
        Assert.All([-730, 730], x => Assert.InRange(_game.PixelAt(x, 0).Red, 250, 255));
        // This point lies under the left bar, which must let input through to the backdrop.
        Assert.Same(wallpaper, Input.NodeAt(new Vector2(5, 250)));

        TestScreen.Page("<Picture><FillsWindow /></Picture>");
        _game.Step();
        Assert.Equal(255, _game.PixelAt(1900, 0).Red);
    }

    [Fact]
    public void Shapes_that_contradict_each_other_are_refused()
    {
        _game.ExpectError("ScreenFit: Tall rate < Wide rate!");
        Fit.Tall = new Vector2(1, 1);

        Assert.False(Fit.Check());
        Assert.Single(_game.Errors);
    }

    private static void AssertNear(Rect expected, Rect actual) => Assert.True(
        Vector2.Distance(expected.Min, actual.Min) + Vector2.Distance(expected.Max, actual.Max) < 0.05f,
        $"Expected {expected}, got {actual}.");

    public sealed class MeasuresOnWake : Component
    {
        public Rect Bounds { get; private set; }

        protected override void OnWake() => Bounds = Box.WorldRect;
    }
}
