using KestPlugin.Data.Json;

namespace GameClient;

/// <summary>The number and the price of a wallpaper.</summary>
public sealed record WallpaperData(int Index, CurrencyType Type, int Count);

/// <summary>A wallpaper, and whether the player has yet to unlock it.</summary>
public sealed class WallpaperInfo(WallpaperData data) : IToJson
{
    public WallpaperData Data { get; set; } = data;

    public bool IsLock { get; set; } = data.Type != CurrencyType.None;

    /// <summary>Pays the price if the wallet can, and tells whether the wallpaper is still locked.</summary>
    public bool Buy() => IsLock = IsLock && !Pay();

    /// <summary>The free wallpaper stays open whatever was saved: it is the one to fall back on.</summary>
    public void InitInfo(JObject json) => IsLock = Data.Type != CurrencyType.None && json["IsLock"].OptBool(true);

    public JObject ToJson() => new() { ["IsLock"] = IsLock };

    private bool Pay() => Data.Type switch
    {
        CurrencyType.None or CurrencyType.Ads => true,
        CurrencyType.Coin => Client.Ins.Game.UseCoin(Data.Count),
        CurrencyType.Diamond => Client.Ins.Game.UseDiamond(Data.Count),
        _ => false,
    };
}
