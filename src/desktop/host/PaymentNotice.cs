using GameClient;
using KestPlugin.Data.Json;

namespace Trefoil.Desktop;

/// <summary>
/// A store tells the game-center service which of its orders were paid, and the service hands out only those. The
/// desktop's store takes no money, so it tells no service but one on this machine.
/// </summary>
public static class PaymentNotice
{
    public const string Route = "/store/paid";

    private const float Timeout = 10;

    /// <summary>Reports the order as paid, if there is anyone to tell, and then goes on whatever came of it.</summary>
    public static void Send(JObject order, Action then)
    {
        if (order["orderId"].GetString() is { } id && ServiceAddress.GameCenter is { } service && new Uri(service).IsLoopback)
        {
            WebCall.PostForm(service + Route, [new("orderId", id)]).WithTimeout(Timeout).Then(_ => then());
        }
        else
        {
            then();
        }
    }
}
