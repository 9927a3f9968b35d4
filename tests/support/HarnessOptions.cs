using System.Reflection;

namespace Trefoil.Support;

/// <summary>The world that a <see cref="Harness"/> starts the engine in.</summary>
public record HarnessOptions
{
    public int Width { get; init; } = 540;

    public int Height { get; init; } = 960;

    public int Seed { get; init; } = 1;

    public DateTimeOffset Now { get; init; } = new(2026, 3, 10, 12, 0, 0, TimeSpan.Zero);

    public TimeZoneInfo Zone { get; init; } = TimeZoneInfo.Utc;

    public string Language { get; init; } = "en-US";

    /// <summary>A user folder that outlives the run; without one the harness makes and deletes its own.</summary>
    public string? UserFolder { get; init; }

    public AssetFolder Assets { get; init; } = AssetFolder.BesideExecutable;

    public IReadOnlyList<object> Provisions { get; init; } = [];

    /// <summary>The game's assemblies, and the running tests' or tool's, whose own components templates may then use.</summary>
    internal static IReadOnlyList<Assembly> Program =>
    [
        .. Desktop.Launch.Program,
        .. AppDomain.CurrentDomain.GetAssemblies()
            .Where(assembly => assembly.GetName().Name is "Trefoil.Tests" or "trefoil-tools"),
    ];
}
