/*
 * Ties an analytics id to the ways of reporting it: Param pairs loose arguments into a dictionary,
 * and both forms of Trigger end in the analytics module of the current client, so one must exist
 * by then.
 */
namespace GameClient;

/// <summary>A kind of analytics event. <c>Trigger("LuckyTurn_Click", 1)</c> reports one action of that kind.</summary>
public sealed class StatEvent(string id)
{
    public static readonly StatEvent 玩家关卡进度 = new("Player_Level_Progress");
    public static readonly StatEvent 观看视频广告 = new("Watch_Video_Ads");
    public static readonly StatEvent 壁纸使用情况 = new("Wallpaper_Unlock");
    public static readonly StatEvent 观看插屏广告 = new("Watch_Interstitial_Ads");
    public static readonly StatEvent 货币兑换 = new("Currency_Exchange");

    private readonly string _id = id;

    /// <summary>Reads names and values that alternate.</summary>
    public static Dictionary<string, object> Param(object[] p)
    {
        if (p.Length % 2 != 0)
        {
            Log.Error("Param should be pair!");
        }

        // A last name without a value is dropped: ("a", 1, "b") gives only a = 1. A name given
        // twice makes ToDictionary throw.
        return p.Chunk(2).Where(pair => pair.Length == 2).ToDictionary(pair => $"{pair[0]}", pair => pair[1]);
    }

    public void Trigger(params object[] p) => Trigger(Param(p));

    public void Trigger(Dictionary<string, object>? param) => Client.Ins.Analytcs.Event(_id, null, param);
}
