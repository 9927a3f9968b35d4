using KestPlugin.Data.Json;

namespace KestPlugin.KestGameCenter;

// The component's work from frame to frame: uploads, the heartbeat and the session's sign of life.
public sealed partial class KestGameCenter
{
    /// <summary>More than this many seconds lie between the starts of two uploads.</summary>
    private const int LOG_SEND_INTERVAL = 5;
    private const float UploadCheckInterval = 1;
    private const float KeepAliveInterval = 5;
    private const float DueAtOnce = 100;

    /// <summary>How many real seconds a heartbeat may stay open. It grants nothing, so nothing is lost by giving it up.</summary>
    private const float HeartbeatPatience = 60;

    private float heartbeatTimer;
    private WebCall? _heartbeat;
    private float checkSendLogTimer = DueAtOnce;
    private long lastSendLog;
    private float setAliveTimer = DueAtOnce;
    private SessionWriter _sessionWriter = null!;

    protected override void OnWake() => _sessionWriter = new SessionWriter();

    protected override void OnDestroy() => _sessionWriter.Dispose();

    protected override void OnFrame()
    {
        if (HasService && Device.Current.IsNetworkReachable)
        {
            UploadWhenDue();
            BeatWhenDue();
        }

        if (Elapses(ref setAliveTimer, KeepAliveInterval))
        {
            _sessionWriter.Post(State.Session.Record);
        }
    }

    protected override void OnAppPause(bool paused)
    {
        if (!paused && AppConfig is { } app)
        {
            Init(app);
        }
    }

    /// <summary>Advances a timer by this frame, and starts it again when it has reached the interval.</summary>
    private static bool Elapses(ref float timer, float interval)
    {
        timer += Clock.UnscaledDelta;
        if (timer < interval)
        {
            return false;
        }

        timer = 0;
        return true;
    }

    private void UploadWhenDue()
    {
        if (Elapses(ref checkSendLogTimer, UploadCheckInterval) && nowTime - lastSendLog > LOG_SEND_INTERVAL && SendLogs())
        {
            lastSendLog = nowTime;
        }
    }

    /// <summary>Beats at the service's interval, but never while the last heartbeat is still open.</summary>
    private void BeatWhenDue()
    {
        if (State.Params.hbInterval is > 0 and var interval && Elapses(ref heartbeatTimer, interval) &&
            _heartbeat is not { IsDone: false })
        {
            var alive = new JObject { ["sessionId"] = State.Session.sessionID };
            _heartbeat = Send("Report.Alive", alive, static (_, _, _) => { })?.WithTimeout(HeartbeatPatience);
        }
    }

    /// <returns>Whether a request went out.</returns>
    private static bool SendLogs()
    {
        if (State.Events.NextBatch() is not { } batch || ReportOf(batch.Events) is not { } report)
        {
            return false;
        }

        Upload(batch, report);
        return true;
    }

    // Apart from the check, which would otherwise allocate this closure every second.
    private static void Upload(EventBatch batch, JObject report)
    {
        State.Events.BeginUpload();
        Send("Report.Upload", report, (netErr, err, ret) => OnUploaded(batch, netErr, err, ret));
    }

    /// <summary>The upload's parameters. A session's start goes with the app's identity, or not at all.</summary>
    private static JObject? ReportOf(JArray events)
    {
        var report = new JObject { ["logs"] = events, ["time"] = nowTime };
        if (!events.Any(log => log.GetObject()?["type"].GetString() == "open"))
        {
            return report;
        }

        if (AppConfig is not { AppID.Length: > 0 } app)
        {
            Log.Error("[KestGameCenter] Report failed: AppID is null");
            return null;
        }

        report["appId"] = app.AppID;
        report["pkgType"] = app.PkgType;
        report["pkgVersion"] = app.PkgVersion;
        report["udid"] = app.UDID;
        report["info"] = app.DeviceInfo;
        return report;
    }

    private static void OnUploaded(EventBatch batch, string? netErr, string? err, JToken? ret)
    {
        if (netErr != null)
        {
            Log.Error($"[KestGameCenter] Report failed: {netErr}");
        }
        else
        {
            // A rejected batch goes too: sent again, it would be rejected again and hold up all later events.
            State.Events.Remove(batch);
        }

        if (err != null)
        {
            Log.Error($"[KestGameCenter] Report error: {err}");
        }

        State.Events.EndUpload();
        if (ret is JObject settings)
        {
            Apply(settings);
        }
    }

    private static void Apply(JObject settings)
    {
        var interval = settings["hbTime"].OptInt(0);
        if (interval != State.Params.hbInterval)
        {
            SaveParam(State.Params with { hbInterval = interval });
        }

        if (settings["config"] is JObject config)
        {
            State.Config = config;
            GameCenterFiles.Write(GameCenterFiles.Config, config.ToString());
        }

        OnConfigInited?.Invoke(Config);
    }
}
