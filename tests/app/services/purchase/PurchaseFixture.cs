using GameClient;
using KestPlugin.Data.Json;
using KestPlugin.Localization;
using UI;

namespace Trefoil.Tests.Services;

/// <summary>The whole game at its main menu, with a fake service that sells diamonds and the ad-free option.</summary>
public abstract class PurchaseFixture : IDisposable
{
    protected const string List = "Order.GetList";
    protected const string Create = "Order.CreateOrder";
    protected const string Results = "Order.GetPayResult";

    /// <summary>The diamonds that come with the ad-free option.</summary>
    protected const int Bonus = 188;

    private GameHarness? _game;

    protected PurchaseFixture() => Service = new FakeGameCenter(Server)
    {
        Orders = [FakeGameCenter.Order(1, "[[1000,60]]"), FakeGameCenter.Order(2, "[[1001,1]]", type: 1)],
    };

    protected static IAPModule Store => Client.Ins.IAP;

    protected static (int Diamonds, bool IsAdFree) Owned => (Client.Ins.Game.Diamond, Client.Ins.Game.IsNoADS);

    protected LoopbackServer Server { get; } = new();

    protected FakeGameCenter Service { get; }

    /// <summary>Boots online at its first use, unless <see cref="Boot"/> came first.</summary>
    protected GameHarness Game => _game ?? Boot(new GameOptions { Services = Server.Url });

    protected (int Diamonds, bool IsAdFree) Saved =>
        (Game.ReadSave().Get("ModGame.Diamond").OptInt(0), Game.ReadSave().Get("ModGame.IsNoADS").OptBool(false));

    public void Dispose()
    {
        using (Server)
        {
            _game?.Dispose();
        }

        GC.SuppressFinalize(this);
    }

    protected static JArray PaidFor(string payload) => JArray.OptParse($$"""[{"payload":{{payload}},"count":1}]""");

    protected static void AssertToast(string key) => Assert.Equal(key.T(), CommonTip.Ins?.Content.Text);

    protected GameHarness Boot(GameOptions options)
    {
        _game = new GameHarness(options);
        _game.Press(Key.Escape);

        // Stops the event uploads, which are not in question here; orders do not ask.
        _game.Device.IsNetworkReachable = false;
        return _game;
    }

    protected void Open(Action show)
    {
        var game = Game;
        show();
        game.Wait(1);
    }

    protected void ClickAndWait(string path)
    {
        Game.Click(path);
        Game.Wait(0.2);
    }

    /// <summary>Does something, and runs frames on a standing clock until that has led to a call that meets the fault.</summary>
    protected void Provoke(string action, Fault fault, Action act)
    {
        var (patience, route, calls) = (Game.NetworkPatience, FakeGameCenter.RouteOf(action), Service.Calls(action).Count);
        Server.SetFault(route, fault);
        Game.NetworkPatience = fault is Fault.Hang or Fault.Late ? TimeSpan.Zero : patience;
        act();
        Assert.True(SpinWait.SpinUntil(WasCalled, patience), $"{action} was not called.");
        Game.StepBy(TimeSpan.Zero);
        Server.SetFault(route, Fault.None);
        Game.NetworkPatience = patience;

        bool WasCalled()
        {
            Game.StepBy(TimeSpan.Zero);
            return Service.Calls(action).Count > calls;
        }
    }

    /// <summary>Lets the service's late answers go, and runs the frame that gets them.</summary>
    protected void DeliverLateAnswers()
    {
        Server.ReleaseLateAnswers();
        Assert.All(Game.Runtime.WebCalls, call => Assert.True(call.WaitForTransfer(TimeSpan.FromSeconds(20))));
        Game.Step();
    }
}
