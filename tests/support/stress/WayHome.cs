using GameClient;
using UI;

namespace Trefoil.Support;

/// <summary>A player who has had enough, and backs out of wherever the game is to the bare main menu.</summary>
public static class WayHome
{
    /// <summary>Long enough for a purchase whose every request runs into its time-out.</summary>
    private const double LongestWay = 300;

    private static readonly string[] Exits = ["Home", "Close", "Pause", "Agree"];

    /// <param name="byKeys">Uses nothing but a remote control; the game must be in TV mode.</param>
    /// <param name="meetDemands">Tried before each step back, for a dialog that has no exit until it is satisfied.</param>
    public static void GoHome(this Harness game, bool byKeys = false, Action? meetDemands = null)
    {
        var start = Clock.RealTime;
        while (!IsHome(game, byKeys))
        {
            if (Clock.RealTime - start > LongestWay)
            {
                throw new HarnessException($"There is no way back to the main menu; the focus is on {game.Focused}.");
            }

            meetDemands?.Invoke();
            TakeExit(game, byKeys);
            game.Stride(6);
        }
    }

    /// <summary>Runs that many of the longest frames.</summary>
    public static void Stride(this Harness game, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            game.StepBy(ScreenBot.Stride);
        }
    }

    private static bool IsHome(Harness game, bool byKeys) => Client.IsInited
        && ScreenBot.Top.Get<MainBoard>() != null
        && game.FindAll("MainBoard/Play").Any(play => CanUse(game, play, byKeys));

    private static bool CanUse(Harness game, Node control, bool byKeys) =>
        game.SpotOn(control) != null && (!byKeys || game.CanSteerTo(control));

    private static void TakeExit(Harness game, bool byKeys)
    {
        var front = Client.IsInited ? ScreenBot.Top.Subtree() : [];
        var exits = Exits.SelectMany(name => front.Where(node => node.Name == name));
        if (exits.FirstOrDefault(node => CanUse(game, node, byKeys)) is not { } exit)
        {
            game.Press(Key.Escape);
        }
        else if (!byKeys)
        {
            game.Click(exit);
        }
        else if (game.TrySteerTo(exit))
        {
            game.PressOk();
        }
    }
}
