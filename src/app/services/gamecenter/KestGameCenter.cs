using KestPlugin.Data.Json;

namespace KestPlugin.KestGameCenter;

/// <summary>
/// The client of the game-center service: it keeps play sessions, reports events, holds the remote configuration and carries
/// every other call to the service. Its operations are static; its one component, which outlives scenes, keeps the time.
/// </summary>
public sealed partial class KestGameCenter : Component
{
    private static readonly PerRun<RunState> Run = new(() => new RunState());

    /// <summary>The remote configuration that the service sent last, in this run or an earlier one.</summary>
    public static JObject Config => State.Config;

    /// <summary>Receives <see cref="Config"/> after every <see cref="Init"/> and every accepted upload.</summary>
    public static Action<JObject>? OnConfigInited
    {
        get => State.OnConfigInited;
        set => State.OnConfigInited = value;
    }

    /// <summary>Null before the first <see cref="Init"/>.</summary>
    public static KestGameConfig? AppConfig => State.AppConfig;

    /// <summary>The player's id; null before the first <see cref="SetAccount"/>.</summary>
    public static string? CurUid => State.CurUid;

    internal static long nowTime => Clock.Now.ToUnixTimeSeconds();

    private static RunState State => Run.Value;

    /// <summary>Starts the client, or resumes it after a time away.</summary>
    public static void Init(KestGameConfig config)
    {
        if (AppConfig == null)
        {
            ReadValues();
        }

        State.AppConfig = config;
        State.Component?._sessionWriter.Flush();
        State.Session.Resume();
        if (State.Component is not { IsAlive: true })
        {
            var node = new Node(nameof(KestGameCenter));
            node.KeepAcrossScenes();
            State.Component = node.Add<KestGameCenter>();
        }

        OnConfigInited?.Invoke(Config);
    }

    public static void SetAccount(string? uid, string name)
    {
        if (uid != CurUid)
        {
            State.CurUid = uid;
            var login = PlayerEvent("login");
            login["name"] = name;
            AddLog(login);
        }
    }

    /// <summary>Reports, once for an installation, that the player really plays.</summary>
    public static void SetValid()
    {
        if (!State.Params.isValid)
        {
            SaveParam(State.Params with { isValid = true });
            AddLog(PlayerEvent("valid"));
        }
    }

    /// <summary>Records an event for a later upload.</summary>
    public static void AddLog(JObject log) => State.Events.Add(log);

    private static JObject PlayerEvent(string type) =>
        new() { ["type"] = type, ["time"] = nowTime, ["sid"] = State.Session.sessionID, ["uid"] = CurUid };

    private static void ReadValues()
    {
        GameCenterFiles.MakeFolders();
        OldPrefs.Migrate();
        State.Params = ReportParams.Read();
        State.Config = JObject.OptParse(GameCenterFiles.Read(GameCenterFiles.Config));
        State.Events.Load();
    }

    private static void SaveParam(ReportParams changed)
    {
        State.Params = changed;
        changed.Write();
    }

    /// <summary>All that the client holds in memory. A soft restart of the game leaves it as it is.</summary>
    private sealed class RunState
    {
        public PlaySession Session { get; } = new();

        public EventLog Events { get; } = new();

        public ReportParams Params { get; set; }

        public JObject Config { get; set; } = new();

        public Action<JObject>? OnConfigInited { get; set; }

        public KestGameConfig? AppConfig { get; set; }

        public string? CurUid { get; set; }

        public KestGameCenter? Component { get; set; }
    }
}
