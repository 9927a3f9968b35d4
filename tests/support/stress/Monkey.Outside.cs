using GameClient;
using UI;
using static Trefoil.Support.HarnessException;

namespace Trefoil.Support;

// What the window, the calendar, the host and the services do to the game.
public sealed partial class Monkey
{
    private static readonly WindowSize[] Sizes = [.. Gallery.Sizes, .. Gallery.Sizes, new(0, 0), new(1500, 40), new(30, 900)];
    private static readonly Fault[] Faults = [.. Enum.GetValues<Fault>(), Fault.None, Fault.None, Fault.None, Fault.Late];

    private void Resize()
    {
        var (width, height) = OneIn(3) ? new WindowSize(_dice.Next(200, 1400), _dice.Next(200, 1400)) : Pick(Sizes);
        _game.Resize(width, height, OneIn(4) ? new Rect(0, height * 0.03f, width, height * 0.9f) : null);
    }

    private void Paint() => _game.Screenshot().Dispose();

    private void Minimise() => _game.Leave(TimeSpan.FromMinutes(Pick([0, 1, 200])));

    /// <summary>A change of zone can also take the calendar back a day.</summary>
    private void ChangeDay()
    {
        var offset = TimeSpan.FromHours(_dice.Next(-12, 13));
        _game.Time.SetLocalTimeZone(TimeZoneInfo.CreateCustomTimeZone("Elsewhere", offset, null, null));
        _game.StepBy(TimeSpan.FromDays(Pick([0, 1, 1, 9])));
    }

    private void ChangeHost()
    {
        if (_game.NativeHost is not RecordingHost host)
        {
            return;
        }

        (host.IsVideoReady, host.CompletesVideos) = (!OneIn(6), !OneIn(5));
        (host.AcceptsPayments, host.HasPurchaseToRestore) = (!OneIn(3), OneIn(8));
        if (OneIn(2))
        {
            host.AnswerLate(Pick(["showVideoAds", "showVideoAds", "showInterAds", "order", "restore"]));
        }
    }

    private void ChangeServices()
    {
        _services?.Behave(Pick(Faults), _game.Runtime);
        _game.Device.IsNetworkReachable = !OneIn(8);
    }

    /// <summary>The game looks for patches when it comes back after some hours, and restarts wherever it then is.</summary>
    private void Patch()
    {
        _services?.PublishPatch();
        _services?.Behave(Fault.None, _game.Runtime);
        _game.Leave(TimeSpan.FromHours(4));
    }

    /// <summary>The few frames of a restart, in which there is no client, get more than their share.</summary>
    private void SendLateAnswersAtTimes(GameHarness game)
    {
        if (OneIn(Client.IsInited ? 200 : 2))
        {
            _services?.ReleaseLateAnswers();
            (game.NativeHost as RecordingHost)?.ReleaseLateAnswers();
        }
    }

    /// <summary>These screens have no button in the game, so the monkey asks for them as a button on the menu would.</summary>
    private void CallForAccountOrAd()
    {
        if (_world.IsOnline && Client.IsInited && MainBoard.Ins?.Node == ScreenBot.Top && WaitTip.Ins is not { IsRunning: true })
        {
            var (login, ads) = (Client.Ins.Login, Client.Ins.Ads);
            Pick<Action>([() => login.Login(isAuto: false, null), login.OpenUserCenter, () => ads.ShowPelkAd(null)])();
        }
    }

    /// <summary>Won levels outlast any end of the program; the rest of the profile outlasts a proper one.</summary>
    private void Restart()
    {
        if (!Client.IsInited)
        {
            return;
        }

        var killed = OneIn(2);
        var (levels, holdings) = (Client.Ins.Level.ToJsonValue().ToString(), Holdings());
        _services?.Behave(Fault.None, _game.Runtime);
        var away = TimeSpan.FromHours(Pick([0, 30]));
        _game = _game.Restart(away, next => _world.WithNewHost(next) with { BeforeBoot = Attend }, killed);
        _game.WaitUntil(() => Client.IsInited);
        Require(Client.Ins.Level.ToJsonValue().ToString() == levels, "Levels or stars were lost in a restart.");
        Require(killed || Holdings().Zip(holdings).All(pair => pair.First >= pair.Second), "Holdings were lost in a restart.");

        static int[] Holdings()
        {
            var game = Client.Ins.Game;
            return [.. GameWatch.Counts, game.listWallpaperInfos.Count(paper => !paper.IsLock), game.IsNoADS ? 1 : 0];
        }
    }
}
