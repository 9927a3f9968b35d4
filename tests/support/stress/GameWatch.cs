using GameClient;
using GameUI;
using KestPlugin.QR;
using KestUI;
using Trefoil.Desktop;
using UI;
using static Trefoil.Support.HarnessException;

namespace Trefoil.Support;

/// <summary>Looks at the game between frames: fails on a state that must never be, and notes what has been shown.</summary>
public sealed class GameWatch
{
    private const string Interstitial = "InterstitialCard";
    private const string Purchase = "PurchaseCard";
    private const double LongestLull = 6;

    private double _lull;

    /// <summary>Every page, dialog and host card that the game has.</summary>
    public static IReadOnlyList<string> AllScreens { get; } =
    [
        .. typeof(Client).Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(UIBehaviour)) && !type.IsAbstract)
            .Concat([typeof(WaitingDialog), typeof(QRCodeDialog), typeof(VideoCard)])
            .Select(type => type.Name)
            .Concat([Interstitial, Purchase])
            .Order(StringComparer.Ordinal),
    ];

    /// <summary>Those of <see cref="AllScreens"/> that have been in front.</summary>
    public HashSet<string> Reached { get; } = [];

    /// <summary>The open pages and dialogs from the bottom up, for a report.</summary>
    public static string Stack => string.Join(" > ", Groups.Select(group => group[^1].Instance.Name));

    /// <summary>The host's card that is in front, if one is.</summary>
    public static HostCard? Card => HostScreen.Ins?.Node.GetAllBelow<HostCard>().LastOrDefault();

    /// <summary>The coins, the diamonds and the stock of each prop.</summary>
    public static int[] Counts =>
        [Profile.Coin, Profile.Diamond, Profile.Prop_RevokeNum, Profile.Prop_MagicNum, Profile.Prop_ShufflingNum];

    private static GameModule Profile => Client.Ins.Game;

    private static IEnumerable<UIGroup> Groups => ModMenu.Ins?.Pages.SelectMany(page => page) ?? [];

    public void Look()
    {
        if (!Client.IsInited)
        {
            _lull = 0;
            return;
        }

        Require(Counts.Min() >= 0 && Client.Ins.LuckyTurn.TurnsLeft >= 0, "A balance or a stock is negative.");
        CheckStack();
        CheckFreeze();
        CheckPlay();
        Reached.Add(Card switch
        {
            VideoCard => nameof(VideoCard),
            { } card => card.Subject == null ? Interstitial : Purchase,
            null => ScreenBot.Top.GetAll<UIBehaviour>().Select(page => page.GetType().Name).First(AllScreens.Contains),
        });
    }

    private static void CheckStack()
    {
        Require(
            ModMenu.Ins.Pages is [{ First.Value: [.., var bottom] }]
                && bottom.Instance.Name is nameof(MainBoard) or nameof(GameBoard),
            "The stack is not one page, the menu or the play screen, with dialogs over it.");
    }

    private static void CheckFreeze() =>
        Require(Clock.Scale > 0 || Card != null || Scenes.FindAll<FreezesGame>() is not [], "Nothing explains the frozen time.");

    /// <summary>With nothing over it, the play screen soon has a running clock and a tile to tap, or ends the play.</summary>
    private void CheckPlay()
    {
        var level = Client.Ins.Level;
        var isInFront = GameBoard.Ins?.Node == ScreenBot.Top && Card == null;
        var isPlayable = level is { IsLevelStart: true, IsStoreFull: false, BlocksNum: > 0 };
        _lull = isInFront && !isPlayable ? _lull + Clock.UnscaledDelta : 0;
        Require(_lull < LongestLull, "The play neither goes on nor ends.");
    }
}
