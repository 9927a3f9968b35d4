/*
 * Boots the game against a recording host and checks what a start does with the stored language,
 * the host's init reply and the service address. These are given before the harness is built,
 * because the boot reads them. Frames then advance by Step and Wait, so a check between two steps
 * sees one exact moment.
 */
using GameClient;
using KestPlugin.Localization;
using KestPlugin.Security;
using UI;

namespace Trefoil.Tests.App;

public class BootTests
{
    [Fact]
    public void A_first_run_opens_the_main_menu_with_its_music_and_makes_no_request()
    {
        using var game = new GameHarness();
        for (var frame = 0; frame < 200; frame++)
        {
            // Checking before the step also catches a request made by the boot itself, before the
            // first frame.
            Assert.Empty(game.Runtime.WebCalls);
            game.Step();
        }

        Assert.True(game.Sees<MainBoard>());
        Assert.Contains(game.Runtime.Mixer.Playing, sound => sound.Name.Contains("music"));
        Assert.Single(game.Host.CallsTo("initAds"));
    }

    /// <summary>
    /// A known stored language wins even when the game has no texts for it: "fr" gives English on a
    /// Chinese device. "klingon" and "unkonwn" name no language, so the device decides, as it does
    /// for an empty preference.
    /// </summary>
    [Theory]
    [InlineData("ZH", "en-US", LanguageEnum.zh)]
    [InlineData("fr", "zh-CN", LanguageEnum.en)]
    [InlineData("klingon", "zh-CN", LanguageEnum.zh)]
    [InlineData("unkonwn", "zh-CN", LanguageEnum.zh)]
    [InlineData("", "zh-TW", LanguageEnum.zht)]
    [InlineData("", "fr-FR", LanguageEnum.en)]
    public void The_stored_language_goes_before_the_devices_and_any_other_is_English(
        string stored, string device, LanguageEnum expected)
    {
        using var game = new GameHarness(new GameOptions
        {
            Language = device,
            BeforeBoot = _ => PrefStoreAES.SetString("lang", stored),
        });

        Assert.Equal(expected, Localization.Language);
        Assert.Equal(expected != LanguageEnum.en, LocalizedUtil.ContainChinese(LString.UI_COIN_NOT_ENOUGH.T()));
    }

    [Fact]
    public void Until_the_host_answers_init_nothing_starts_and_nothing_is_saved()
    {
        const string Save = """{"Kept":1}""";
        var host = new RecordingHost().AnswerLate("init");
        using var game = new GameHarness(new GameOptions { Host = host, Save = Save, AwaitsBoot = false });
        game.Wait(2);
        game.Leave();
        // An explicit save before init has ended must leave the file as it was, or an unloaded
        // state would overwrite the player's progress.
        Client.Ins.Save();

        Assert.Equal(["ins", "setCallback", "init"], host.Calls.Select(call => call.Name));
        Assert.Equal(Save, File.ReadAllText(game.SavePath));

        host.ReleaseLateAnswers();
        // The released answer is only queued; the client counts as inited after the next frame has
        // handled it.
        Assert.False(Client.IsInited);
        game.Step();
        Assert.True(Client.IsInited);
    }

    /// <summary>
    /// The last row is a valid object whose members have the wrong kinds, so each member must be
    /// checked as well as the whole.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("[]")]
    [InlineData("not JSON")]
    [InlineData("""{"Config":7,"LoginData":"x"}""")]
    public void An_init_reply_of_the_wrong_shape_counts_as_empty(string? reply)
    {
        using var game = new GameHarness(new GameOptions { Host = new RecordingHost { Answers = { ["init"] = reply } } });

        Assert.False(Client.Ins.Config.SupportIAP);
        Assert.Equal("", Client.Ins.Config.ShareURL);
    }

    [Theory]
    [InlineData("https://games.example.com", true)]
    [InlineData("https://games.example.com/trefoil/", true)]
    [InlineData("http://127.0.0.1:8080", true)]
    [InlineData("http://localhost:8080", true)]
    [InlineData("http://[::1]:8080", true)]
    [InlineData("http://games.example.com", false)]
    [InlineData("http://127.0.0.1.example.com", false)]
    [InlineData("http://127.0.0.1@example.com", false)]
    [InlineData("https://games.example.com/?x=1", false)]
    [InlineData("file:///tmp", false)]
    [InlineData("127.0.0.1:8080", false)]
    public void A_service_address_is_https_or_loopback_http(string address, bool isAllowed)
    {
        using var engine = new Harness(new HarnessOptions { Provisions = [new LaunchOptions { Services = address }] });
        engine.ExpectError("service address");

        // An accepted address is kept without its trailing slash, and a refused one leaves null.
        Assert.Equal(isAllowed ? address.TrimEnd('/') : null, ServiceAddress.Account);
    }
}
