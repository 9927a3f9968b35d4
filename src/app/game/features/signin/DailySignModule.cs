using KestPlugin.Data.Json;
using KestPlugin.Data.JsonLiteDB;

namespace GameClient;

/// <summary>The seven-day sign-in: once a day it pays the next reward of its cycle.</summary>
public sealed class DailySignModule : BaseModule
{
    public const long ONE_DAY_SECONDS = SUtility.ONE_DAY_SECONDS;

    private readonly SignItemData[] _arrRewardData =
    [
        new(1, SignItemType.Coin, 30, "Icon_Coin_1"),
        new(2, SignItemType.Coin, 40, "Icon_Coin_2"),
        new(3, SignItemType.Diamond, 15, "Icon_Diamond_3"),
        new(4, SignItemType.Coin, 60, "Icon_Coin_3"),
        new(5, SignItemType.Coin, 70, "Icon_Coin_4"),
        new(6, SignItemType.Coin, 80, "Icon_Coin_5"),
        new(7, SignItemType.Diamond, 30, "Icon_Diamond_5"),
    ];

    private Dictionary<int, SignItemData> dicReward = [];

    /// <summary>Set while today's reward can be taken.</summary>
    public NotifyMark NotifyMark { get; } = new();

    /// <summary>The days signed in this cycle.</summary>
    public int DayNum { get; private set; }

    /// <summary>When the player last signed in; 0 for never.</summary>
    public long LastSignTime { get; private set; }

    public DailyStatus DailyStatus => (SUtility.Stamp_Today_00_00_00 - LastSignTime) switch
    {
        _ when LastSignTime == 0 => DailyStatus.CanGet,
        <= 0 => DailyStatus.AlreadyGet,
        > ONE_DAY_SECONDS => DailyStatus.Break,
        _ => DailyStatus.CanGet,
    };

    public bool IsCanSign => DailyStatus != DailyStatus.AlreadyGet;

    public void Init(JsonLiteDB db, JObject json, Action cb)
    {
        GameModule.EventOnTomorrow.Register(OnRefreshInfo);
        dicReward = _arrRewardData.ToDictionary(reward => reward.DayNum);
        var section = json[ToJsonKey()].OptObject();
        LastSignTime = Math.Max(section["LastSignTime"].OptLong(0), 0);
        DayNum = section["DayNum"].OptInRange(0, max: _arrRewardData.Length);
        CheckSign();
        CheckNotify();
        cb();
    }

    public string ToJsonKey() => "ModDailySign";

    public JObject ToJsonValue() => new() { ["LastSignTime"] = LastSignTime, ["DayNum"] = DayNum };

    /// <summary>Starts a new cycle once the day that completed the last one is over.</summary>
    public void CheckSign()
    {
        if (DayNum >= _arrRewardData.Length && IsCanSign)
        {
            DayNum = 0;
        }
    }

    public void CheckNotify() => NotifyMark.ChangeNotify(IsCanSign);

    public SignItemData? GetDayReward(int dayNum) => dicReward.GetValueOrDefault(dayNum);

    /// <summary>Pays today's reward, twice over after a video, and saves. Null when it has been taken already.</summary>
    public SignItemData? Sign(bool isAdSign)
    {
        CheckSign();
        if (!IsCanSign || GetDayReward(DayNum + 1) is not { } reward)
        {
            return null;
        }

        Client.Ins.Game.AddCurrency(reward.CurrencyType, isAdSign ? 2 * reward.Count : reward.Count);
        LastSignTime = SUtility.Stamp_NowDateTime;
        DayNum++;
        CheckNotify();
        Client.Ins.Save();
        return reward;
    }

    private void OnRefreshInfo(ClientEvent evt, object[] args) => CheckNotify();
}
