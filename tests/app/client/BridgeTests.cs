/*
 * Exercises the bridge between the game and its host in both directions. Native calls are recorded
 * by the host with their arguments, and replies come back through onCallback under the number that
 * the call carried. Replies wait for the next frame, so tests step the game before reading them,
 * whereas events reach their listeners inside onEvent. Other tests follow the data on its way:
 * what the log shows, how analytics values are converted and when reminders are scheduled.
 */
using GameClient;
using KestPlugin.Data.Json;
using UI;

namespace Trefoil.Tests.App;

public class BridgeTests
{
    /// <summary>
    /// Looks the module up at each use, so that after a restart the calls go to the new client and
    /// not to the one before it.
    /// </summary>
    private static NativeModule Native => Client.Ins.Native;

    [Fact]
    public void A_reply_runs_once_in_the_next_frame_with_null_for_anything_but_an_object()
    {
        using var game = new GameHarness();
        var replies = new List<string?>();
        game.Host.Answers["login"] = """{"id":1}""";
        game.Host.Answers["connectSNS"] = "[]";
        Native.Login(null, reply => replies.Add(reply?.ToString()));
        Native.ConnectSNS("any", reply => replies.Add(reply?.ToString()));
        var login = Assert.Single(game.Host.CallsTo("login"));
        // Answers the same callback number a second time before the frame. The first reply must
        // win, so the list below holds id 1 and not id 2.
        game.Host.Game.onCallback((int)login.Args[1]!, """{"id":2}""");
        Assert.Empty(replies);

        game.Step();

        // The array "[]" is valid JSON but no object, so it arrives as null.
        Assert.Equal(["""{"id":1}""", null], replies);
        // Null parameters reach the host as an empty object.
        Assert.Equal("{}", login.Args[0]);
    }

    [Fact]
    public void A_reply_to_the_client_before_a_restart_runs_nothing_in_the_new_one()
    {
        using var game = new GameHarness();
        var ran = new List<string>();
        // Both answers are held back, so that the old call is still open when the new client makes
        // its own.
        game.Host.AnswerLate("checkSubscription").AnswerLate("restore");
        Native.CheckSubscription(new JObject(), _ => ran.Add("old"));
        game.SoftRestart();
        Native.Restore(new JObject(), _ => ran.Add("new"));

        // Uses the old client's number while the new one waits for a reply. If numbering began
        // again after a restart, this could run the new callback by mistake.
        game.Host.Game.onCallback((int)game.Host.CallsTo("checkSubscription")[0].Args[1]!, "{}");
        game.Step();
        Assert.Empty(ran);

        game.Host.ReleaseLateAnswers();
        game.Step();
        Assert.Equal(["new"], ran);
    }

    [Fact]
    public void An_event_reaches_its_listeners_at_once_and_in_order()
    {
        using var game = new GameHarness();
        var heard = "";
        // Kept in a variable because RemoveEvent must be given the same delegate that was
        // registered.
        Action<JObject?> first = payload => heard += $"first{payload} ";
        Native.RegisterEvent("Test", first);
        Native.RegisterEvent("Test", payload => heard += $"second{payload} ");

        game.Host.Game.onEvent("Test", "{}");
        game.Host.Game.onEvent("Unknown", "{}");
        Native.RemoveEvent("Test", first);
        game.Host.Game.onEvent("Test", "null");

        // No frame is stepped, which shows that events are not queued. The unknown event adds
        // nothing, and the payload "null" arrives as null and prints as nothing, hence the bare
        // "second" at the end.
        Assert.Equal("first{} second{} second ", heard);
    }

    [Fact]
    public void Each_operation_calls_its_own_function_and_all_forty_are_reached()
    {
        using var game = new GameHarness();
        // Pairs each method with a host function by name, ignoring case, so a new operation is
        // covered without a change here if its name matches.
        var operations = typeof(NativeModule).GetMethods().Where(method => !method.IsStatic && FunctionOf(method.Name) != null);
        foreach (var operation in operations.Where(method => method.Name is not ("Init" or "GetDeviceID")))
        {
            operation.Invoke(Native, [.. operation.GetParameters().Select(parameter => SampleOf(parameter.ParameterType))]);
            Assert.Equal(FunctionOf(operation.Name), game.Host.Calls[^1].Name);
        }

        // This operation is called by hand because its host function has another name,
        // openWebView.
        Native.OpenNativeView("https://example.com");
        // Calls made during the boot count too, and repeated names count once.
        Assert.Equal(40, game.Host.Calls.DistinctBy(call => call.Name).Count());
        // The samples are texts, empty objects or nulls, so each -1 is put in on the way to the
        // host.
        Assert.Equal(["text", -1, -1], game.Host.CallsTo("showVideoAds")[0].Args);

        static string? FunctionOf(string operation) =>
            NativeModule.funcIdMap.Keys.FirstOrDefault(name => name.Equals(operation, StringComparison.OrdinalIgnoreCase));

        static object? SampleOf(Type type) => type == typeof(string) ? "text" : type == typeof(JObject) ? new JObject() : null;
    }

    [Fact]
    public void A_function_that_the_game_or_the_host_does_not_know_fails_by_name()
    {
        using var game = new GameHarness();
        // This call succeeds, so the failure below is due to the entry added to Unserved, and a
        // function found once must still be looked up again.
        Native.Review();
        game.Host.Unserved.Add(18);

        Assert.Equal("NativeFunc review not found", Assert.ThrowsAny<Exception>(Native.Review).Message);
        Assert.Equal("NativeFunc fly not found in dict", Assert.ThrowsAny<Exception>(() => NativeModule.getFunc("fly")).Message);
    }

    /// <summary>
    /// An offered id only loses its blanks. The other rows expect a made id of 32 lowercase
    /// hexadecimal digits.
    /// </summary>
    [Theory]
    [InlineData("ab cd", "^abcd$")]
    [InlineData("  ", "^[0-9a-f]{32}$")]
    [InlineData(null, "^[0-9a-f]{32}$")]
    [InlineData("00000000-0000-0000-0000-000000000000", "^[0-9a-f]{32}$")]
    public void The_device_id_is_the_hosts_or_a_made_one_and_is_asked_for_only_once(string? offered, string pattern)
    {
        var host = new RecordingHost { Answers = { ["getDeviceID"] = offered } };
        using var game = new GameHarness(new GameOptions { Host = host });
        var id = Native.GetDeviceID();
        using var again = game.Restart();

        Assert.Matches(pattern, id);
        // Native now belongs to the restarted game, so a made id must have been stored to come out
        // equal.
        Assert.Equal(id, Native.GetDeviceID());
        Assert.Single(host.CallsTo("getDeviceID"));
    }

    [Fact]
    public void A_TV_shows_a_web_page_as_a_QR_code()
    {
        using var game = new GameHarness(new GameOptions { Launch = new LaunchOptions { TvMode = true } });
        Native.OpenNativeView("https://example.com");

        Assert.True(game.Sees<QRCodeDialog>());
        Assert.Empty(game.Host.CallsTo("openWebView"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_verbose_run_logs_host_calls_but_no_secret(bool verbose)
    {
        // The same token travels in the init reply, the login parameters and reply, the order and
        // the page address, so a leak by any of these routes fails the test.
        var secret = new JObject { ["token"] = "s3cret" };
        var host = new RecordingHost
        {
            Answers = { ["init"] = new JObject { ["LoginData"] = secret }.ToString(), ["login"] = secret.ToString() },
        };
        using var game = new GameHarness(new GameOptions { Host = host, Launch = new LaunchOptions { Verbose = verbose } });
        Native.Login(secret, _ => { });
        Native.Order(secret, _ => { });
        Native.OpenNativeView("https://example.com/?token=s3cret");
        Native.ShowLeaderboard("weekly");
        // The login reply is handled in this frame; without it the log would be read too early.
        game.Step();

        Assert.Equal(verbose, game.LogLines.Contains("""[Native] showLeaderboard("weekly")"""));
        Assert.Equal(verbose, game.LogLines.Any(line => line.StartsWith("[Native] login")));
        Assert.DoesNotContain(game.LogLines, line => line.Contains("s3cret"));
    }

    [Fact]
    public void Analytics_parameters_arrive_as_texts_and_doubles_and_an_odd_one_is_dropped()
    {
        using var game = new GameHarness();
        game.ExpectError("Param should be pair!");
        // Names and values alternate, and the last name has no value, which logs the expected
        // error while the four pairs are still sent.
        StatEvent.玩家关卡进度.Trigger("int", 1, "float", 0.1f, "text", "2", "bool", true, "odd");

        var report = Assert.Single(game.Host.CallsTo("reportEvent"));
        // A direct cast of 0.1f to double gives about 0.10000000149, so the exact 0.1 here demands
        // a conversion that keeps the short decimal form. The text "2" stays a text.
        var expected = new Dictionary<string, object> { ["int"] = 1.0, ["float"] = 0.1, ["text"] = "2", ["bool"] = "True" };
        Assert.Equal(["Player_Level_Progress", expected], report.Args);
        Assert.Single(game.Errors);
    }

    [Fact]
    public void Reminders_are_scheduled_on_leaving_and_cancelled_on_starting_and_coming_back()
    {
        using var game = new GameHarness(new GameOptions { Zone = TimeZoneInfo.FindSystemTimeZoneById("Asia/Tokyo") });
        var evening = new NotificationInfo("Trefoil", "Come back", new NotificationTime { Hour = 20 });
        var inAnHour = Clock.Now.AddHours(1).ToUnixTimeMilliseconds();
        Client.Ins.Notification.AddRepeat(evening);
        // Adding the same reminder twice must schedule it once.
        Client.Ins.Notification.AddRepeat(evening);
        // With AddSecond given, the hour plays no part: the expected time is 3600 seconds from
        // now, not three o'clock.
        Client.Ins.Notification.Send(new NotificationInfo("Once", "", new NotificationTime { Hour = 3, AddSecond = 3600 }));

        game.Leave();

        // The hour is meant in the player's zone: 20:00 in Tokyo is 11:00 UTC.
        var eight = new DateTimeOffset(2026, 3, 10, 20, 0, 0, TimeSpan.FromHours(9)).ToUnixTimeMilliseconds();
        Assert.Equal(
            [["Once", "", inAnHour, false], ["Trefoil", "Come back", eight, true]],
            game.Host.CallsTo("localNotification").Select(call => call.Args));
        Assert.Equal(2, game.Host.CallsTo("cleanNotification").Count);
    }
}
