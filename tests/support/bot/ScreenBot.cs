using GameClient;
using UI;

namespace Trefoil.Support;

/// <summary>
/// Plays on the real screen by clicks, as <see cref="GreedyBot"/> advises, and checks <see cref="PlayInvariants"/> at every
/// tap. It taps without waiting for tiles to land, and takes the longest frames that the engine allows.
/// </summary>
public sealed class ScreenBot(Harness game)
{
    private const int MostDeals = 60;
    private const int MostStridesInVain = 200;

    /// <summary>The longest frame that the engine counts in full.</summary>
    public static readonly TimeSpan Stride = TimeSpan.FromSeconds(0.1);

    /// <summary>Plays with the arrows and Return in place of the pointer; the game must be in TV mode.</summary>
    public bool ByKeys { get; init; }

    /// <summary>The page or dialog that is in front.</summary>
    public static Node Top => ModMenu.Ins.TopGroup![^1].Instance;

    /// <summary>The dialog that a play has ended in, or was paused by, when that is on top.</summary>
    public static PlayDialog? Dialog => Top.Get<PlayDialog>();

    private static LevelModule Level => Client.Ins.Level;

    private static GameBoard Board => GameBoard.Ins ?? throw new HarnessException("No level is being played.");

    /// <summary>What will be in the store once the tiles in the air have landed.</summary>
    private static IEnumerable<BlockData> SettledStore =>
        Level.listStoreBlockData.GroupBy(tile => tile.Type).SelectMany(kind => kind.Take(kind.Count() % LevelRules.TripleSize));

    /// <summary>A save in which every level is open, so that no tutorial interrupts a play.</summary>
    public static string VeteranSave(string profile = "{}") =>
        $$$"""{"ModGame":{{{profile}}},"ModLevel":{"UnlockMaxLevel":100}}""";

    /// <summary>The play as it will be once the tiles in the air have landed.</summary>
    public static PlayView View() => new(Level.dicFloorsBlock.Values.SelectMany(floor => floor), SettledStore);

    /// <summary>The tiles that the pointer can take.</summary>
    public static List<BlockData> FreeTiles() => [.. View().Uncovered.Where(tile => !tile.IsFlyEnd && !IsHidden(tile))];

    public static BlockItem ViewOf(BlockData tile) => tile.go!.Get<BlockItem>()!;

    /// <summary>Goes from the main menu straight to a level, whose floors start to fly in.</summary>
    public static void Deal(int level)
    {
        Level.InitLevel(level);
        while (ModMenu.Ins.TopGroup is { } group)
        {
            group.Close();
        }

        GameBoard.Show();
    }

    /// <summary>Goes from the main menu to a level, and waits until it can be played.</summary>
    public ScreenBot Open(int level)
    {
        Deal(level);
        AwaitBoard();
        return this;
    }

    /// <summary>Waits until the floors have flown in and the clock runs, and closes whatever opens meanwhile.</summary>
    public void AwaitBoard() => StrideUntil(() => Dismiss() && !Board.IsFlying && Level.IsLevelStart);

    /// <summary>Waits until no tile is in the air or vanishing, or a dialog has ended the play.</summary>
    public void Settle()
    {
        StrideUntil(() => Dialog != null || (Level.BlocksNum > 0 && IsStill()));
        PlayInvariants.Check(View());

        static bool IsStill() => Level.isAllBlocksFlyEnd
            && Board.listStoreBlocks.Count == Level.listStoreBlockData.Count
            && !Board.listBlocks.Exists(view => view.data.IsFlyEnd);
    }

    /// <summary>Clicks a tile, and fails unless the tap counts at once.</summary>
    public void Tap(BlockData tile)
    {
        var spot = ViewOf(tile).Box.ScreenRect.Center;
        if (ByKeys)
        {
            game.Choose(tile.go!);
        }
        else
        {
            game.Runtime.Post(new InputEvent(InputKind.PointerDown, spot));
            game.Runtime.Post(new InputEvent(InputKind.PointerUp, spot));
            game.Runtime.Post(new InputEvent(InputKind.PointerLeave));
            game.StepBy(Stride);
        }

        if (Level.GetStoreBlockIndex(tile) < 0)
        {
            throw new HarnessException($"A tap on {tile.go} did not count; it hit {Input.NodeAt(spot)}.");
        }
    }

    /// <summary>Clicks the button "Revoke", "Magic" or "Shuffling", and waits for what it sets off.</summary>
    public void UseProp(string button)
    {
        Settle();
        Click($"GameBoard/{button}");
        StrideUntil(() => !Board.IsFlying);
        Settle();
    }

    public void Pause()
    {
        Click("GameBoard/Pause");
        AwaitDialog();
    }

    /// <summary>Plays well for that many taps or to the end, and gives the dialog that ends the play, if one does.</summary>
    public PlayDialog? Play(int taps = int.MaxValue) => PlayUntil(_ => taps-- <= 0);

    /// <summary>Plays well until told to stop or to the end, and gives the dialog that ends the play, if one does.</summary>
    public PlayDialog? PlayUntil(Func<PlayView, bool> stop) => Play(stop, GreedyBot.Choose);

    /// <summary>Fills the store with tiles that do not match, and gives the dialog that follows.</summary>
    public PlayDialog Lose() => Play(_ => false, view => view.Store.Count == LevelRules.StoreSlots
        ? null
        : view.Uncovered.MinBy(tile => view.Store.Count(stored => stored.Type == tile.Type)))!;

    /// <summary>Plays until the win dialog is up, starting over after each loss. Gives the number of deals.</summary>
    public int Win()
    {
        for (var deals = 1; deals <= MostDeals; deals++)
        {
            AwaitBoard();
            if (Play() is GameWinDialog)
            {
                return deals;
            }

            Press("RePlay");
        }

        throw new HarnessException($"Level {Level.CurrentLevel} was lost {MostDeals} times.");
    }

    /// <summary>Lets the dialog on top drop in, and clicks its button "GoOn", "RePlay", "Home", "Extra" or such.</summary>
    public void Press(string button)
    {
        AwaitDialog();
        Click($"{Top.Name}/{button}");
    }

    /// <summary>Magic can pull the tiles from between two that lie exactly over each other, leaving both uncovered.</summary>
    private static bool IsHidden(BlockData tile) => Level.dicFloorsBlock.Values.SelectMany(floor => floor).Any(other =>
        other.Floor > tile.Floor && other.Floor - tile.Floor == 2 * (tile.X - other.X) && tile.X - other.X == tile.Y - other.Y);

    private void Click(string path)
    {
        if (ByKeys)
        {
            game.SettleFocus();
            game.Choose(path);
        }
        else
        {
            game.Click(path);
        }
    }

    private PlayDialog? Play(Func<PlayView, bool> stop, Func<PlayView, BlockData?> choose)
    {
        for (var view = View(); !stop(view); view = View())
        {
            PlayInvariants.Check(view);
            if (choose(view) is not { } tile)
            {
                StrideUntil(() => Dialog != null);
                break;
            }

            StrideUntil(() => !Level.IsStoreFull && !tile.IsFlyEnd);
            Tap(IsHidden(tile) ? FreeTiles()[0] : tile);
        }

        Settle();
        return Dialog;
    }

    private void AwaitDialog() => StrideUntil(() => Dismiss() && Dialog?.Node.Children[0].LocalPosition == Vector3.Zero);

    /// <summary>Tries to close an ad or a dialog that came unasked. Tells whether there was none.</summary>
    private bool Dismiss()
    {
        if (Input.Reaches(Top) && (Top == Board.Node || Dialog != null))
        {
            return true;
        }

        game.Press(Key.Escape);
        return false;
    }

    private void StrideUntil(
        Func<bool> condition, [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (var strides = 0; !condition(); strides++)
        {
            if (strides == MostStridesInVain)
            {
                throw new HarnessException($"With {Top.Name} on top, the bot waited in vain for {what}.");
            }

            game.StepBy(Stride);
        }
    }
}
