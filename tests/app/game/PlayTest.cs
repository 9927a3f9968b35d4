using GameClient;
using UI;

namespace Trefoil.Tests.Puzzle;

/// <summary>A booted game with a level on the screen, whose deal a test can bend. Kinds are letters: "A" is the first.</summary>
public abstract class PlayTest : IDisposable
{
    /// <summary>The first level with all three props; it has kinds enough to lose on.</summary>
    protected const int FullLevel = 20;

    protected GameHarness Game { get; private set; } = null!;

    protected ScreenBot Bot { get; private set; } = null!;

    protected static LevelModule Level => Client.Ins.Level;

    protected static GameModule Profile => Client.Ins.Game;

    protected static GameBoard Board => GameBoard.Ins!;

    protected static string Stored => string.Concat(Level.listStoreBlockData.Select(LetterOf));

    protected static IEnumerable<BlockData> OnFloors => Level.dicFloorsBlock.Values.SelectMany(floor => floor);

    /// <summary>From the bottom up, less the sign-in that the main menu opens by itself.</summary>
    protected static IEnumerable<string> OpenScreens => ModMenu.Ins.Pages.SelectMany(page => page)
        .Select(group => group[^1].Instance.Name).Where(name => name != nameof(DailySignDialog));

    public void Dispose()
    {
        Game?.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static char LetterOf(BlockData tile) => (char)('A' + (int)tile.Type - 1);

    /// <summary>A free tile that has been given that kind, by swapping with another tile of the board.</summary>
    protected static BlockData FreeTile(char letter)
    {
        var tile = ScreenBot.FreeTiles()[0];
        var other = OnFloors.First(other => LetterOf(other) == letter);
        (tile.Type, other.Type) = (other.Type, tile.Type);
        return tile;
    }

    protected static void AssertInCell(BlockData tile)
    {
        var view = ScreenBot.ViewOf(tile);
        Assert.Same(view.trsPreParent, view.Node.Parent);
        Assert.Equal((Vector3.Zero, Vector3.One), (view.Node.LocalPosition, view.Node.LocalScale));
    }

    protected void Boot(string? save = null, GameOptions? options = null)
    {
        Game = new GameHarness((options ?? new GameOptions()) with { Save = save ?? ScreenBot.VeteranSave() });
        Bot = new ScreenBot(Game);
    }

    protected void Open(int level = FullLevel, string profile = "{}")
    {
        Boot(ScreenBot.VeteranSave(profile));
        Bot.Open(level);
    }

    /// <summary>Clicks a tile of each kind, one a frame, and leaves them in the air.</summary>
    protected List<BlockData> Tap(string kinds) => [.. kinds.Select(letter =>
    {
        var tile = FreeTile(letter);
        Game.Click(tile.go!);
        return tile;
    })];

    protected List<BlockData> Store(string kinds)
    {
        var tiles = Tap(kinds);
        Bot.Settle();
        return tiles;
    }

    /// <summary>Plays up to the tap that empties the board; that tile is still in the air.</summary>
    protected void TapLastTile()
    {
        Bot.Play(Level.BlocksNum - 1);
        Game.Click(OnFloors.Single().go!);
    }

    protected bool ClockRuns()
    {
        var before = Level.LeftOverTime;
        Game.Step(2);
        return Level.LeftOverTime < before;
    }

    protected bool Toasts(string key) => Game.Texts.Contains(LocalizedUtil.T(key));
}
