/*
 * Drives the redeem code dialog against a fake game service on a loopback server, from typing a
 * code to the granted and saved reward. The constructor runs before every test case: it starts the
 * server, boots the game with its address and opens the dialog. Tests then set the codes or a
 * fault on the service and call Redeem.
 */
using GameClient;
using KestPlugin.Data.Json;
using UI;
using static Trefoil.Tests.Features.MenuPlayer;

namespace Trefoil.Tests.Features;

public sealed class RedeemTests : IDisposable
{
    private const string Action = "Client.UseRedeemCode";

    private readonly LoopbackServer _server = new();
    private readonly FakeGameCenter _service;
    private readonly GameHarness _game;

    public RedeemTests()
    {
        _service = new FakeGameCenter(_server);
        // The Redeem button is there only when the host switches SupportCDKey on.
        _game = AtMenu(options: Switched("SupportCDKey", true) with { Services = _server.Url });
        _game.Tap("Others");
        _game.Tap("Redeem");
    }

    public void Dispose()
    {
        // The game goes first, because it is the one that calls the server.
        _game.Dispose();
        _server.Dispose();
    }

    /// <summary>
    /// In the second row the unknown gem is skipped and both diamond rewards are added, 10 + 20 =
    /// 30, while the toast left on screen names only the last one.
    /// </summary>
    [Theory]
    [InlineData("[['diamond', 50], ['coin', 100]]", 100, 50, "You got 50 diamonds and 100 coins!")]
    [InlineData("[['diamond', 10], ['gem', 5], ['diamond', 20]]", 0, 30, "+20 diamonds")]
    public void A_good_code_is_granted_and_saved_and_closes_the_dialog(string rewards, int coins, int diamonds, string toast)
    {
        _service.RedeemCodes["GIFT"] = JArray.Parse(rewards)!;

        Redeem("GIFT");

        var saved = _game.ReadSave()["ModGame"];
        Assert.Equal((coins, diamonds), (saved["Coin"].AsInt(), saved["Diamond"].AsInt()));
        Assert.Equal(toast, Toast);
        Assert.False(_game.Sees<RedeemCodeDialog>());
    }

    [Fact]
    public void A_reward_that_arrives_during_a_soft_restart_goes_to_the_new_profile()
    {
        _service.RedeemCodes["GIFT"] = JArray.Parse("[['coin', 100]]")!;
        // Called without the dialog's button, so that no wait lets the answer arrive before the
        // restart. The reward has to land in the profile that Client.Ins holds afterwards.
        _game.Find<RedeemCodeDialog>().GetRedeemReward("GIFT");

        _game.SoftRestart();

        Assert.Equal((100, 100), (Client.Ins.Game.Coin, _game.ReadSave()["ModGame"]["Coin"].AsInt()));
    }

    [Fact]
    public void Any_code_is_sent_as_typed_but_an_empty_one_is_not_sent()
    {
        // The spaces, quotes, markup, braces, backslash, characters beyond ASCII and sheer length
        // would each show up trimming, bad escaping, formatting or cutting on the way.
        var code = " \"礼物\" <b>{0}</b> \\ 🎁 " + new string('x', 3000);

        Redeem("");
        Assert.Equal(LString.UI_REDEEMCODEDIALOG_BTNOK.T(), Toast);
        Redeem(code);

        var request = Assert.Single(_service.Calls(Action));
        Assert.Equal(["appId", "pkgType", "uid", "code", "lang"], request.Keys);
        Assert.Equal((code, "en_US"), (request["code"].AsString(), request["lang"].AsString()));
    }

    /// <summary>
    /// With null the service works but does not know the code; the other rows break its answer.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData(Fault.ErrorStatus)]
    [InlineData(Fault.CutShort)]
    [InlineData(Fault.Garbage)]
    public void A_refusal_or_a_broken_service_shows_why_and_keeps_the_code(Fault? fault)
    {
        if (fault != null)
        {
            _server.SetFault(FakeGameCenter.RouteOf(Action), fault.Value);
        }

        Redeem("NOPE");

        Assert.False(string.IsNullOrEmpty(Toast));
        Assert.Equal("NOPE", _game.Find<TextField>().Text);
        Assert.Equal((0, 0), Wallet);
    }

    [Fact]
    public void A_reply_that_comes_minutes_late_is_granted_and_saved_and_closes_no_other_dialog()
    {
        _service.RedeemCodes["GIFT"] = JArray.Parse("[['coin', 7]]")!;
        _server.SetFault(FakeGameCenter.RouteOf(Action), Fault.Late);
        // Keeps the harness from waiting for the reply, so the dialog can be closed and opened
        // again first.
        _game.NetworkPatience = TimeSpan.Zero;
        Redeem("GIFT");
        _game.Click("RedeemCodeDialog/Close");
        _game.Tap("Redeem");

        // The request must have reached the server before the clock moves and the held answer is
        // released.
        _server.WaitForRequest(FakeGameCenter.RouteOf(Action));
        _game.StepBy(TimeSpan.FromMinutes(3));
        _server.ReleaseLateAnswers();
        _game.Runtime.WebCalls.Single().Finish();
        _game.Step();

        Assert.Equal((7, 0), Wallet);
        Assert.Equal(7, _game.ReadSave().Get("ModGame.Coin").OptInt(0));
        // This is the second dialog; the reply belongs to the closed one and must leave it open.
        Assert.True(_game.Sees<RedeemCodeDialog>());
    }

    private void Redeem(string code)
    {
        _game.Click("Code");
        _game.Type(code);
        // The full path is needed because the menu has a Redeem button as well.
        _game.Tap("RedeemCodeDialog/Redeem");
    }
}
