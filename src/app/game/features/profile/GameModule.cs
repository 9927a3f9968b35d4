using KestPlugin.Data.Json;
using KestPlugin.Data.JsonLiteDB;

namespace GameClient;

/// <summary>The player's profile: wallet, props, wallpapers, the ad-free flag, the rating prompt and the day.</summary>
public sealed partial class GameModule : BaseModule
{
    public const int ADS_REWARD_DIAMOND = 5;
    public const float ADS_COLDTIME = 120;

    private const int RemoveAdsBonus = 188;
    private const long PraisePause = 3 * SUtility.ONE_DAY_SECONDS;

    public static readonly ClientEvent EventOnRefreshPropNum = new();
    public static readonly ClientEvent EventOnRefreshWallPaper = new();
    public static readonly ClientEvent EventOnTomorrow = new();
    public static readonly ClientEvent EventOnRefreshCoinDiamond = new();
    public static readonly ClientEvent EventOnRefreshRemoveAds = new();

    /// <summary>Whether the rating prompt may be offered.</summary>
    public bool IsFirstPraise { get; set; } = true;

    /// <summary>Whether the player has gone from the prompt to the store's review.</summary>
    public bool IsAlreadyPraise { get; set; }

    /// <summary>When the rating prompt was last shown.</summary>
    public long StampFirstPraise { get; set; }

    public bool IsPraiseDue => IsFirstPraise && !IsAlreadyPraise;

    /// <summary>The last second of the latest day that the game has seen.</summary>
    public long TodayTime235959 { get; private set; }

    /// <summary>Seconds until the next diamond video may be offered.</summary>
    public float AdsColdTime { get; set; }

    public bool IsNoADS { get; set; }

    public void Init(JsonLiteDB db, JObject json, Action cb)
    {
        Utility.Ins?.AddUpdateTimer(1, () => isTomorrow());
        var section = json[ToJsonKey()].OptObject();
        Coin = section["Coin"].OptInRange(0);
        Diamond = section["Diamond"].OptInRange(0);
        IsNoADS = section["IsNoADS"].OptBool(false);
        TodayTime235959 = section["TodayTime235959"].OptLong(SUtility.Stamp_Today_23_59_59);
        StampFirstPraise = section["StampFirstPraise"].OptLong(0);
        IsFirstPraise = section["IsFirstPraise"].OptBool(true) || StampFirstPraise < SUtility.Stamp_NowDateTime - PraisePause;
        IsAlreadyPraise = section["IsAlreadyPraise"].OptBool(false);
        Prop_RevokeNum = section["Prop_RevokeNum"].OptInRange(StartingProps);
        Prop_MagicNum = section["Prop_MagicNum"].OptInRange(StartingProps);
        Prop_ShufflingNum = section["Prop_ShufflingNum"].OptInRange(StartingProps);
        ReadWallpapers(section["WallpaperInfo"].OptObject(), section["CurrentPaperIndex"].OptLong(0));
        cb();
    }

    public string ToJsonKey() => "ModGame";

    public JObject ToJsonValue() => new()
    {
        ["Coin"] = Coin,
        ["Diamond"] = Diamond,
        ["IsNoADS"] = IsNoADS,
        ["TodayTime235959"] = TodayTime235959,
        ["IsFirstPraise"] = IsFirstPraise,
        ["StampFirstPraise"] = StampFirstPraise,
        ["IsAlreadyPraise"] = IsAlreadyPraise,
        ["Prop_RevokeNum"] = Prop_RevokeNum,
        ["Prop_MagicNum"] = Prop_MagicNum,
        ["Prop_ShufflingNum"] = Prop_ShufflingNum,
        ["WallpaperInfo"] = WriteWallpapers(),
        ["CurrentPaperIndex"] = CurrentPaperIndex,
    };

    /// <summary>Grants the ad-free purchase with its diamonds and its wallpaper.</summary>
    public void RemoveAds()
    {
        IsNoADS = true;
        EventOnRefreshRemoveAds.Trigger();
        AddDiamond(RemoveAdsBonus);
        foreach (var gift in listWallpaperInfos.Where(info => info.Data.Type == CurrencyType.Ads))
        {
            gift.Buy();
        }

        Utility.Ads_HideBanner();
        Client.Ins.Save();
    }

    public bool IsCanWatchVideo() => AdsColdTime == 0 && Client.Ins.Ads.IsVideoReady("");

    /// <summary>Starts the rating prompt's pause, which ends at the first start after three days.</summary>
    public void PausePraise()
    {
        IsFirstPraise = false;
        StampFirstPraise = SUtility.Stamp_NowDateTime;
    }

    /// <summary>Begins a new day if the last one seen is over, and tells whether it did.</summary>
    public bool isTomorrow()
    {
        if (SUtility.Stamp_Today_00_00_00 < TodayTime235959)
        {
            return false;
        }

        TodayTime235959 = SUtility.Stamp_Today_23_59_59;
        EventOnTomorrow.Trigger();
        Client.Ins.Save();
        return true;
    }

    public void OnFrame() => AdsColdTime = Math.Max(AdsColdTime - Clock.Delta, 0);

    public void OnPauseOrQuit()
    {
        isTomorrow();

        // Also backwards: a stamp left in the future by a wrong clock would hold every new day back until then.
        TodayTime235959 = SUtility.Stamp_Today_23_59_59;
        Client.Ins.Save();
    }
}
