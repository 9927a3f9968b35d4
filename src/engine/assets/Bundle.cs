using System.IO.Compression;

namespace Trefoil.Engine;

/// <summary>A zip of asset files, held in memory. What its assets refer to and it lacks comes from the packaged assets.</summary>
public sealed class Bundle : AssetSource
{
    private const long LargestContent = 256 << 20;

    private readonly Dictionary<string, byte[]> _files;

    private Bundle(Dictionary<string, byte[]> files)
    {
        _files = files;
        Files = files.Keys.ToHashSet();
    }

    public override IReadOnlySet<string> Files { get; }

    internal override AssetSource Fallback => Assets.Packaged;

    internal override bool IsDownloaded => true;

    /// <summary>Null when the bytes are not a sound zip.</summary>
    public static Bundle? Open(byte[] zip)
    {
        try
        {
            using var archive = new ZipArchive(new MemoryStream(zip));
            return archive.Entries.Sum(entry => (double)entry.Length) > LargestContent
                ? null
                : new Bundle(archive.Entries.Where(entry => entry.Name != "").ToDictionary(entry => entry.FullName, Unpack));
        }
        catch (Exception error) when (error is InvalidDataException or IOException or ArgumentException or NotSupportedException)
        {
            return null;
        }
    }

    internal override byte[] Read(string file) => _files[file];

    private static byte[] Unpack(ZipArchiveEntry entry)
    {
        var content = new byte[entry.Length];
        using var stream = entry.Open();
        stream.ReadExactly(content);

        // The base library does not check this, and a damaged file would pass for a sound one with other content.
        return Crc32.Of(content) == entry.Crc32 ? content : throw new InvalidDataException($"{entry.FullName} is damaged.");
    }
}
