using System.Buffers;
using System.Text.RegularExpressions;

namespace KestPlugin.Update;

/// <summary>The name of a patch: its file's name in the download folder, and the key by which a load finds it.</summary>
public static partial class PatchName
{
    // The strictest system's rules hold everywhere, so that a patch list means the same on each.
    private static readonly SearchValues<char> Forbidden = SearchValues.Create("/\\:*?\"<>|");

    public static string OfResource(string path) => path.Replace("/", ResManager.DIR_SPLIT);

    public static string OfStreamingAsset(string path) => Path.GetFileNameWithoutExtension(path);

    /// <summary>
    /// Whether a name from outside denotes a file directly in the download folder, but neither the index nor the file under
    /// which every write begins, which the next write would overwrite.
    /// </summary>
    public static bool IsSafe(string name) =>
        name is [.., not ('.' or ' ')]
        && !name.AsSpan().ContainsAny(Forbidden)
        && !name.Any(char.IsControl)
        && !name.Equals(UpdateManager.INDEX_FILE_NAME, StringComparison.OrdinalIgnoreCase)
        && !name.Equals(AtomicFile.TemporaryName, StringComparison.OrdinalIgnoreCase)
        && !DeviceName.IsMatch(name);

    /// <summary>Names that one system gives to its devices, whatever extension follows.</summary>
    [GeneratedRegex(@"^(CON|PRN|AUX|NUL|COM[0-9]|LPT[0-9])(\..*)?$", RegexOptions.IgnoreCase | RegexOptions.CultureInvariant)]
    private static partial Regex DeviceName { get; }
}
