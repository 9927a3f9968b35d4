/*
 * Builds the gallery screens that start from the main menu of a player at level 14. OnMenu
 * supplies the save and clears the menu, then a screen's own action clicks a tab or shows a
 * dialog. Actions that change wallpapers, config or the ad cooldown do so before their click, so
 * the panel opens on the changed state.
 */
using GameClient;
using UI;

namespace Trefoil.Support;

/// <summary>The main menu, its panels and its dialogs.</summary>
public sealed class MenuScreens : IGalleryArea
{
    public IEnumerable<GalleryScreen> Screens =>
    [
        OnMenu("menu", _ => { }),
        OnMenu("menu-levels", game => game.Click("Levels")),
        OnMenu("menu-wallpapers", game =>
        {
            Client.Ins.Game.listWallpaperInfos[2].IsLock = false;
            Client.Ins.Game.ChangeWallpaper(2);
            game.Click("Wallpapers");
        }),
        OnMenu("menu-options", game =>
        {
            Client.Ins.Config.UpdateNativeConfig(new() { ["SupportCDKey"] = true, ["SupportMoreGame"] = true });
            Client.Ins.Game.AdsColdTime = 90;
            Client.Ins.Game.ChangeWallpaper(4);
            game.Click("Others");
        }),
        OnMenu("wallpaper-price", _ => WallpaperDialog.Show(Client.Ins.Game.listWallpaperInfos[21])),
        OnMenu("wallpaper-gift", _ => WallpaperDialog.Show(Client.Ins.Game.listWallpaperInfos[1])),
        OnMenu("sign-in", _ => DailySignDialog.Show()),
        OnMenu("sign-in-done", _ =>
        {
            DailySignDialog.Show();
            // Signs on the dialog just shown; the screen then gets 2.5 seconds to settle instead
            // of the usual 1.
            DailySignDialog.Ins!.BtnSign();
        }) with { Settle = 2.5 },
        OnMenu("wheel", _ => LuckyTurnDialog.Show()),
        OnMenu("wheel-boost", _ => LuckyTurnUpgradeDialog.Show()),
        OnMenu("coin-exchange", _ => AddCoinDialog.Show()),
        OnMenu("diamond-video", _ => AddDiamondDialog.Show()),
        OnMenu("redeem", _ => RedeemCodeDialog.Show()),
        OnMenu("rating", _ => PraiseDialog.Show()),
    ];

    /// <summary>The save of a player who has come as far as that level, with one to three stars on each before it.</summary>
    public static string SaveAtLevel(int level)
    {
        // For level 14 this gives levels 1, 2, 3 and 4 the stars 2, 3, 1 and 2, and so on up to
        // 13; level 14 itself gets 0.
        var stars = Enumerable.Range(1, level).Select(each => $"'{each}': {{'Stars': {(each < level ? each % 3 + 1 : 0)}}}");
        return $$"""
            {"ModGame": {"Coin": 1280, "Diamond": 46}, "ModDailySign": {"DayNum": 2, "LastSignTime": 1},
             "ModLevel": {"UnlockMaxLevel": {{level}}, "LevelInfo": { {{string.Join(", ", stars)}} } } }
            """;
    }

    private static GalleryScreen OnMenu(string name, Action<GameHarness> open) => new(name, game =>
    {
        // The daily dialog may be open after the boot. It is closed and a frame passes before the
        // action, which for the sign-in screens shows the same dialog again.
        DailySignDialog.Ins?.Close();
        game.Step();
        open(game);
    })
    {
        Save = SaveAtLevel(14),
    };
}
