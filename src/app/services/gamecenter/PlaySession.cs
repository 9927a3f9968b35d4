using KestPlugin.Data.Json;

namespace KestPlugin.KestGameCenter;

/// <summary>The current stretch of play. Its file lets it outlast a short time in the background, or a quick restart.</summary>
internal sealed class PlaySession
{
    /// <summary>The seconds away after which a new session starts.</summary>
    private const int SESSION_INTERVAL = 30;

    private long sessionStart;

    public string? sessionID { get; private set; }

    /// <summary>The session as it stands at this moment.</summary>
    public SessionRecord Record => new(sessionID, sessionStart, KestGameCenter.nowTime);

    /// <summary>Goes on with the stored session if it is fresh, and starts another if not.</summary>
    public void Resume()
    {
        (sessionID, sessionStart, var last) = SessionRecord.Read() ?? Record with { Last = 0 };
        var now = KestGameCenter.nowTime;
        if (sessionID == null || last < sessionStart || now < last)
        {
            NewSession();
        }
        else if (now - last > SESSION_INTERVAL)
        {
            KestGameCenter.AddLog(new JObject { ["type"] = "close", ["sid"] = sessionID, ["time"] = last });
            NewSession();
        }
    }

    private void NewSession()
    {
        sessionID = Guid.NewGuid().ToString("N");
        sessionStart = KestGameCenter.nowTime;
        new SessionRecord(sessionID, sessionStart, Last: sessionStart).Write();

        var open = new JObject { ["type"] = "open", ["sid"] = sessionID, ["time"] = sessionStart };
        if (!string.IsNullOrEmpty(KestGameCenter.CurUid))
        {
            open["uid"] = KestGameCenter.CurUid;
        }

        KestGameCenter.AddLog(open);
    }
}
