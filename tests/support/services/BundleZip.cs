using System.IO.Compression;
using System.Text;

namespace Trefoil.Support;

/// <summary>Packs asset files into a bundle. The same files always give the same bytes, and so the same digest.</summary>
public static class BundleZip
{
    private static readonly DateTimeOffset FixedTime = new(2000, 1, 1, 0, 0, 0, TimeSpan.Zero);

    public static byte[] Of(string file, string text) => Of([(file, Encoding.UTF8.GetBytes(text))]);

    public static byte[] Of(IEnumerable<(string File, byte[] Content)> files)
    {
        using var bytes = new MemoryStream();
        using (var archive = new ZipArchive(bytes, ZipArchiveMode.Create))
        {
            foreach (var (file, content) in files)
            {
                var entry = archive.CreateEntry(file);
                entry.LastWriteTime = FixedTime;
                using var stream = entry.Open();
                stream.Write(content);
            }
        }

        return bytes.ToArray();
    }
}
