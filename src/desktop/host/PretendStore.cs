using GameClient;
using KestPlugin.Data.Json;

namespace Trefoil.Desktop;

/// <summary>A store that charges no money. It keeps what lasts in the preferences, so that a fresh save can restore it.</summary>
internal static class PretendStore
{
    private const int Consumable = (int)IAPProductType.Consumable;

    /// <summary>Asks the player, and answers with a receipt, or with nothing when they cancel.</summary>
    public static void Sell(JObject order, Action<JObject?> answer)
    {
        var card = HostScreen.Current.Open("Host/PurchaseCard", bought =>
        {
            if (!bought)
            {
                answer(null);
                return;
            }

            if (order["type"].OptInt(Consumable) != Consumable)
            {
                Prefs.Set(KeyOf(order), bool.TrueString);
            }

            PaymentNotice.Send(order, () => answer(Receipt(order)));
        });
        card.Subject?.Text = IAPProduct.ListPrice(order["usPrice"].OptFloat(0), order["cnPrice"].OptFloat(0));
    }

    public static JObject? Restore(JObject order) => Owns(order) ? Receipt(order) : null;

    public static bool Owns(JObject order) => Prefs.GetString(KeyOf(order)) != null;

    private static string KeyOf(JObject order) => $"Host.Owns.{order["storeID"].OptString("")}";

    private static JObject Receipt(JObject order) => new() { ["storeID"] = order["storeID"].OptString("") };
}
