/*
 * Keeps the wheel's state for the day and turns a sector's index into currency. Turn counts and
 * saves a spin before its prize is known to be paid; GetReward pays separately and puts the
 * multiplier back to 1. Upgrade raises that multiplier for diamonds. Init restores the state from
 * the save, and the event for a new day clears it.
 */
using KestPlugin.Data.Json;
using KestPlugin.Data.JsonLiteDB;

namespace GameClient;

/// <summary>The lucky wheel's prizes, the day's spins, and the multiplier of the next prize.</summary>
public sealed class LuckyTurnModule : BaseModule
{
    public const int MAX_TURNTIMES = 5;
    public const int UPGRADE_COST = 5;
    public const float UPGRADE_VALUE = 0.5f;
    public const float MAX_UPGRADE_VALUE = 3;

    /// <summary>
    /// The position in this array is the sector's index, which the wheel's angles and labels also
    /// follow, so a reordering must be made in all of them. The weights add up to 106, which gives
    /// Diamond_88 one chance in 106.
    /// </summary>
    public LuckyTurnItemData[] arrTurnData { get; } =
    [
        new(LuckyTurnItemType.Diamond_5, CurrencyType.Diamond, Probability: 20, Count: 5),
        new(LuckyTurnItemType.Coin_20, CurrencyType.Coin, Probability: 40, Count: 20),
        new(LuckyTurnItemType.Diamond_88, CurrencyType.Diamond, Probability: 1, Count: 88),
        new(LuckyTurnItemType.Diamond_15, CurrencyType.Diamond, Probability: 10, Count: 15),
        new(LuckyTurnItemType.Coin_30, CurrencyType.Coin, Probability: 30, Count: 30),
        new(LuckyTurnItemType.Coin_66, CurrencyType.Coin, Probability: 5, Count: 66),
    ];

    /// <summary>Set while spins are left today.</summary>
    public NotifyMark NotifyMark { get; } = new();

    public int TodayTurnTimes { get; private set; }

    public long LastTurnTime { get; private set; }

    /// <summary>The multiplier of the next prize.</summary>
    public float UpgradeTimes { get; private set; } = 1;

    public int TurnsLeft => MAX_TURNTIMES - TodayTurnTimes;

    /// <summary>What the multiplier would be after one more step.</summary>
    public float NextUpgradeTimes => Math.Min(UpgradeTimes + UPGRADE_VALUE, MAX_UPGRADE_VALUE);

    public void Init(JsonLiteDB db, JObject json, Action cb)
    {
        GameModule.EventOnTomorrow.Register(OnRefreshInfo);
        var section = json[ToJsonKey()].OptObject();
        TodayTurnTimes = section["TodayTurnTimes"].OptInRange(0, max: MAX_TURNTIMES);
        LastTurnTime = section["LastTurnTime"].OptLong(0);
        // Keeps the multiplier between 1 and 3: a saved 0.2 becomes 1 and 7.5 becomes 3. MaxNumber
        // also turns NaN into 1, where Math.Max would let it through.
        UpgradeTimes = Math.Min(float.MaxNumber(section["UpgradeTimes"].OptFloat(1), 1), MAX_UPGRADE_VALUE);
        CheckNotify();
        cb();
    }

    public string ToJsonKey() => "ModLuckyTurn";

    /// <summary>
    /// The names must match those that Init reads, or the values fall back to their defaults.
    /// </summary>
    public JObject ToJsonValue() => new()
    {
        ["TodayTurnTimes"] = TodayTurnTimes,
        ["LastTurnTime"] = LastTurnTime,
        ["UpgradeTimes"] = UpgradeTimes,
    };

    /// <summary>Counts a spin and saves.</summary>
    public void Turn()
    {
        LastTurnTime = SUtility.Stamp_NowDateTime;
        TodayTurnTimes++;
        // Has to follow the count, so that the fifth spin clears the mark.
        CheckNotify();
        Client.Ins.Save();
    }

    /// <summary>Pays the prize of a sector, which uses the multiplier up.</summary>
    public LuckyTurnItemData GetReward(int index)
    {
        var prize = arrTurnData[index];
        // The cast drops the fraction: 5 diamonds at 1.5 pay 7. The record returned below still
        // holds the plain count of 5.
        Client.Ins.Game.AddCurrency(prize.CurrencyType, (int)(prize.Count * UpgradeTimes));
        UpgradeTimes = 1;
        return prize;
    }

    /// <summary>Buys one step of the multiplier.</summary>
    public void Upgrade()
    {
        // The multiplier moves only if UseDiamond reports success.
        if (Client.Ins.Game.UseDiamond(UPGRADE_COST))
        {
            UpgradeTimes = NextUpgradeTimes;
        }
    }

    public void CheckNotify() => NotifyMark.ChangeNotify(TurnsLeft > 0);

    private void OnRefreshInfo(ClientEvent evt, object[] args)
    {
        TodayTurnTimes = 0;
        // A multiplier that was bought but not used ends with the day.
        UpgradeTimes = 1;
        CheckNotify();
    }
}
