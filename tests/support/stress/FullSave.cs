using GameClient;
using KestPlugin.Data.Json;

namespace Trefoil.Support;

/// <summary>The save of a player who is far into the game, as the game itself writes it, with no member at its default.</summary>
public static class FullSave
{
    /// <param name="level">The highest level that is unlocked.</param>
    public static JObject At(int level)
    {
        using var game = new GameHarness(MenuScreens.SaveAtLevel(level));
        var client = Client.Ins;
        client.Game.RemoveAds();
        client.Game.listWallpaperInfos[3].Buy();
        client.Game.ChangeWallpaper(3);
        client.Game.PausePraise();
        client.Game.IsAlreadyPraise = true;
        Array.ForEach([PropType.Revoke, PropType.Magic, PropType.Shuffling], prop => client.Game.AddItem(prop, 2));
        client.Sign.Sign(isAdSign: false);
        client.LuckyTurn.Upgrade();
        client.LuckyTurn.Turn();
        return game.ReadSave();
    }

    /// <summary>Every member at any depth, each before those inside it, with a path such as "ModGame/Coin".</summary>
    public static IEnumerable<(string Path, JToken Value)> Members(JObject save) => save.Keys.SelectMany(key =>
        Members(save[key].OptObject()).Select(inner => ($"{key}/{inner.Path}", inner.Value)).Prepend((key, save[key])));
}
