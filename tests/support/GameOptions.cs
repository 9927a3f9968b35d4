using GameClient;

namespace Trefoil.Support;

/// <summary>The world that a <see cref="GameHarness"/> boots the game in.</summary>
public sealed record GameOptions : HarnessOptions
{
    /// <summary>The text of the save file; null for a first run.</summary>
    public string? Save { get; init; }

    /// <summary>By default a new <see cref="RecordingHost"/>.</summary>
    public INativeHost? Host { get; init; }

    public LaunchOptions Launch { get; init; } = new();

    /// <summary>The base address of all services, such as a <see cref="LoopbackServer.Url"/>; null for an offline game.</summary>
    public string? Services { get; init; }

    /// <summary>Runs once the engine is up and before the scene loads: to set preferences or expect errors.</summary>
    public Action<GameHarness>? BeforeBoot { get; init; }

    /// <summary>False leaves the game with its scene loaded, for a test that steps through the start-up itself.</summary>
    public bool AwaitsBoot { get; init; } = true;
}
