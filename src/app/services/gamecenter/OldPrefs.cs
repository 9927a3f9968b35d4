using System.Globalization;

namespace KestPlugin.KestGameCenter;

/// <summary>Moves what older releases kept in the preferences into the game-center client's files.</summary>
internal static class OldPrefs
{
    public static void Migrate()
    {
        if (Take("KEST_HB_INTERVAL") is { } interval)
        {
            new ReportParams(Number<int>(interval), isValid: false).Write();
        }

        if (Take("KEST_CONFIG") is { } config)
        {
            GameCenterFiles.Write(GameCenterFiles.Config, config);
        }

        MigrateSession();
        if (Take("KEST_SESSION_LOG") is { } events)
        {
            GameCenterFiles.Write(GameCenterFiles.NameEventFile(), events);
        }
    }

    private static void MigrateSession()
    {
        var alive = Number<long>(Take("KEST_ALIVE"));
        if (Take("KEST_SESSION_NOW")?.Split(',') is [{ Length: > 0 } id, var startText, ..]
            && Number<long>(startText) is > 0 and var start
            && alive >= start)
        {
            new SessionRecord(id, start, alive).Write();
        }
    }

    private static string? Take(string key)
    {
        var value = Prefs.GetString(key);
        Prefs.Remove(key);
        return value;
    }

    private static T Number<T>(string? text)
        where T : IBinaryInteger<T> => T.TryParse(text, CultureInfo.InvariantCulture, out var number) ? number : T.Zero;
}
