using KestPlugin.Data.Json;

namespace KestPlugin.KestGameCenter;

/// <summary>What the session file holds. Times are Unix seconds.</summary>
/// <param name="Last">When the app was last seen running, which is the session's end if it is never seen again.</param>
internal readonly record struct SessionRecord(string? Id, long Start, long Last)
{
    /// <summary>Null when there is no file.</summary>
    public static SessionRecord? Read()
    {
        if (GameCenterFiles.Read(GameCenterFiles.Session) is not { } text)
        {
            return null;
        }

        var stored = JObject.OptParse(text);
        return new SessionRecord(stored["se"].GetString(), stored["start"].OptLong(0), stored["last"].OptLong(0));
    }

    public void Write()
    {
        var stored = new JObject { ["se"] = Id, ["start"] = Start, ["last"] = Last };
        GameCenterFiles.Write(GameCenterFiles.Session, stored.ToString());
    }
}
