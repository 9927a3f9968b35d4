/*
 * Runs the fake services in one process and prints how to use them. Serve opens the loopback
 * server, has MapServices put the fakes on it, and then blocks until shutdown. MapServices takes
 * the server and the writer from its caller, so it also works with a server that is run elsewhere.
 * The guide's lines stand next to the set-up they describe and must be changed along with it.
 */
using System.CommandLine;
using System.Net.Sockets;
using KestPlugin.Data.Json;
using Trefoil.Support;

namespace Trefoil.Tools.Serve;

/// <summary>The subcommand that serves every fake service on one port, with demo data, for trying the game online.</summary>
public static class ServeCommand
{
    private const string RedeemCode = "LANTERN";

    public static Command Create()
    {
        // As a ushort, the port cannot fall outside 0 to 65535. Left out, it is 0, which asks for
        // a free one.
        var port = new Option<ushort>("--port") { Description = "The port on 127.0.0.1; a free one if not given." };
        var command = new Command("serve", "Serves stand-ins for the game's services until interrupted.") { port };
        command.SetAction(result => Serve(result.GetValue(port)));
        return command;
    }

    /// <summary>Puts all services on the server, and tells what a player can try with them.</summary>
    public static void MapServices(LoopbackServer server, TextWriter guide)
    {
        guide.WriteLine($"Start the game with: trefoil --services {server.Url}");
        MapGameCenter(server, guide);
        MapAccounts(server, guide);
        // The fake is tied to the server through its constructor, so the object itself is not
        // needed here.
        _ = new FakeHouseAds(server);
        guide.WriteLine("  House ads: one ad, which a game started with --tv fetches.");
        guide.WriteLine($"  WebSocket RPC: {new FakeRpcPeer(server).Url} answers pings and the action {FakeRpcPeer.Echo}.");
    }

    private static int Serve(int port)
    {
        // A SocketException is not an IOException, so the filter below names both. Other errors
        // pass through.
        try
        {
            using var server = new LoopbackServer(port);
            MapServices(server, Console.Out);
            Console.WriteLine("Press Ctrl+C to stop.");
            server.WaitForShutdown();
            return 0;
        }
        catch (Exception error) when (error is IOException or SocketException)
        {
            Console.Error.WriteLine($"Cannot serve on port {port}: {error.Message}");
            return 1;
        }
    }

    private static void MapGameCenter(LoopbackServer server, TextWriter guide)
    {
        // The orders are read once, at the start, so a later change to the packaged products needs
        // a restart.
        _ = new FakeGameCenter(server)
        {
            HeartbeatSeconds = 30,
            Orders = JArray.OptParse(File.ReadAllText(Repository.PathOf("assets/OfflineIAP.json"))),
            RedeemCodes = { [RedeemCode] = JArray.OptParse("""[["coin",500],["diamond",50]]""") },
        };
        guide.WriteLine($"  Redeem code: {RedeemCode} gives 500 coins and 50 diamonds, once.");
        guide.WriteLine("  Shop: the packaged products, as orders of the service. No money is charged.");
    }

    private static void MapAccounts(LoopbackServer server, TextWriter guide)
    {
        // Add returns the account, and the guide takes the name and password from it, so they
        // match what the service knows.
        var account = new FakeAccountService(server).Add("gardener", "lantern", hasCard: true);
        guide.WriteLine($"  Account: {account.Name}, password {account.Password}. New accounts last until the server stops.");
    }
}
