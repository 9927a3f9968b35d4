using GameClient;
using Trefoil.Desktop;
using UI;

namespace Trefoil.Support;

/// <summary>What the game holds on to while it rests on the main menu.</summary>
public readonly record struct Footprint(int Nodes, long Bytes);

/// <summary>How a campaign went.</summary>
/// <param name="Early">The footprint after the level that serves as the yardstick.</param>
public sealed record CampaignReport(int Deals, int Props, int Continues, int Stars, Footprint Early, Footprint Late);

/// <summary>
/// Plays from a new save through the levels in order, with the desktop's own host and by clicks alone. In a tight spot it
/// uses a prop, or watches a video for one; after a loss it takes the offer to continue, and then starts over.
/// </summary>
public sealed class Campaign
{
    private const int MostDeals = 100;
    private const int TightSpot = LevelRules.StoreSlots - 2;
    private const double AllowedGrowth = 0.1;

    private readonly GameHarness _game;
    private readonly ScreenBot _bot;
    private int _deals;
    private int _props;
    private int _continues;

    private Campaign(GameHarness game) => (_game, _bot) = (game, new ScreenBot(game));

    private static LevelModule Level => Client.Ins.Level;

    /// <summary>Wins that many levels, and fails if the game has grown since the level that is the yardstick.</summary>
    public static CampaignReport Run(int levels, int yardstick, int seed)
    {
        using var game = new GameHarness(new GameOptions { Seed = seed, Host = new DesktopHost() });
        game.BeforeFrame = new GameWatch().Look;
        var campaign = new Campaign(game);

        // Its toast is also the first, whose nodes are kept for all later ones.
        game.Stride(5);
        game.Click("DailySignDialog/Claim");
        var early = campaign.WinUpTo(yardstick);
        var late = campaign.WinUpTo(levels);
        return late.Nodes != early.Nodes || late.Bytes > early.Bytes * (1 + AllowedGrowth)
            ? throw new HarnessException($"The game has grown from {early} after level {yardstick} to {late}.")
            : new CampaignReport(campaign._deals, campaign._props, campaign._continues, Level.OwnStars, early, late);
    }

    private Footprint WinUpTo(int last)
    {
        _game.GoHome();
        _game.Click("MainBoard/Play");
        for (Win(); Level.CurrentLevel < last; Win())
        {
            _bot.Press("GoOn");
        }

        if (_game.ReadSave()["ModLevel"]["LevelInfo"].AsObject().Count < Math.Min(last + 1, Level.levelDatas.Count))
        {
            throw new HarnessException($"The save does not hold the {last} levels that were won.");
        }

        _game.GoHome();
        _game.Stride(50);
        return new Footprint(Scenes.AllNodes.Count(), GC.GetTotalMemory(forceFullCollection: true));
    }

    private void Win()
    {
        for (var deals = 0; deals < MostDeals; deals++)
        {
            _deals++;
            _bot.AwaitBoard();
            if (PlayOut() is GameFailedPreDialog)
            {
                _continues++;
                WatchVideo("GameFailedPreDialog/Extra");
                PlayOut();
            }

            if (ScreenBot.Dialog is GameWinDialog)
            {
                return;
            }

            _bot.Press("RePlay");
        }

        throw new HarnessException($"Level {Level.CurrentLevel} was lost {MostDeals} times.");
    }

    private PlayDialog PlayOut()
    {
        Queue<string> props = new(["Magic", "Shuffling", "Revoke"]);
        while (_bot.PlayUntil(view => props.Count > 0 && view.Store.Count == TightSpot) == null)
        {
            UseProp(props.Dequeue());
        }

        return ScreenBot.Dialog!;
    }

    private void UseProp(string button)
    {
        if (_game.Find<PropButton>($"GameBoard/{button}").IsLocked)
        {
            return;
        }

        var stock = GameWatch.Counts.Sum();
        _bot.UseProp(button);
        _props += stock - GameWatch.Counts.Sum();
        if (_game.Sees<BuyPropDialog>())
        {
            WatchVideo("BuyPropDialog/Video");
            UseProp(button);
        }

        // On the level that introduces it, a shuffle brings the tutorial back.
        _game.Stride(2);
        if (_game.Sees<GuideDialog>())
        {
            _bot.AwaitBoard();
        }
    }

    private void WatchVideo(string button)
    {
        _game.Stride(5);
        _game.Click(button);
        while (GameWatch.Card != null)
        {
            _game.Stride(1);
        }

        _game.Stride(8);
    }
}
