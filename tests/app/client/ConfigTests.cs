/*
 * Checks how the client's configuration is put together from the packaged file, the host, the game
 * center service and values pushed while the game runs. The tests boot a GameHarness, feed it
 * through fakes and read the outcome from the live client. Host, service and launch options must
 * be set before the boot, while pushes go through the host's onEvent after it.
 */
using GameClient;
using KestPlugin.Data.Json;
using KestPlugin.KestGameCenter;
using Trefoil.Tools.Config;

namespace Trefoil.Tests.App;

public class ConfigTests
{
    /// <summary>
    /// Looked up anew on each read, so after a soft restart it gives the new client's
    /// configuration; a test that needs the old one must keep it in a local.
    /// </summary>
    private static ClientConfig Config => Client.Ins.Config;

    [Fact]
    public void The_packaged_configuration_is_its_source_enciphered_and_the_game_reads_it()
    {
        Assert.Equal(ConfigCommand.Encipher(), File.ReadAllText(Repository.PathOf(ConfigCommand.Target)));

        using var game = new GameHarness();
        var source = JObject.Parse(File.ReadAllText(Repository.PathOf(ConfigCommand.Source)))!;
        Assert.Equal((source["Version"].AsString(), source["VersionCode"].AsInt()), (Config.Version, Config.VersionCode));
    }

    [Fact]
    public void The_launch_options_turn_on_TV_mode_and_the_chatty_log()
    {
        using var game = new GameHarness(new GameOptions { Launch = new LaunchOptions { TvMode = true, Verbose = true } });

        Assert.Equal("""{"TVMode":true,"Log":true,"ShowFPS":false}""", Config.ToJson().ToString());
    }

    [Fact]
    public void The_service_overrides_the_host_and_a_pushed_value_overrides_both_until_it_is_null()
    {
        using var server = new LoopbackServer();
        _ = new FakeGameCenter(server) { Config = new JObject { ["TypeName"] = "server", ["SupportReview"] = true } };
        var host = new RecordingHost { Config = { ["TypeName"] = "native", ["PelkAppID"] = "native" } };
        using var game = new GameHarness(new GameOptions { Host = host, Services = server.Url });
        // Here SupportReview comes from the service alone, so seeing it true means the service's
        // values have arrived.
        game.WaitUntil(() => Config.SupportReview, seconds: 30);
        Assert.Equal(("server", "native"), (Config.TypeName, Config.PelkAppID));

        var changes = 0;
        Config.OnChange = () => changes++;
        host.Game.onEvent("Config.Update", """{"TypeName":"third","SupportReview":false}""");
        host.Game.onEvent("Config.Update", "not JSON");
        Assert.Equal(("third", false), (Config.TypeName, Config.SupportReview));

        // Pushed values are held key by key. The null drops just the pushed TypeName, so "server"
        // shows through again, while the false pushed earlier for SupportReview still hides the
        // service's true.
        host.Game.onEvent("Config.Update", """{"TypeName":null}""");
        Assert.Equal(("server", false, 3), (Config.TypeName, Config.SupportReview, changes));
    }

    [Fact]
    public void A_soft_restart_leaves_only_the_new_configuration_hearing_the_game_center()
    {
        using var server = new LoopbackServer();
        _ = new FakeGameCenter(server) { Config = new JObject { ["SupportReview"] = true } };
        using var game = new GameHarness(new GameOptions { Services = server.Url });
        var old = Config;
        var heard = 0;
        old.OnChange = () => heard++;

        game.SoftRestart();
        game.SoftRestart();

        Assert.Equal((0, true), (heard, Config.SupportReview));
        // The event is static and outlives the clients, so a configuration that stayed subscribed
        // through the two restarts would show up here as an extra entry.
        Assert.Single(KestGameCenter.OnConfigInited!.GetInvocationList());
    }

    [Fact]
    public void A_value_of_the_wrong_kind_keeps_a_feature_switch_and_clears_the_others()
    {
        var host = new RecordingHost { Config = { ["SupportPay"] = true, ["AdHideTime"] = new JArray() } };
        using var game = new GameHarness(new GameOptions { Host = host });

        host.Game.onEvent("Config.Update", """{"SupportIAP":[],"SupportPay":[],"AdHideTime":3}""");

        Assert.Equal((true, false, null), (Config.SupportIAP, Config.SupportPay, Config.AdHideTime));
    }
}
