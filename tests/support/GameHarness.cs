using GameClient;
using KestPlugin.Data.Json;

namespace Trefoil.Support;

/// <summary>The real game, booted through its scene until the client is ready and the main menu is up.</summary>
public sealed class GameHarness : Harness
{
    private readonly GameOptions _options;

    public GameHarness(string save)
        : this(new GameOptions { Save = save })
    {
    }

    public GameHarness(GameOptions? options = null)
        : this(options ?? new GameOptions(), options?.Host ?? new RecordingHost())
    {
    }

    private GameHarness(GameOptions options, INativeHost host)
        : base(options with { Provisions = [host, LaunchOf(options), .. options.Provisions] })
    {
        (_options, NativeHost, Folder) = (options, host, UserFolder.Path);
        try
        {
            Boot();
        }
        catch
        {
            // Nobody else can dispose of what was never constructed, and a process has only one run at a time.
            Dispose();
            throw;
        }
    }

    public INativeHost NativeHost { get; }

    /// <summary>The host, unless the options brought one of another kind.</summary>
    public RecordingHost Host => (RecordingHost)NativeHost;

    public string Folder { get; }

    public string SavePath => Path.Combine(Folder, SaveFile.Name);

    /// <summary>What the save file holds now; an empty object when there is none.</summary>
    public JObject ReadSave() => File.Exists(SavePath) ? JObject.Parse(File.ReadAllText(SavePath))! : new JObject();

    /// <summary>Minimises the window, lets time pass, and restores it.</summary>
    public void Leave(TimeSpan time = default)
    {
        Runtime.SetPaused(true);
        Time.Advance(time);
        Runtime.SetPaused(false);
        Step();
    }

    /// <summary>Restarts within this run, as a patch does, and waits for the new client.</summary>
    public void SoftRestart()
    {
        Client.Ins.RestartGame();
        Step();
        AwaitBoot();
    }

    /// <summary>Closes the game as a player does. The save can still be read.</summary>
    public void Quit()
    {
        Runtime.Quit();
        EndRun();
    }

    /// <summary>Quits, and boots a new run on the same folder. Dispose of it before this one.</summary>
    /// <param name="after">The time between the two runs.</param>
    /// <param name="change">Alters the options of the new run.</param>
    /// <param name="killed">Ends this run with no warning, so that only what has been saved is left.</param>
    public GameHarness Restart(TimeSpan after = default, Func<GameOptions, GameOptions>? change = null, bool killed = false)
    {
        if (!killed)
        {
            Runtime.Quit();
        }

        EndRun();
        var options = _options with { UserFolder = Folder, Save = null, BeforeBoot = null, Now = Time.GetUtcNow() + after };
        return new GameHarness(change?.Invoke(options) ?? options);
    }

    private static LaunchOptions LaunchOf(GameOptions options) =>
        options.Launch with { Services = options.Services ?? options.Launch.Services };

    private void Boot()
    {
        if (_options.Save != null)
        {
            File.WriteAllText(SavePath, _options.Save);
        }

        _options.BeforeBoot?.Invoke(this);
        LoadScene(Client.BootScene);
        if (_options.AwaitsBoot)
        {
            AwaitBoot();
        }
    }

    private void AwaitBoot()
    {
        WaitUntil(() => Client.IsInited, seconds: 30);
        Step();
    }
}
