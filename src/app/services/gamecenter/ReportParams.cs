using KestPlugin.Data.Json;

namespace KestPlugin.KestGameCenter;

/// <summary>What reporting remembers from run to run.</summary>
/// <param name="hbInterval">The seconds between heartbeats, as the service last asked; 0 for none.</param>
/// <param name="isValid">Whether the player has been reported as a real one.</param>
internal readonly record struct ReportParams(int hbInterval, bool isValid)
{
    public static ReportParams Read()
    {
        var stored = JObject.OptParse(GameCenterFiles.Read(GameCenterFiles.Param));
        return new ReportParams(stored["hbInterval"].OptInt(0), stored["isValid"].OptBool(false));
    }

    public void Write()
    {
        var stored = new JObject { ["hbInterval"] = hbInterval };
        if (isValid)
        {
            stored["isValid"] = true;
        }

        GameCenterFiles.Write(GameCenterFiles.Param, stored.ToString());
    }
}
