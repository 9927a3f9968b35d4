/*
 * Gathers what the engine needs before its first frame: Setup turns the command line into a
 * RunSetup, and Icon draws the window's picture. DesktopGame calls both, and Warmup admits the
 * same assembly list before it reads templates.
 */
using System.Reflection;
using SkiaSharp;

namespace Trefoil.Desktop;

/// <summary>What the desktop hands to the engine to start the game.</summary>
public static class Launch
{
    private const int IconSize = 128;

    /// <summary>The assemblies whose components templates may use.</summary>
    public static IReadOnlyList<Assembly> Program { get; } =
    [
        Assembly.Load("Trefoil.Framework"),
        Assembly.Load("Trefoil.UI"),
        Assembly.Load("Trefoil.Focus"),
        Assembly.Load("Trefoil.App"),
        typeof(Launch).Assembly,
    ];

    /// <summary>
    /// DoNotVerify yields the path even when the folder does not exist yet, where the default
    /// option would return an empty string.
    /// </summary>
    private static string DefaultUserFolder => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "Trefoil");

    internal static RunSetup Setup(CommandLineOptions options, IDevice device) => new()
    {
        Time = TimeProvider.System,
        Random = options.Seed is { } seed ? new Random(seed) : new Random(),
        Device = device,
        UserFolder = options.DataDir ?? DefaultUserFolder,
        Program = Program,
        Provisions = [options.Game, new DesktopHost(options.HostConfig)],
    };

    /// <summary>
    /// DesktopGame runs this on a worker; the caller owns the bitmap and disposes it.
    /// </summary>
    internal static SKBitmap Icon() => Assets.Load<Sprite>("UI/Art/AppIcon")!.ToBitmap(IconSize, IconSize);
}
