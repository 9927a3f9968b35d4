/*
 * Checks the update service's effect on a running game: patches that are downloaded and applied by
 * a restart, new packages, repeated checks on coming back, and failures of service or patch. One
 * loopback server plays both the game center and the update service. A test publishes patches or
 * sets faults on it, boots a harness with the Online options, and then reads requests, host calls,
 * warnings and the save. A second "init" call on the host marks a restart.
 */
using GameClient;
using KestPlugin.Data.Json;
using KestPlugin.KestGameCenter;
using KestPlugin.Update;
using UI;

namespace Trefoil.Tests.App;

public sealed class UpdateTests : IDisposable
{
    private readonly LoopbackServer _server = new();
    private readonly FakeUpdateService _updates;

    public UpdateTests()
    {
        // Both fakes add their answers to the shared server before any game boots, because the
        // first check follows soon after the boot.
        _ = new FakeGameCenter(_server);
        _updates = new FakeUpdateService(_server);
    }

    private GameOptions Online => new() { Services = _server.Url };

    public void Dispose() => _server.Dispose();

    [Fact]
    public void A_patch_is_downloaded_and_shows_after_one_restart_with_the_wallet_as_it_was()
    {
        var texts = JObject.Parse(File.ReadAllText(Repository.PathOf("assets/en/UITemplateText.json")))!;
        texts[LString.MainBoard_Content_Main_Btn_Play_Text] = "Patched!";
        _updates.PublishAsset("en/UITemplateText.json", texts.ToString());

        using var game = new GameHarness(Online);
        Assert.Contains("Play", game.Texts);
        (Client.Ins.Game.Coin, Client.Ins.Game.Diamond) = (1234, 56);
        // The second init alone is not enough: the new client must also be ready before Client.Ins
        // is read.
        game.WaitUntil(() => game.Host.CallsTo("init").Count == 2 && Client.IsInited);
        var checks = _updates.Checks.Count();
        game.Wait(5);

        Assert.Contains("Patched!", game.Texts);
        Assert.Equal((1234, 56), (Client.Ins.Game.Coin, Client.Ins.Game.Diamond));
        // Nothing more happened during the five seconds, so an applied patch does not lead to
        // further checks or restarts.
        Assert.Equal((2, checks), (game.Host.CallsTo("init").Count, _updates.Checks.Count()));
        Assert.Single(_updates.Downloads);
        Assert.Equal(_server.Url + "/PatchDownload/{0}-{1}", new PatchIndex().PatchBaseURL);
        Assert.Equal($"{Client.Ins.Config.VersionCode}.1", KestGameCenter.AppConfig!.PkgVersion);
    }

    [Fact]
    public void A_wheel_that_is_turning_when_a_patch_restarts_the_game_still_pays()
    {
        using var game = new GameHarness(Online);
        // Lets the check made after the boot pass before the patch exists, so that the patch is
        // found only on coming back, with the wheel turning.
        game.Step(10);
        LuckyTurnDialog.Show();
        LuckyTurnDialog.Ins!.BtnAds();
        game.Step(10);

        _updates.PublishAsset("Note.txt", "");
        game.Leave(TimeSpan.FromHours(4));
        game.WaitUntil(() => game.Host.CallsTo("init").Count == 2 && Client.IsInited, seconds: 2);

        // The prize may be coins or diamonds, so the test looks at the sum.
        Assert.True(Client.Ins.Game.Coin + Client.Ins.Game.Diamond > 0);
    }

    [Fact]
    public void Coming_back_between_two_clients_is_harmless()
    {
        using var game = new GameHarness(Online);
        Client.Ins.RestartGame();
        game.Step();

        // After one step the old client is gone and the new one is not there yet, so this return
        // meets no client at all.
        game.Leave();

        Assert.Empty(game.Errors);
    }

    [Theory]
    [InlineData(10800, false)]
    [InlineData(10801, true)]
    [InlineData(10802, true)]
    public void After_a_passed_check_coming_back_checks_again_from_three_hours_and_a_second_on(
        int seconds, bool checksAgain)
    {
        using var game = new GameHarness(Online);
        game.Step(10);
        var check = Assert.Single(_updates.Checks);
        Assert.Equal(
            (Defines.KEST_GAME_CENTER_APPID, "test-package", "test-device"),
            (check["appId"].AsString(), check["pkgType"].AsString(), check["udid"].AsString()));

        // Exactly three hours is not enough. The second absence adds 0, 1 or 2 seconds, and the
        // row with 10801 checks again, so coming back in between does not restart the count.
        game.Leave(TimeSpan.FromHours(3));
        game.Step(10);
        Assert.Single(_updates.Checks);

        game.Leave(TimeSpan.FromSeconds(seconds) - TimeSpan.FromHours(3));
        game.Step(10);
        Assert.Equal(checksAgain ? 2 : 1, _updates.Checks.Count());
        // A check that finds nothing new must not restart the game.
        Assert.Single(game.Host.CallsTo("init"));
    }

    [Fact]
    public void The_game_center_client_can_resume_between_the_old_client_and_the_new()
    {
        using var game = new GameHarness(Online);
        Client.Ins.RestartGame();
        game.Step();
        Assert.Null(Client.Ins);

        game.Leave();
        // Goes on until the new client is up, so an error raised late in the restart is caught as
        // well.
        game.WaitUntil(() => Client.IsInited);

        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_whole_new_package_opens_its_page_and_restarts_nothing()
    {
        _updates.PackageUrl = "https://example.com/trefoil";
        using var game = new GameHarness(Online);
        game.Step(10);

        Assert.Equal([_updates.PackageUrl], game.Device.OpenedUrls);
        Assert.Single(game.Host.CallsTo("init"));
    }

    [Theory]
    [InlineData("damaged", Fault.Garbage, "MD5")]
    [InlineData("../SaveData", Fault.None, "cannot be the name of a patch")]
    [InlineData("blocked", Fault.None, "blocked")]
    public void A_patch_pass_that_fails_leaves_one_warning_with_the_reason(string patch, Fault fault, string reason)
    {
        _updates.Publish(patch, [1]);
        // The three rows fail at different points: the content does not match its checksum, the
        // name would lead out of the download folder, or the target path is taken.
        _server.SetFault(_updates.RouteOf(patch), fault);

        // A folder stands where the patch "blocked" would be written.
        using var game = new GameHarness(Online with
        {
            BeforeBoot = _ => Directory.CreateDirectory(ResManager.FullDownloadDir + "blocked"),
        });
        game.Step(10);

        Assert.Single(game.Warnings, warning => warning.Contains(reason));
    }

    [Theory]
    [InlineData(Fault.Hang)]
    [InlineData(Fault.ErrorStatus)]
    [InlineData(Fault.CutShort)]
    [InlineData(Fault.Garbage)]
    [InlineData(Fault.WrongShape)]
    public void A_failing_service_neither_delays_the_boot_nor_touches_the_save_and_is_not_checked_again(Fault fault)
    {
        int framesOffline;
        string save;
        // An offline run gives the yardstick: the frames a boot takes and a save to start from. It
        // must be disposed before the second game, as both use the static Client and Clock.
        using (var offline = new GameHarness())
        {
            framesOffline = Clock.Frame;
            offline.Quit();
            save = offline.ReadSave().ToString();
        }

        _server.SetFault("/*", fault);
        using var game = new GameHarness(Online with { Save = save, BeforeBoot = BraceFor });
        // The same frame count as offline proves that the boot does not wait for the network.
        Assert.Equal((framesOffline, true), (Clock.Frame, game.Sees<MainBoard>()));

        _server.WaitForRequest(FakeUpdateService.CheckRoute);
        game.Wait(5);
        Assert.Equal(save, File.ReadAllText(game.SavePath));

        game.Leave(TimeSpan.FromHours(4));
        // Four hours would bring a new check after a passed one; after a failed one it does not.
        Assert.Single(_updates.Checks);
        Assert.DoesNotContain(game.Errors, error => error.Contains("   at "));

        void BraceFor(GameHarness booting)
        {
            booting.ExpectError("");
            // A hanging request gets no answer, so the harness is told not to wait for it.
            booting.NetworkPatience = fault == Fault.Hang ? TimeSpan.Zero : booting.NetworkPatience;
        }
    }
}
