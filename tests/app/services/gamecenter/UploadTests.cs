/*
 * Checks how the game-center client sends stored events, heartbeats and remote configuration. Init
 * records an open event and later frames upload event files in batches, whose replies may bring a
 * heartbeat interval or a new configuration. Tests place files or add events, move the game clock
 * past the next upload, and compare what the service received with what is left on disk. A file
 * may go only once its batch has arrived, so an empty event folder means nothing is waiting.
 */
using KestPlugin.Data.Json;
using KestPlugin.KestGameCenter;

namespace Trefoil.Tests.Services;

public sealed class UploadTests : GameCenterFixture
{
    private const string Upload = "Report.Upload";
    private const string Alive = "Report.Alive";
    private const int Day = 24 * 60 * 60;

    private string[] EventFiles =>
        [.. Directory.GetFiles(Folder.PathOf("kestgame/event")).Select(path => Path.GetFileName(path)).Order()];

    private IEnumerable<int> BatchSizes => Service.Calls(Upload).Select(report => report["logs"].Count);

    [Fact]
    public void Only_a_batch_that_opens_a_session_carries_the_identity_and_uploads_are_six_seconds_apart()
    {
        KestGameCenter.Init(App);
        Game.Step(2);
        KestGameCenter.SetValid();
        // Still inside the six-second gap, so the valid event waits; the next second takes the
        // clock past it.
        Game.Wait(5.5);
        Assert.Single(BatchSizes);
        Game.Wait(1);

        var reports = Service.Calls(Upload);
        // About 6.5 seconds have passed and Now counts whole seconds, so six back is the second of
        // Init.
        Assert.Equal(Now - 6, reports[0]["time"].AsLong());
        Assert.EndsWith(
            ""","appId":"APP","pkgType":"store","pkgVersion":"12.3","udid":"device","info":{"os":"test"}}""",
            reports[0].ToString());
        // This batch has no open event, so the identity fields are left out.
        Assert.Equal(["logs", "time"], reports[1].Keys);
        Assert.Empty(EventFiles);
    }

    /// <summary>
    /// The first stored file is exactly 14 days old, the other one second younger. The open event
    /// and 49 more fill the current file to 50; the next event starts a new file, and only then is
    /// the oldest dropped. No time passes, so the new file takes the next free second as its name.
    /// </summary>
    [Fact]
    public void A_full_file_is_followed_by_a_new_one_and_files_two_weeks_old_are_dropped()
    {
        Store($"event/{Now - 14 * Day}", Numbered(50));
        Store($"event/{Now - 14 * Day + 1}", Numbered(50));
        KestGameCenter.Init(App);

        AddEvents(49);
        Assert.Equal(3, EventFiles.Length);
        AddEvents(1);

        Assert.Equal([$"{Now - 14 * Day + 1}", $"{Now}", $"{Now + 1}"], EventFiles);
        Assert.Equal([50, 50, 1], EventFiles.Select(name => JArray.OptParse(Stored($"event/{name}")).Count));
    }

    /// <summary>
    /// File 9 must go before 10, so names are ordered as numbers, not as text. Its 53 events make
    /// batches of 50 and 3; the last batch holds event 54, the pending 55 and the new open event,
    /// which SkipLast leaves out.
    /// </summary>
    [Fact]
    public void Events_go_out_oldest_first_and_at_most_fifty_at_a_time()
    {
        Store("event/9", Numbered(53));
        Store("event/10", Numbered(1, from: 54));
        Store("event/pending", Numbered(1, from: 55));

        KestGameCenter.Init(App);
        // Three uploads six seconds apart fit into 14 seconds.
        Game.Wait(14);

        Assert.Equal([50, 3, 3], BatchSizes);
        Assert.Equal(Enumerable.Range(1, 55), Service.Events.SkipLast(1).Select(log => log["n"].AsInt()));
        Assert.Empty(EventFiles);
    }

    /// <summary>
    /// An unreadable reply with a good status logs an error but counts as delivered, so the batch
    /// is not repeated. After an error status the open event goes out a second time.
    /// </summary>
    [Theory]
    [InlineData(Fault.None, null, "open valid")]
    [InlineData(Fault.WrongShape, null, "open valid")]
    [InlineData(Fault.Garbage, "Report error: Response format error!", "open valid")]
    [InlineData(Fault.ErrorStatus, "Report failed: 500", "open open valid")]
    public void An_event_during_an_upload_is_kept_and_only_a_batch_that_did_not_arrive_is_sent_again(
        Fault fault, string? error, string sent)
    {
        Game.ExpectError($"[KestGameCenter] {error}");
        Server.SetFault("/*", fault);
        KestGameCenter.Init(App);
        Game.Step();

        // The first batch is in flight here, so the event goes to the pending file and is moved
        // out once the upload has ended.
        KestGameCenter.SetValid();
        Assert.Contains("valid", Stored("event/pending"));
        Game.Step();
        Assert.Null(Stored("event/pending"));
        Server.SetFault("/*", Fault.None);
        Game.Wait(7);

        Assert.Equal(sent, string.Join(" ", Service.Events.Select(log => log["type"].AsString())));
        Assert.Equal(error == null ? 0 : 1, Game.Errors.Count());
        Assert.Empty(EventFiles);
    }

    [Fact]
    public void A_slow_upload_is_not_sent_again_while_it_is_open_and_its_late_answer_still_counts()
    {
        Server.SetFault("/*", Fault.Late);
        Game.NetworkPatience = TimeSpan.Zero;
        KestGameCenter.Init(App);
        Game.Wait(120);
        Assert.Single(BatchSizes);

        Server.SetFault("/*", Fault.None);
        Server.ReleaseLateAnswers();
        Assert.All(Game.Runtime.WebCalls, call => Assert.True(call.WaitForTransfer(TimeSpan.FromSeconds(20))));
        // Longer than the gap between uploads, so a batch wrongly kept after its late answer would
        // be sent again.
        Game.Wait(7);

        Assert.Single(BatchSizes);
        Assert.Empty(EventFiles);
    }

    [Fact]
    public void A_session_is_not_reported_until_there_is_an_app_id()
    {
        Game.ExpectError("[KestGameCenter] Report failed: AppID is null");
        App.AppID = "";
        KestGameCenter.Init(App);
        Game.Step(2);
        Assert.Empty(Server.Requests);
        Assert.Single(Game.Errors);

        App.AppID = "APP";
        // The retry comes after about a second, without waiting for the usual six.
        Game.Wait(1.1);

        Assert.Equal([1], BatchSizes);
    }

    [Fact]
    public void The_heart_beats_as_the_service_asks_while_the_network_is_up()
    {
        Service.HeartbeatSeconds = 3;
        KestGameCenter.Init(App);
        Game.Wait(7);
        Assert.Equal("""{"hbInterval":3}""", Stored("param"));
        var session = Service.Events[0]["sid"];
        // Two beats fit into seven seconds at an interval of three. With the upload they make the
        // three requests counted below, a number that must not grow while the network is down.
        Assert.Equal([session, session], Service.Calls("Report.Alive").Select(p => p["sessionId"]));

        Game.Device.IsNetworkReachable = false;
        // Reaches the client with the reply to the next upload, once the network is back, and
        // turns the heartbeat off.
        Service.HeartbeatSeconds = 0;
        KestGameCenter.SetValid();
        Game.Wait(7);
        Assert.Equal(3, Server.Requests.Count);

        Game.Device.IsNetworkReachable = true;
        Game.Wait(7);
        Assert.Equal(2, Service.Calls("Report.Alive").Count);
        Assert.Equal("""{"hbInterval":0,"isValid":true}""", Stored("param"));
    }

    [Fact]
    public void A_heartbeat_without_an_answer_is_given_up_after_a_minute_and_none_goes_out_beside_it()
    {
        var route = FakeGameCenter.RouteOf(Alive);
        Service.HeartbeatSeconds = 1;
        Server.SetFault(route, Fault.Hang);
        KestGameCenter.Init(App);
        Game.Step(2);
        Assert.Equal("""{"hbInterval":1}""", Stored("param"));
        // Lowered only after the upload has brought the interval; from here on the hanging beats
        // are not waited for at length.
        Game.NetworkPatience = TimeSpan.FromMilliseconds(20);

        // A beat is due every second, and each is held until it is given up: they go out at 1, 62, 123, 184 and 245 s.
        for (var second = 0; second < 300; second++)
        {
            Game.Wait(1);
            Assert.InRange(Game.Runtime.WebCalls.Count(call => call.Url.EndsWith(route, StringComparison.Ordinal)), 0, 1);
        }

        Assert.Equal(5, Server.RequestsTo(route).Count);
        // The given-up connections must be closed, leaving the one sent at 245 seconds. The server
        // notices this in real time, hence the spin.
        Assert.True(SpinWait.SpinUntil(() => Server.HeldRequests == 1, TimeSpan.FromSeconds(20)), "Connections stay open.");

        Server.SetFault(route, Fault.None);
        Game.NetworkPatience = TimeSpan.FromSeconds(20);
        // Long enough for the last hanging beat to be given up, after which a beat goes out every
        // second again.
        Game.Wait(60);
        var answered = Server.RequestsTo(route).Count;
        Game.Wait(5);

        Assert.Equal(answered + 5, Server.RequestsTo(route).Count);
    }

    [Fact]
    public void The_remote_configuration_is_replaced_whole_announced_and_kept_for_the_next_run()
    {
        List<string> announced = [];
        KestGameCenter.OnConfigInited += config => announced.Add(config.ToString());
        Store("config", """{"old":true}""");
        Service.Config = new JObject { ["x"] = 1 };

        KestGameCenter.Init(App);
        Game.Step(2);
        // The next reply has no configuration, so the current one stays and nothing is announced.
        // The third announcement comes from the stored file after the restart, to the handler
        // subscribed before the first run.
        Service.Config = null;
        KestGameCenter.SetValid();
        Game.Wait(7);
        Restart(online: false);
        KestGameCenter.Init(App);

        Assert.Equal(["""{"old":true}""", """{"x":1}""", """{"x":1}"""], announced);
        Assert.Equal("""{"x":1}""", KestGameCenter.Config.ToString());
    }

    private static string Numbered(int count, int from = 1) =>
        JArray.From(Enumerable.Range(from, count), n => new JObject { ["n"] = n }).ToString();

    /// <summary>
    /// No frame runs between the events, so no upload can take any of them away.
    /// </summary>
    private static void AddEvents(int count)
    {
        for (var i = 0; i < count; i++)
        {
            KestGameCenter.AddLog(new JObject());
        }
    }
}
