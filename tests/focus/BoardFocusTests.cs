/*
 * Checks that the puzzle can be played with keys alone on a TV, where the arrows move a focus from
 * tile to tile. One test examines the arrow links of all levels on the rules alone, without a
 * screen. The others boot the game with the TV options and drive it with single keys or with a bot
 * set to ByKeys, then look at the focus, the open screens and the stored tiles.
 */
using GameClient;
using Trefoil.Tests.Puzzle;
using Trefoil.Tools.Levels;
using UI;

namespace Trefoil.Tests.Focus;

public class BoardFocusTests : PlayTest
{
    private static readonly Vector2[] Arrows = [Vector2.UnitX, Vector2.UnitY, -Vector2.UnitX, -Vector2.UnitY];

    /// <summary>
    /// Null when the focus is on something other than a tile, such as a prop or a button, or when
    /// there is none.
    /// </summary>
    private BlockData? FocusedTile => Game.Focused?.Get<BlockItem>()?.data;

    [Fact]
    public void All_through_every_level_the_arrows_lead_from_any_free_tile_to_any_other()
    {
        // The fixed seed deals the same boards in every run, so a failure can be repeated.
        var random = new Random(1);
        foreach (var level in LevelsCommand.Load(File.ReadAllText(LevelsCommand.DataPath)).Levels.Values)
        {
            LevelRules.Deal(level, random);
            var play = new PlayView(level.Tiles, []);
            for (var turn = 0; GreedyBot.Choose(play) is { } next; turn++)
            {
                // The condition stops early except on turns 0, 12, 24 and so on, so the costly
                // link check runs on one turn in twelve.
                Assert.True(turn % 12 != 0 || AreAllLinked(play.Uncovered), $"Level {level.Level} strands a tile: turn {turn}.");
                play.Tap(next);
            }
        }
    }

    [Fact]
    public void A_level_is_won_by_keys_alone_and_the_next_opens_with_the_focus_on_a_tile()
    {
        var bot = OpenOnTv(6);

        bot.Win();
        bot.Press("GoOn");
        bot.AwaitBoard();

        Assert.Equal(7, Level.CurrentLevel);
        Assert.Contains(FocusedTile, ScreenBot.FreeTiles());
    }

    [Fact]
    public void A_newcomer_gets_from_the_first_start_through_the_tutorial_to_a_win_and_home_by_keys()
    {
        using var game = new GameHarness(new GameOptions().OnTv());
        game.SettleFocus();
        game.PressOk();
        game.Press(Key.Escape);
        // A key goes to whatever has the focus, so the focus must have settled on the new screen
        // before OK is pressed.
        game.SettleFocus();
        game.PressOk();
        game.WaitUntil(() => game.Focused?.Name == "Continue");
        game.PressOk();

        new ScreenBot(game) { ByKeys = true }.Win();
        game.Press(Key.Home);
        game.SettleFocus();

        Assert.Equal((2, false), (Level.UnlockMaxLevel, Client.Ins.Sign.IsCanSign));
        Assert.Equal(game.Find("MainBoard/Play"), game.Focused);
    }

    [Fact]
    public void After_a_tap_the_focus_is_on_the_nearest_free_tile()
    {
        OpenOnTv(FullLevel);
        var taken = ScreenBot.FreeTiles()[^1];

        Game.Choose(taken.go!);

        // Distances are compared instead of tiles, because several free tiles may be equally near.
        Assert.Equal(ScreenBot.FreeTiles().Min(DistanceFromTaken), DistanceFromTaken(FocusedTile!));

        float DistanceFromTaken(BlockData tile) => Vector2.Distance(TileCompass.PlaceOf(tile), TileCompass.PlaceOf(taken));
    }

    [Theory]
    [InlineData(Key.Escape)]
    [InlineData(Key.Menu)]
    public void Back_and_menu_pause_the_play_once_and_the_play_goes_on_with_the_focus_on_the_first_control(Key key)
    {
        OpenOnTv(FullLevel);
        var tile = ScreenBot.FreeTiles()[^1];
        Game.SteerTo(tile.go!);

        Game.Press(key);
        // The second key arrives with the pause dialog already open and must not open another.
        Game.Press(Key.Menu);
        Assert.Equal([nameof(GameBoard), nameof(GamePauseDialog)], OpenScreens);

        Game.Wait(1);
        Game.Press(Key.Escape);
        Game.SettleFocus();
        Assert.Equal(Game.Find("GameBoard/TopBar/Pause"), Game.Focused);
    }

    [Fact]
    public void The_focus_stays_on_a_prop_that_is_used_and_one_arrow_leads_back_to_the_tiles()
    {
        var bot = OpenOnTv(FullLevel);
        bot.Play(taps: 1);

        bot.UseProp("Revoke");
        Assert.Equal(("", "Revoke"), (Stored, Game.Focused?.Name));

        Game.Press(Key.Up);
        Assert.NotNull(FocusedTile);
    }

    [Fact]
    public void No_key_acts_while_the_floors_fly()
    {
        Boot(options: new GameOptions().OnTv());
        // The board is dealt without waiting for it, so the keys below fall into the flight. The
        // check of IsFlying proves that they did.
        ScreenBot.Deal(FullLevel);

        Game.PressOk();
        Game.Press(Key.Escape);

        Assert.Equal([nameof(GameBoard)], OpenScreens);
        Assert.Equal((true, "", false), (Board.IsFlying, Stored, Game.Sees("FocusMarker")));
    }

    private static bool AreAllLinked(IReadOnlyList<BlockData> tiles)
    {
        // An arrow that leads nowhere becomes a link from the tile to itself, which adds nothing
        // to the reach.
        var ways = tiles
            .SelectMany(tile => Arrows.Select(arrow => (From: tile, To: TileCompass.Next(tile, arrow, tiles) ?? tile)))
            .ToList();
        // If the first tile reaches all others, and all others reach it along the reversed links,
        // any tile leads to any other by way of the first. With a link from A to B but none back,
        // the first count is 2 and the second 1, so the check fails. The list must not be empty.
        return Reach(tiles[0], ways.ToLookup(way => way.From, way => way.To)) == tiles.Count
            && Reach(tiles[0], ways.ToLookup(way => way.To, way => way.From)) == tiles.Count;
    }

    private static int Reach(BlockData start, ILookup<BlockData, BlockData> ways)
    {
        List<BlockData> reached = [start];
        // The list is also the queue: the loop goes on into the tiles it has just added. Except
        // drops the tiles already reached and also repeats, so a tile is counted once even if two
        // arrows lead to it.
        for (var i = 0; i < reached.Count; i++)
        {
            reached.AddRange([.. ways[reached[i]].Except(reached)]);
        }

        return reached.Count;
    }

    private ScreenBot OpenOnTv(int level)
    {
        Boot(options: new GameOptions().OnTv());
        return new ScreenBot(Game) { ByKeys = true }.Open(level);
    }
}
