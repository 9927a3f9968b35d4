/*
 * Checks the puzzle board on the screen: layout in several window sizes, drawing order, the
 * floors' entrance, clock, stars and petals, and memory use per frame. PlayTest supplies the
 * booted game, the bot that plays by clicks, and shortcuts to the current level and board. A test
 * opens or deals a level, lets frames or seconds pass, and measures the views' screen rectangles
 * or the level's state.
 */
using GameClient;
using UI;

namespace Trefoil.Tests.Puzzle;

public class BoardTests : PlayTest
{
    /// <summary>
    /// The position in this list decides which levels a size checks, so adding a size also changes
    /// how the levels are shared out.
    /// </summary>
    private static readonly (int Width, int Height)[] Sizes = [(540, 960), (360, 640), (1080, 2400), (1920, 1080)];

    public static TheoryData<int, int> WindowSizes
    {
        get
        {
            var sizes = new TheoryData<int, int>();
            Array.ForEach(Sizes, size => sizes.Add(size.Width, size.Height));
            return sizes;
        }
    }

    /// <summary>
    /// Read anew each time, so it gives the size after a Resize.
    /// </summary>
    private static Rect Window => new(Vector2.Zero, Device.ScreenSize);

    [Theory]
    [InlineData(1)]
    [InlineData(20)]
    [InlineData(60)]
    public void The_bot_wins_by_clicks_and_goes_on_to_the_next_level(int level)
    {
        Open(level);

        Bot.Win();
        Bot.Press("GoOn");
        Bot.AwaitBoard();

        Assert.Contains($"Level {level + 1}", Game.Texts);
        Assert.Equal(Level.GetLevelData(level + 1)!.TotalNum, Game.FindAll("GameBoard/Holder").Count());
        // Null means that three taps on the new board brought up no closing dialog.
        Assert.Null(Bot.Play(taps: 3));
    }

    [Theory]
    [MemberData(nameof(WindowSizes))]
    public void Every_level_lies_between_the_bars_and_fills_the_room(int width, int height)
    {
        Boot(options: new GameOptions { Width = width, Height = height });
        Bot.Open(1);
        var room = Board.Room.Box.ScreenRect;

        // Each size takes its own quarter of the levels, so that together they check every level once.
        var quarter = Array.IndexOf(Sizes, (width, height));
        // With four sizes, the first takes levels 4, 8 up to 100 and the second 1, 5 up to 97.
        foreach (var level in Enumerable.Range(1, 100).Where(level => level % Sizes.Length == quarter))
        {
            // Level data must be replaced before the board, which builds its tiles from the
            // current level.
            Level.ResetLevel();
            Level.InitLevel(level);
            Board.ResetData();
            Board.InitData();
            // Floors start out of view and fly in; clearing the offsets puts them in place at
            // once, so the level can be measured without waiting.
            Array.ForEach(Board.trsFloor, floor => floor.Box.Offset = Vector2.Zero);

            var tiles = Board.listBlocks.ConvertAll(view => view.Box.ScreenRect);
            var shown = Rect.Between(
                tiles.Select(tile => tile.Min).Aggregate(Vector2.Min), tiles.Select(tile => tile.Max).Aggregate(Vector2.Max));
            var share = Math.Max(shown.Width / room.Width, shown.Height / room.Height);
            Assert.True(room.Inflate(1).Contains(shown.Min) && room.Inflate(1).Contains(shown.Max), $"Level {level} overflows.");
            // A level may fill less than nine tenths of the room only when the table is already at
            // its largest scale.
            Assert.True(share > 0.9 || Board.Room.Table.LocalScale.X == Board.Room.LargestScale, $"Level {level} is small.");
        }
    }

    [Theory]
    [MemberData(nameof(WindowSizes))]
    public void The_wallpaper_keeps_its_shape_and_covers_whatever_the_window_becomes(int width, int height)
    {
        Open(1, """{"CurrentPaperIndex":2}""");

        Game.Resize(width, height);
        Game.Step(2);

        var paper = Board.rawPaper.Box.ScreenRect;
        Assert.True(paper.Inflate(1).Contains(Window.Min) && paper.Inflate(1).Contains(Window.Max));
        // The ratio of height to width stays the same in all windows, so the picture is cropped
        // and never stretched.
        Assert.Equal(1.0414, paper.Height / paper.Width, 0.001);
    }

    [Fact]
    public void Floors_lie_half_a_cell_apart_and_are_drawn_from_the_back()
    {
        Open();

        var drawn = Board.goBlockParent.GetAllBelow<BlockItem>().ToList();
        var tiles = drawn.ConvertAll(view => (view.data.Floor, view.data.X, view.data.Y));
        Assert.Equal(tiles.Order(), tiles);
        // Y counts columns and X rows, and each floor adds half a cell to both. A tile on floor 2
        // with X 1 and Y 3 lies at (124 x 4, -128 x 2) = (496, -256) from the common origin, which
        // must be the same for all tiles.
        Assert.Single(drawn.Select(view => view.trsPreParent.LocalPosition.AsVector2()
            - new Vector2(124, -128) * (new Vector2(view.data.Y, view.data.X) + new Vector2(view.data.Floor / 2f))).Distinct());
    }

    [Theory]
    [MemberData(nameof(WindowSizes))]
    public void Floors_wait_out_of_sight_whatever_the_window_becomes(int width, int height)
    {
        // Starts in the smallest window, because enlarging it could bring waiting floors into
        // sight.
        Boot(options: new GameOptions { Width = 360, Height = 640 });
        ScreenBot.Deal(100);
        Game.Step();

        Game.Resize(width, height);

        Assert.All(
            Board.listBlocks.Where(view => view.data.Floor > 1),
            view => Assert.True(view.Box.ScreenRect.Intersect(Window).IsEmpty));
        Bot.AwaitBoard();
        Assert.All(Board.listBlocks, view => Assert.True(Window.Contains(view.Box.ScreenRect.Center)));
    }

    [Fact]
    public void The_clock_starts_a_moment_after_the_last_floor_and_never_ends_the_level()
    {
        Boot();
        ScreenBot.Deal(2);

        // Floors follow each other 0.3 seconds apart. At 1.1 seconds after the last one only 1
        // second has gone from the clock, so it starts about 0.1 seconds after the landing.
        Game.Wait(0.3 * Level.CurrentLevelData!.MaxFloor + 0.05);
        Assert.Equal((false, 100f), (Board.IsFlying, Level.LeftOverTime));
        Game.Wait(1.05);
        Assert.Equal(99, Level.LeftOverTime, 0.05);

        Level.LeftOverTime = 0.1f;
        Game.Wait(0.5);
        Assert.Equal(0, Level.LeftOverTime);
        Assert.IsType<GameWinDialog>(Bot.Play());
    }

    [Fact]
    public void A_star_sheds_petals_as_the_clock_passes_it_and_comes_back_without()
    {
        Open();
        // The third star goes out at 80 seconds, just passed within the 0.2 seconds waited.
        Level.LeftOverTime = 80.05f;

        Game.Wait(0.2);
        Assert.Equal([true, true, false], Board.goStars.Select(star => star.IsActive));
        var petals = Scenes.FindAll<FallingPetal>();
        Assert.InRange(petals.Length, 3, 5);

        Store("AAA");
        Assert.True(Board.goStars[2].IsActive);
        Assert.Equal(petals, Scenes.FindAll<FallingPetal>());

        // With the clock stopped no star can go out and shed new petals, so the five seconds show
        // that the old ones vanish.
        using var stopped = Level.StopClock();
        Game.Wait(5);
        Assert.False(Game.Sees<FallingPetal>());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_frame_without_a_tap_allocates_nothing(bool onTv)
    {
        Boot(options: onTv ? new GameOptions().OnTv() : null);
        Bot.Open(FullLevel);
        Store("AB");
        Game.Hover(ScreenBot.FreeTiles()[0].go!);
        // Lets the taps, flights and first-time work finish, so that only ordinary frames are
        // measured.
        Game.Wait(1);
        var frame = TimeSpan.FromMilliseconds(20);
        long allocated = 0;

        for (var i = 0; i < 300; i++)
        {
            // Time moves on outside the measurement, so the harness's own allocations do not
            // count; only the game's step on this thread does.
            Game.Time.Advance(frame);
            var before = GC.GetAllocatedBytesForCurrentThread();
            Game.Runtime.Step();
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
        }

        Assert.Equal(0, allocated);
        // Shows that the frames measured belonged to a running level and not to a paused one.
        Assert.True(ClockRuns());
    }
}
