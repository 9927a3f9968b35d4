using KestPlugin.Data.Json;
using KestPlugin.Security;

namespace KestPlugin.Update;

/// <summary>A list of patch files by name: what the download folder should hold, or what the update service offers.</summary>
public sealed class PatchIndex
{
    /// <summary>The empty local index, which belongs to no version of the app.</summary>
    public PatchIndex()
    {
        Version = -1;
        PatchBaseURL = UpdateSettings.DefaultPatchUrl;
        PatchInfo = "默认补丁包更新公告";
    }

    /// <summary>Reads the service's reply or the index file.</summary>
    /// <exception cref="JInvalidTypeException">"Patches" is not an object of objects.</exception>
    public PatchIndex(int versionCode, JObject jobj)
    {
        Version = jobj["Version"].OptInt(versionCode);
        PatchVersion = jobj["PatchVersion"].OptInt(0);
        PatchBaseURL = jobj["URL"].OptString(null);
        PatchInfo = jobj["Info"].OptString(null);
        SetNewPatches(Patch.CreateDicFromJObj(jobj["Patches"].AsObject()));
    }

    /// <summary>The version code of the app that the downloads belong to.</summary>
    public int Version { get; set; }

    /// <summary>The patch version that the downloads make up.</summary>
    public int PatchVersion { get; set; }

    /// <summary>The pattern of a patch's address: {0} is its name, {1} its version.</summary>
    public string? PatchBaseURL { get; set; }

    /// <summary>The notice for the player.</summary>
    public string? PatchInfo { get; set; }

    public OrderedDictionary<string, Patch> Patches { get; private set; } = [];

    /// <summary>The size of the records that are downloads, as of the last <see cref="CalcTotalSize"/>.</summary>
    public float TotalPatchSize { get; private set; }

    /// <summary>The server's records that are new, newer than the local ones, or removals.</summary>
    public static OrderedDictionary<string, Patch> FilterUpdatePatch(PatchIndex local, PatchIndex server) =>
        server.Where((name, offered) =>
            !local.Patches.TryGetValue(name, out var held) || offered.NeedDelete || held.Version < offered.Version);

    /// <summary>The records whose downloaded file is missing, has another digest, or should be gone.</summary>
    public OrderedDictionary<string, Patch> VerifyPatches() =>
        Where((name, patch) => UResources.ReqFile(name) is { } file ? !IsIntact(file, patch) : !patch.NeedDelete);

    public void SetNewPatches(OrderedDictionary<string, Patch> patches)
    {
        Patches = patches;
        CalcTotalSize();
    }

    public void CalcTotalSize() =>
        TotalPatchSize = Patches.Values.Where(patch => !patch.NeedDelete).Aggregate(0f, (sum, patch) => sum + patch.Size);

    public void UpdatePatch(string name, Patch patch) => Patches[name] = patch;

    /// <summary>Writes this index as the local index file.</summary>
    public void WriteToFile()
    {
        var document = new JObject
        {
            ["Version"] = Version,
            ["PatchVersion"] = PatchVersion,
            ["PatchBaseURL"] = PatchBaseURL,
            ["Patches"] = Patch.DicToJObj(Patches),
        };
        DESFileUtil.DefaultWrite(UpdateManager.Full_Index_File_Path, document.ToString());
    }

    private static bool IsIntact(FileInfo file, Patch patch)
    {
        try
        {
            return patch.HasDigest(MD5Util.GetMD5ForFile(file.FullName));
        }
        catch (Exception error) when (error.IsFileError())
        {
            return false;
        }
    }

    private OrderedDictionary<string, Patch> Where(Func<string, Patch, bool> isTaken) =>
        new(Patches.Where(record => isTaken(record.Key, record.Value)));
}
