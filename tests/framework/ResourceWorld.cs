/*
 * Builds a temporary asset folder, runs a game on it and removes both at the end; downloads go
 * through the running game's ResManager.
 */
using KestPlugin.Update;

namespace Trefoil.Tests.Framework;

/// <summary>A run whose packaged assets are just the given files, and into which downloads can be put.</summary>
internal sealed class ResourceWorld : IDisposable
{
    private readonly TempFolder _assets = new();

    public ResourceWorld(params (string File, string Text)[] packaged)
    {
        Array.ForEach(packaged, asset => _assets.With(asset.File, asset.Text));
        Game = new Harness(new HarnessOptions { Assets = new AssetFolder(_assets.Path) });
    }

    public Harness Game { get; }

    public static string? TextOf(object? asset) => (asset as TextAsset)?.Text;

    public static void Download(string name, ReadOnlySpan<byte> content)
    {
        AtomicFile.Write(ResManager.FullDownloadDir + name, content);
        // The written file is picked up by this reading of the folder.
        ResManager.Ins.ReadDownloadDir();
    }

    public void Dispose()
    {
        // The folder outlives the game that uses it and is removed even if disposing the game
        // throws.
        using (_assets)
        {
            Game.Dispose();
        }
    }
}
