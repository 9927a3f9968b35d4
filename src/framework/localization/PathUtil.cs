namespace KestPlugin.UI;

/// <summary>Turns file paths into resource paths, for authoring tools.</summary>
public static class PathUtil
{
    private const int MaxLevels = 100;

    /// <summary>The part of the path below the nearest folder whose name ends with "Resources"; null without one.</summary>
    public static string? GetResourcePath(string path, bool withExt)
    {
        var segments = path.Split('/', '\\');
        var depth = Array.FindLastIndex(segments[..^1], folder => folder.EndsWith("Resources", StringComparison.Ordinal));
        var below = segments[(depth + 1)..];
        if (depth < 0 || below.Length > MaxLevels)
        {
            return null;
        }

        var resourcePath = string.Join('/', below);
        return withExt ? resourcePath : Path.ChangeExtension(resourcePath, null);
    }
}
