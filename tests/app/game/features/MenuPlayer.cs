using GameClient;
using UI;

namespace Trefoil.Tests.Features;

/// <summary>The steps and looks that the tests of the menu and its dialogs share.</summary>
internal static class MenuPlayer
{
    public static GameModule Profile => Client.Ins.Game;

    public static (int Coins, int Diamonds) Wallet => (Profile.Coin, Profile.Diamond);

    public static string? Toast => CommonTip.Ins?.Content.Text;

    /// <summary>Boots to the bare main menu: the sign-in that greets the player is dismissed.</summary>
    public static GameHarness AtMenu(string? save = null, GameOptions? options = null)
    {
        var game = new GameHarness((options ?? new GameOptions()) with { Save = save });
        DailySignDialog.Ins?.Close();
        game.Step();
        return game;
    }

    /// <summary>A build whose host sets one switch of the configuration.</summary>
    public static GameOptions Switched(string name, bool on) =>
        new() { Host = new RecordingHost { Config = new() { [name] = on } } };

    public static string Funds(int coins = 0, int diamonds = 0) => $"{{'ModGame': {{'Coin': {coins}, 'Diamond': {diamonds}}}}}";

    /// <summary>Clicks, and waits for what drops in or slides to come to rest.</summary>
    public static void Tap(this GameHarness game, string path) => game.Tap(game.Find(path));

    public static void Tap(this GameHarness game, Node node)
    {
        game.Click(node);
        game.Wait(0.7);
    }

    /// <summary>Lets the host answer a video that it has held back.</summary>
    public static void EndLateVideo(this GameHarness game)
    {
        game.Host.ReleaseLateAnswers();
        game.Step(3);
    }

    /// <summary>Moves the wall clock on, and runs until the day has been checked.</summary>
    public static void Pass(this GameHarness game, TimeSpan time)
    {
        game.StepBy(time);
        game.Wait(1.1);
    }

    public static int PicturesInFlight(this GameHarness game) =>
        game.FindAll("Eff_Coin").Count() + game.FindAll("Eff_Diamond").Count();
}
