namespace Trefoil.Engine;

/// <summary>
/// Assets in a folder on disk. Only files that were there when it was first used exist, so no path leads out of it.
/// </summary>
public sealed class AssetFolder(string root) : AssetSource
{
    /// <summary>The folder "assets" beside the executable, whatever the working directory.</summary>
    public static AssetFolder BesideExecutable { get; } = new(Path.Combine(AppContext.BaseDirectory, "assets"));

    public string Root => root;

    public override IReadOnlySet<string> Files => field ??= !Directory.Exists(root)
        ? []
        : Directory.EnumerateFiles(root, "*", SearchOption.AllDirectories)
            .Select(file => Path.GetRelativePath(root, file).Replace('\\', '/'))
            .ToHashSet();

    internal override byte[] Read(string file) => File.ReadAllBytes(Path.Combine(root, file));
}
