using System.Buffers.Binary;
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using KestPlugin.Http;

namespace KestPlugin.Update;

/// <summary>Keeps downloaded pictures in files, each named by the caller's prefix and a hash of its address.</summary>
internal static class WebAssetCache
{
    /// <summary>Starts reading the cache file if there is one, else the address.</summary>
    public static WebCall Fetch(string prefix, string url)
    {
        if (PathOf(prefix, url) is var path && File.Exists(path))
        {
            return WebCall.Get($"file:///{path}");
        }

        return WebAddress.IsHttp(url) ? WebCall.Get(url) : WebCall.Refused(url, WebAddress.Refusal(url));
    }

    public static bool Save(string prefix, string url, WebCall download)
    {
        var path = PathOf(prefix, url);
        if (File.Exists(path))
        {
            return true;
        }

        // A cache file is never rewritten, so an error page stored once would be served for good.
        return download is { IsDone: true, Error: null } && Try(() => AtomicFile.Write(path, download.Bytes));
    }

    public static bool Remove(string prefix, string url) =>
        PathOf(prefix, url) is var path && (!File.Exists(path) || Try(() => File.Delete(path)));

    // The base library's string hash differs from one process to the next.
    private static string PathOf(string prefix, string url)
    {
        var hash = BinaryPrimitives.ReadInt32BigEndian(MD5.HashData(Encoding.UTF8.GetBytes(url)));
        return prefix + hash.ToString(CultureInfo.InvariantCulture);
    }

    private static bool Try(Action change)
    {
        try
        {
            change();
            return true;
        }
        catch (Exception error) when (error.IsFileError() || error is ArgumentException)
        {
            Log.Error(error);
            return false;
        }
    }
}
