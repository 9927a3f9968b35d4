/*
 * Checks how the game-center client opens, keeps alive and closes a session, and which events it
 * writes to its files. The network is switched off for each test, so events stay on disk, where
 * the helpers read them back; two tests turn it on again. Time is moved by hand, which makes the
 * expected timestamps exact.
 */
using KestPlugin.Data.Json;
using KestPlugin.KestGameCenter;

namespace Trefoil.Tests.Services;

public sealed class SessionTests : GameCenterFixture
{
    public SessionTests() => Game.Device.IsNetworkReachable = false;

    private string? SessionId => JObject.OptParse(Stored("session"))["se"].GetString();

    /// <summary>
    /// Joins the event files in name order. Names are timestamps of equal length here, so this is
    /// also the order of recording.
    /// </summary>
    private JToken[] Recorded =>
        [.. Directory.GetFiles(Folder.PathOf("kestgame/event")).Order().Select(File.ReadAllText).SelectMany(JArray.OptParse)];

    private string RecordedTypes => string.Join(" ", Recorded.Select(log => log["type"].AsString()));

    [Fact]
    public void A_first_start_opens_a_session_and_a_player_is_reported_once()
    {
        KestGameCenter.Init(App);
        KestGameCenter.SetAccount("me", "none");
        // The same player under another name is not reported again, so the login event keeps the
        // name none.
        KestGameCenter.SetAccount("me", "again");
        KestGameCenter.SetValid();
        KestGameCenter.SetValid();

        Assert.Matches("^[0-9a-f]{32}$", SessionId);
        Assert.Equal($$"""{"se":"{{SessionId}}","start":{{Now}},"last":{{Now}}}""", Stored("session"));
        string[] events =
        [
            $$"""{"type":"open","sid":"{{SessionId}}","time":{{Now}}}""",
            $$"""{"type":"login","time":{{Now}},"sid":"{{SessionId}}","uid":"me","name":"none"}""",
            $$"""{"type":"valid","time":{{Now}},"sid":"{{SessionId}}","uid":"me"}""",
        ];
        Assert.Equal(events, Recorded.Select(log => log.ToString()));

        // No time passes over the restart, so the session goes on without a second open, and the
        // valid event is remembered as already sent.
        Restart(online: false);
        KestGameCenter.Init(App);
        KestGameCenter.SetValid();
        Assert.Equal("open login valid", RecordedTypes);
    }

    /// <summary>
    /// The last-seen time is written at start + 5 during the first seven seconds, and no frame runs
    /// between the two absences. After 20 seconds away the session goes on; after 40 it is closed
    /// with the time start + 5, not the time of return, and a new one opens for the known player.
    /// </summary>
    [Fact]
    public void A_long_time_in_the_background_closes_the_session_when_it_was_last_seen()
    {
        KestGameCenter.Init(App);
        KestGameCenter.SetAccount("me", "none");
        var (first, start) = (SessionId, Now);
        Game.Wait(7);

        StayAway(20);
        Assert.Equal(first, SessionId);
        StayAway(40);

        Assert.Equal("open login close open", RecordedTypes);
        Assert.Equal($$"""{"type":"close","sid":"{{first}}","time":{{start + 5}}}""", Recorded[2].ToString());
        Assert.Equal($$"""{"type":"open","sid":"{{SessionId}}","time":{{Now}},"uid":"me"}""", Recorded[3].ToString());
        Assert.NotEqual(first, SessionId);
        Assert.Single(Scenes.FindAll<KestGameCenter>());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_session_is_kept_alive_and_uploads_are_looked_for_without_a_frame_allocating(bool isOnline)
    {
        Game.Device.IsNetworkReachable = isOnline;
        KestGameCenter.Init(App);
        var start = Now;
        // Lets start-up work and the first upload finish, so that the loop measures ordinary
        // frames.
        Game.Wait(8);
        long allocated = 0;

        for (var frame = 0; frame < 100; frame++)
        {
            Game.Time.Advance(TimeSpan.FromSeconds(0.1));
            // Taken after the clock is advanced, so what the harness allocates there is not
            // counted.
            var before = GC.GetAllocatedBytesForCurrentThread();
            Game.Runtime.Step();
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
        }

        Restart();
        Assert.Equal(0, allocated);
        // Eight seconds plus 100 frames of 0.1 make 18; the time is written every five seconds, so
        // the last value is 15.
        Assert.Equal($$"""{"se":"{{SessionId}}","start":{{start}},"last":{{start + 15}}}""", Stored("session"));
    }

    /// <summary>
    /// A session last seen 30 seconds ago goes on and one of 31 is closed. Where the last time lies
    /// before the start or in the future, a new session opens without a close event for the old
    /// one.
    /// </summary>
    [Theory]
    [InlineData(-100, -30, "")]
    [InlineData(-100, -31, "close open")]
    [InlineData(-50, -60, "open")]
    [InlineData(-100, 1, "open")]
    public void A_stored_session_goes_on_if_fresh_and_is_closed_only_if_its_times_make_sense(int start, int last, string types)
    {
        Store("session", $$"""{"se":"old","start":{{Now + start}},"last":{{Now + last}}}""");

        KestGameCenter.Init(App);

        Assert.Equal(types, RecordedTypes);
        Assert.Equal(types == "", SessionId == "old");
    }

    [Fact]
    public void Damaged_files_count_as_empty()
    {
        foreach (var name in new[] { "session", "param", "config", "event/5", "event/pending" })
        {
            Store(name, "{\"se\":[\0");
        }

        KestGameCenter.Init(App);

        Assert.Equal("open", RecordedTypes);
        Assert.Equal("{}", KestGameCenter.Config.ToString());
    }

    [Fact]
    public void Files_that_cannot_be_written_are_logged_and_stop_nobody()
    {
        // A file in the folder's place makes each write below it fail, yet the configuration must
        // still be announced once.
        Folder.With("kestgame", "a file where the folder should be");
        Game.ExpectError("[KestGameCenter] Cannot ");
        Game.Device.IsNetworkReachable = true;
        var configs = 0;
        KestGameCenter.OnConfigInited += _ => configs++;

        KestGameCenter.Init(App);
        KestGameCenter.SetAccount("me", "none");
        KestGameCenter.SetValid();
        Game.Wait(2);

        Assert.Equal(1, configs);
        Assert.Contains(Game.Errors, error => error.Contains("Cannot write"));
    }

    [Fact]
    public void The_preferences_of_older_releases_move_into_files()
    {
        // The old session value holds ID and start, and the alive value its last-seen time. Both
        // are long past, so the session is closed at 150 after the event carried over from the old
        // log.
        var old = new Dictionary<string, string>
        {
            ["KEST_HB_INTERVAL"] = "45",
            ["KEST_CONFIG"] = """{ "x": 1 }""",
            ["KEST_ALIVE"] = "150",
            ["KEST_SESSION_NOW"] = "old,100",
            ["KEST_SESSION_LOG"] = """[{"type":"valid"}]""",
        };
        foreach (var (key, value) in old)
        {
            Prefs.Set(key, value);
        }

        KestGameCenter.Init(App);

        Assert.All(old.Keys, key => Assert.Null(Prefs.GetString(key)));
        Assert.Equal("""{"hbInterval":45}""", Stored("param"));
        Assert.Equal("""{"x":1}""", KestGameCenter.Config.ToString());
        Assert.Equal("valid close open", RecordedTypes);
        Assert.Equal("""{"type":"close","sid":"old","time":150}""", Recorded[1].ToString());
    }

    private void StayAway(int seconds)
    {
        // No frame runs between pause and resume, so the client sees the absence as one jump of
        // the clock.
        Game.Runtime.SetPaused(true);
        Game.Time.Advance(TimeSpan.FromSeconds(seconds));
        Game.Runtime.SetPaused(false);
    }
}
