namespace GameClient;

/// <summary>What the person who started the game asked for. It is handed to the engine as a provision.</summary>
public sealed record LaunchOptions
{
    private static readonly LaunchOptions Defaults = new();

    public static LaunchOptions Current => Runtime.Provided<LaunchOptions>() ?? Defaults;

    /// <summary>Runs as a TV build, whatever the packaged configuration says.</summary>
    public bool TvMode { get; init; }

    /// <summary>Turns the chatty log on and logs every host call.</summary>
    public bool Verbose { get; init; }

    /// <summary>One base address for all services, in place of those in the <see cref="BuildSettings"/>.</summary>
    public string? Services { get; init; }
}
