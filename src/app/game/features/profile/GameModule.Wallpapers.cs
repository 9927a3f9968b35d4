using KestPlugin.Data.Json;

namespace GameClient;

// The wallpapers: their prices, their locks and the chosen one.
public sealed partial class GameModule
{
    private static readonly WallpaperData GiftSoldForCoins = new(1, CurrencyType.Coin, 100);

    public WallpaperData[] arrWallpaperDatas { get; } =
    [
        .. Priced(CurrencyType.None, 0, [0]),
        .. Priced(CurrencyType.Ads, 0, [1]),
        .. Priced(CurrencyType.Coin, 100, [2, 3, 4]),
        .. Priced(CurrencyType.Coin, 300, [5, 6, 7, 8]),
        .. Priced(CurrencyType.Coin, 500, [9, 10, 11, 12, 13]),
        .. Priced(CurrencyType.Coin, 800, [14]),
        .. Priced(CurrencyType.Diamond, 120, [15, 16, 17, 18, 19, 20]),
        .. Priced(CurrencyType.Coin, 1666, [21]),
        .. Priced(CurrencyType.Diamond, 400, [22]),
    ];

    public List<WallpaperInfo> listWallpaperInfos { get; } = [];

    /// <summary>The numbers of the wallpapers that were locked at the last <see cref="RefreshWallPaperlockList"/>.</summary>
    public List<int> listwallpaperdonthaveInfos { get; } = [];

    public int CurrentPaperIndex { get; set; }

    public void ChangeWallpaper(int index)
    {
        CurrentPaperIndex = index;
        StatEvent.壁纸使用情况.Trigger($"Change_Wallpaper_{index}", 1);
        EventOnRefreshWallPaper.Trigger();
        RefreshWallPaperlockList();
    }

    public void RefreshWallPaperlockList()
    {
        listwallpaperdonthaveInfos.Clear();
        listwallpaperdonthaveInfos.AddRange(listWallpaperInfos.Where(info => info.IsLock).Select(info => info.Data.Index));
    }

    /// <summary>Gives the wallpaper of the ad-free purchase a price in coins, for builds that sell nothing.</summary>
    public void SellGiftWallpaperForCoins() =>
        arrWallpaperDatas[GiftSoldForCoins.Index] = listWallpaperInfos[GiftSoldForCoins.Index].Data = GiftSoldForCoins;

    private static IEnumerable<WallpaperData> Priced(CurrencyType type, int price, int[] indexes) =>
        indexes.Select(index => new WallpaperData(index, type, price));

    private void ReadWallpapers(JObject locks, long chosen)
    {
        listWallpaperInfos.AddRange(arrWallpaperDatas.Select(data => new WallpaperInfo(data)));
        foreach (var key in locks.Keys)
        {
            if (int.TryParse(key, out var index) && locks[key] is JObject saved)
            {
                listWallpaperInfos.ElementAtOrDefault(index)?.InitInfo(saved);
            }
        }

        // The nearest number in range would be the dearest wallpaper, so a stray one falls back on the free one.
        CurrentPaperIndex = chosen > 0 && chosen < listWallpaperInfos.Count ? (int)chosen : 0;
    }

    private JObject WriteWallpapers()
    {
        var locks = new JObject();
        listWallpaperInfos.ForEach(info => locks.Add($"{info.Data.Index}", info.ToJson()));
        return locks;
    }
}
