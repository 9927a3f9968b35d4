using System.Buffers;
using System.Globalization;
using System.Text;
using KestPlugin.Http;
using KestPlugin.Security;

namespace KestPlugin.Update;

/// <summary>
/// One pass of downloads and removals, one patch at a time. The local index is written after each, so a pass that is cut
/// short loses only the patch in flight.
/// </summary>
internal sealed class PatchPass(
    OrderedDictionary<string, Patch> patches, PatchIndex offer, PatchIndex local, int versionCode, IUpdateListener? listener)
{
    // The characters that would end or change a path segment, besides spaces, controls and all beyond ASCII.
    private static readonly SearchValues<byte> Delimiters = SearchValues.Create("#?%/\\"u8);

    private int _handled;

    /// <summary>Raised once, with the error that stopped the pass or with null.</summary>
    public required Action<string?> Ended { get; init; }

    public void Start()
    {
        if (patches.Keys.FirstOrDefault(name => !PatchName.IsSafe(name)) is { } unsafeName)
        {
            Ended($"\"{unsafeName}\" cannot be the name of a patch.");
            return;
        }

        Continue();
    }

    private static string PathOf(string name) => ResManager.FullDownloadDir + name;

    private void Continue()
    {
        while (_handled < patches.Count)
        {
            var (name, patch) = patches.GetAt(_handled);
            if (!patch.NeedDelete)
            {
                Download(name, patch);
                return;
            }

            if (!TryWrite(() => Remove(name, patch)))
            {
                return;
            }
        }

        if (TryWrite(Complete))
        {
            Ended(null);
        }
    }

    private void Download(string name, Patch patch)
    {
        var url = UrlOf(name, patch);
        if (!WebAddress.IsHttp(url))
        {
            Ended($"The pattern \"{offer.PatchBaseURL}\" gives no http or https address.");
            return;
        }

        // The last progress of a patch arrives after the next one has begun, so each keeps its own number.
        var number = _handled + 1;
        HttpManager.Get(
            url,
            (error, call) => OnDownloaded(name, patch, error, call.Bytes),
            progress => listener?.OnPatchDownloadProgress(name, progress, number, patches.Count),
            timeOut: 0);
    }

    private string? UrlOf(string name, Patch patch)
    {
        try
        {
            var pattern = offer.PatchBaseURL ?? "";
            return string.Format(CultureInfo.InvariantCulture, pattern, AsPathSegment(name), patch.Version);
        }
        catch (FormatException)
        {
            return null;
        }
    }

    /// <summary>
    /// The name as it stands wherever a path segment can carry it, since a service may match its paths unescaped; the rest
    /// as percent-encoded UTF-8.
    /// </summary>
    private static string AsPathSegment(string name)
    {
        var segment = new StringBuilder(name.Length);
        foreach (var unit in Encoding.UTF8.GetBytes(name))
        {
            if (unit is > 0x20 and < 0x7F && !Delimiters.Contains(unit))
            {
                segment.Append((char)unit);
            }
            else
            {
                segment.Append(CultureInfo.InvariantCulture, $"%{unit:X2}");
            }
        }

        return segment.ToString();
    }

    private void OnDownloaded(string name, Patch patch, string? error, byte[] content)
    {
        if (error is not null)
        {
            Ended(error);
        }
        else if (!patch.HasDigest(MD5Util.GetMD5(content)))
        {
            Ended($"The download of \"{name}\" does not have the MD5 {patch.MD5}.");
        }
        else if (TryWrite(() => Store(name, patch, content)))
        {
            Continue();
        }
    }

    private void Store(string name, Patch patch, byte[] content)
    {
        AtomicFile.Write(PathOf(name), content);
        Record(name, patch);
    }

    private void Remove(string name, Patch patch)
    {
        if (File.Exists(PathOf(name)))
        {
            File.Delete(PathOf(name));
        }

        listener?.OnPatchDownloadProgress(name, 1, _handled + 1, patches.Count);
        Record(name, patch);
    }

    private void Record(string name, Patch patch)
    {
        local.UpdatePatch(name, patch);
        local.WriteToFile();
        _handled++;
    }

    private void Complete()
    {
        local.Version = versionCode;
        local.PatchVersion = offer.PatchVersion;
        local.WriteToFile();
    }

    private bool TryWrite(Action write)
    {
        try
        {
            write();
            return true;
        }
        catch (Exception error) when (error.IsFileError())
        {
            Ended(error.Message);
            return false;
        }
    }
}
