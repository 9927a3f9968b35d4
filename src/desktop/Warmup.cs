namespace Trefoil.Desktop;

/// <summary>Gets assets ready before they are needed, so that no page stutters the first time it opens.</summary>
public sealed class Warmup
{
    private readonly Queue<string> _templates = new(PathsIn(".xml", "UI/Menu", "Host"));

    private static AssetFolder Packaged => AssetFolder.BesideExecutable;

    /// <summary>
    /// Decodes pictures on a worker while the window opens; the first one pays for starting the SVG library. The other
    /// wallpapers are left out: they take much memory, and most runs show none of them.
    /// </summary>
    public static void StartOnArt()
    {
        var paths = PathsIn(".svg", "UI/Art", "UI/Atlas/Icon").Prepend("WallPaper_0");
        Sprite[] sprites = [.. paths.Select(Packaged.Load<Sprite>).OfType<Sprite>()];
        Task.Run(() => Array.ForEach(sprites, sprite => sprite.Warm()));
    }

    /// <summary>Uses a frame that had nothing to paint to read one template.</summary>
    internal void UseIdleFrame()
    {
        if (_templates.TryDequeue(out var path))
        {
            Packaged.Load<Template>(path);
        }
    }

    private static IEnumerable<string> PathsIn(string extension, params string[] folders) => folders
        .SelectMany(folder => Packaged.List(folder).Select(name => $"{folder}/{name}"))
        .Where(path => Packaged.Files.Contains(path + extension));
}
