/*
 * Drives DesktopHost as the game's native bridge does and records what comes back. The test class
 * is itself the callback: once setCallback has been given this object, replies land in _replies
 * and events in _events. Calls carry the ids of their callbacks as arguments, and the tests match
 * replies to calls by these ids. Cards the host opens need a running game, so those tests start a
 * GameHarness first.
 */
using GameClient;
using KestPlugin.Data.Json;
using Trefoil.Desktop;

namespace Trefoil.Tests.Desktop;

/// <summary>The desktop host as the bridge sees it: calls by id, and the replies and events that come back.</summary>
public sealed class DesktopHostTests : INativeCallback
{
    private const string Rectangle = "0|0|1|0.5";
    private const string Order = """{"storeID":"forever","type":1}""";

    /// <summary>
    /// Kept in order of arrival, so the tests check order and number as well as content.
    /// </summary>
    private readonly List<(int Id, string? Content)> _replies = [];
    private readonly List<string> _events = [];
    private readonly DesktopHost _host = new();

    void INativeCallback.onCallback(int id, string? content) => _replies.Add((id, content));

    void INativeCallback.onEvent(string evt, string? content) => _events.Add(evt);

    [Fact]
    public void All_forty_functions_are_served_and_each_callback_is_answered_once_with_no_false_success()
    {
        using var game = new GameHarness();
        // The callback ids 1 to 10 are each used once, which tells the replies apart. Functions
        // not listed here are called without arguments.
        var arguments = new Dictionary<string, object?[]>
        {
            ["setCallback"] = [this],
            ["init"] = [1],
            ["login"] = ["{}", 2],
            ["order"] = [Order, 3],
            ["restore"] = [Order, 4],
            ["showVideoAds"] = ["", 5, 6],
            ["showInterAds"] = ["", 7, 8],
            ["showNativeAds"] = ["", Rectangle],
            ["showFloatAds"] = ["", Rectangle],
            ["showBoxAds"] = ["", Rectangle],
            ["connectSNS"] = ["any", 9],
            ["checkSubscription"] = [Order, 10],
        };

        // Going by function id fixes the order of the calls; the replies are expected in the order
        // 1 to 10.
        foreach (var function in NativeModule.funcIdMap.OrderBy(function => function.Value).Select(function => function.Key))
        {
            Call(function, arguments.GetValueOrDefault(function, []));
            // Closes a card the function may have opened, which counts as declining it, before the
            // next call.
            game.Press(Key.Escape);
        }

        // Longer than the five seconds of a video, so a late reward or a second reply would still
        // be recorded.
        game.Wait(6);

        const string Declined = """{"Status":false}""";
        // Forty distinct results mean that no two ids lead to the same function.
        Assert.Equal(40, NativeModule.funcIdMap.Values.Select(_host.GetFunc).Distinct().Count());
        Assert.Equal(Enumerable.Range(1, 10), _replies.Select(reply => reply.Id));
        // The reply to init is skipped, as its content has a test of its own. Of the video's two
        // ids, 5 gets an empty object and 6 a status of false, because Escape cut it short.
        Assert.Equal(
            [null, null, null, "{}", Declined, "{}", Declined, null, """{"IsAvailable":false}"""],
            _replies.Skip(1).Select(reply => reply.Content));
        Assert.Null(_host.GetFunc(7));
        Assert.False(game.Sees<HostCard>() || game.Device.WasAskedToQuit);
        Assert.Empty(game.Device.OpenedUrls);
    }

    [Theory]
    [InlineData(IAPProductType.Consumable, false)]
    [InlineData(IAPProductType.NonConsumable, true)]
    [InlineData(IAPProductType.Subscription, true)]
    public void A_purchase_is_answered_once_with_no_event_and_only_what_lasts_is_remembered(IAPProductType type, bool lasts)
    {
        using var game = new GameHarness();
        var order = new JObject { ["storeID"] = "item", ["type"] = (int)type }.ToString();
        Call("setCallback", this);
        Call("order", order, 1);
        game.Wait(1);

        var card = game.Find<HostCard>();
        game.Click("Card/Buy");
        // The order was already answered by the click; answering the card again must send nothing
        // more.
        card.Accept();
        card.Decline();
        Call("restore", order, 2);
        Call("restore", """{"storeID":"other"}""", 3);
        // Without a callback id there must be no reply, so three replies are expected from four
        // calls.
        Call("restore", order, NativeDelegate.NoCallback);

        // A reply with content means success and null means failure, so the restore of a
        // consumable is expected to come back null.
        Assert.Equal([(1, true), (2, lasts), (3, false)], _replies.Select(reply => (reply.Id, reply.Content != null)));
        Assert.Empty(_events);
    }

    [Theory]
    [InlineData(null, null, """{"SupportIAP":true,"SupportCDKey":false}""")]
    [InlineData("http://127.0.0.1:9", null, """{"SupportIAP":true,"SupportCDKey":true}""")]
    [InlineData(
        null,
        """{"SupportIAP":false,"SupportReview":true}""",
        """{"SupportIAP":false,"SupportCDKey":false,"SupportReview":true}""")]
    public void Init_turns_on_the_shop_and_with_a_service_redeem_codes_unless_the_host_config_says_otherwise(
        string? services, string? hostConfig, string config)
    {
        // The service address reaches the host through the launch options provided to the engine,
        // not through its constructor.
        using var engine = new Harness(new HarnessOptions { Provisions = [new LaunchOptions { Services = services }] });
        var host = new DesktopHost(JObject.OptParse(hostConfig, null));

        host.Call("setCallback", this);
        host.Call("init", 1);

        // Compared as text, so the order of the entries counts: a host setting replaces a default
        // in its place, and a new one comes at the end.
        Assert.Equal([(1, $$"""{"Config":{{config}}}""")], _replies);
    }

    [Fact]
    public void The_device_id_is_random_and_made_once_for_a_user_folder()
    {
        using var folder = new TempFolder();
        using var otherFolder = new TempFolder();

        var id = DeviceIdIn(folder);

        Assert.NotEqual(Guid.Empty, Guid.Parse(id));
        // Each call starts a new engine and a new host, so an equal id can only have been kept in
        // the user folder.
        Assert.Equal(id, DeviceIdIn(folder));
        Assert.NotEqual(id, DeviceIdIn(otherFolder));

        static string DeviceIdIn(TempFolder folder)
        {
            using var engine = new Harness(new HarnessOptions { UserFolder = folder.Path });
            return (string)new DesktopHost().Call("getDeviceID")!;
        }
    }

    /// <summary>
    /// Takes the bridge's route from name to id to the host's function, so a wrong number in the
    /// map shows up in the tests that use it.
    /// </summary>
    private void Call(string function, params object?[] args) =>
        _host.Call(_host.GetFunc(NativeModule.funcIdMap[function])!, args);
}
