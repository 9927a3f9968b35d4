using KestPlugin.Data.Json;

namespace GameClient;

/// <summary>Reads and grants goods: arrays of [item code, count] entries, in which anything else is passed over.</summary>
internal static class PaidGoods
{
    /// <summary>The count of each entry of one kind, in order.</summary>
    public static IEnumerable<int> CountsOf(this JArray goods, IAPItemType kind) => goods.OfType<JArray>()
        .Where(entry => entry.First?.OptInt(0) == (int)kind)
        .Select(entry => entry.Count > 1 ? entry[1].OptInt(0) : 0);

    public static bool Holds(this JArray goods, IAPItemType kind) => goods.CountsOf(kind).Any();

    public static int Diamonds(this JArray goods) =>
        int.CreateSaturating(goods.CountsOf(IAPItemType.Diamond).Sum(count => (long)count));

    /// <summary>Gives the player the goods and saves at once, since nothing else records them.</summary>
    public static void Grant(JArray? goods)
    {
        if (goods is not { Count: > 0 })
        {
            return;
        }

        foreach (var _ in goods.CountsOf(IAPItemType.RemoveADS))
        {
            Client.Ins.Game.RemoveAds();
        }

        if (goods.Diamonds() is > 0 and var diamonds)
        {
            Client.Ins.Game.AddDiamond(diamonds);
        }

        Client.Ins.Save();
    }
}
