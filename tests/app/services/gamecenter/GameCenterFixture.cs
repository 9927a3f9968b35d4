/*
 * Gives each game-center test a loopback server with a fake service, a temporary user folder and a
 * running engine, and leaves it to the test to call Init on the client. Restart replaces the
 * engine but keeps server and folder, so requests are counted across runs and stored files are
 * found again.
 */
using GameClient;
using KestPlugin.Data.Json;
using KestPlugin.KestGameCenter;

namespace Trefoil.Tests.Services;

/// <summary>The game-center client on a bare engine, its fake service, and a user folder that outlives a restart.</summary>
public abstract class GameCenterFixture : IDisposable
{
    /// <summary>
    /// The property initializers for folder and server run before this body, which needs both.
    /// </summary>
    protected GameCenterFixture()
    {
        Service = new FakeGameCenter(Server);
        Game = NewRun(online: true);
    }

    protected static long Now => Clock.Now.ToUnixTimeSeconds();

    protected TempFolder Folder { get; } = new();

    protected LoopbackServer Server { get; } = new();

    protected FakeGameCenter Service { get; }

    protected Harness Game { get; private set; }

    protected Identity App { get; } = new();

    public void Dispose()
    {
        // The game stops first, then the server, then the folder is removed, even if an earlier
        // step throws.
        using (Folder)
        using (Server)
        {
            Game.Dispose();
        }

        GC.SuppressFinalize(this);
    }

    protected void Restart(bool online = true)
    {
        // The old run must end before a new one opens the same user folder.
        Game.Dispose();
        Game = NewRun(online);
    }

    /// <summary>The text of one of the client's files; null when it does not exist.</summary>
    protected string? Stored(string name) =>
        Folder.PathOf($"kestgame/{name}") is var path && File.Exists(path) ? File.ReadAllText(path) : null;

    protected void Store(string name, string text) => Folder.With($"kestgame/{name}", text);

    private Harness NewRun(bool online) =>
        new(new HarnessOptions
        {
            UserFolder = Folder.Path,
            Provisions = [new LaunchOptions { Services = online ? Server.Url : null }],
        });

    /// <summary>
    /// ID values can be set so that a test can change them while the client holds this object.
    /// </summary>
    protected sealed class Identity : KestGameConfig
    {
        public string AppID { get; set; } = "APP";

        public string UDID { get; set; } = "device";

        public string PkgType => "store";

        public string PkgVersion => "12.3";

        public JObject DeviceInfo => new() { ["os"] = "test" };
    }
}
