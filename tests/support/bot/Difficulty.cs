using GameClient;

namespace Trefoil.Support;

/// <summary>Measures levels by letting <see cref="GreedyBot"/> play them. The seeds are fixed, so the figures repeat.</summary>
public static class Difficulty
{
    public const int Deals = 200;

    /// <summary>The share of deals won on each level, from 0 to 1. The levels' tiles are left dealt.</summary>
    public static double[] WinRates(IEnumerable<LevelData> levels) =>
        [.. levels.AsParallel().AsOrdered().Select(level => WinRate(level))];

    private static double WinRate(LevelData level)
    {
        var random = new Random(level.Level);
        var view = new PlayView(level.Tiles, store: []);
        var wins = 0;
        for (var deal = 0; deal < Deals; deal++)
        {
            LevelRules.Deal(level, random);
            view.Restart();
            wins += GreedyBot.PlayOut(view) ? 1 : 0;
        }

        return (double)wins / Deals;
    }
}
