using KestPlugin.Data.Json;
using KestPlugin.Security;

namespace KestPlugin.Update;

/// <summary>The record of one patch file.</summary>
/// <param name="Version">The file's own version, which its download address carries.</param>
/// <param name="Size">The download size, in whatever unit the update service uses.</param>
/// <param name="MD5">The file's digest; empty when the file is to be deleted.</param>
public readonly record struct Patch(int Version, float Size, string? MD5)
{
    public bool NeedDelete => string.IsNullOrEmpty(MD5);

    /// <exception cref="JInvalidTypeException">A member is not an object.</exception>
    public static OrderedDictionary<string, Patch> CreateDicFromJObj(JObject jobj) =>
        new(jobj.Keys.Select(name => KeyValuePair.Create(name, FromJson(jobj[name].AsObject()))));

    public static JObject DicToJObj(OrderedDictionary<string, Patch> patches)
    {
        var records = new JObject();
        foreach (var (name, patch) in patches)
        {
            records[name] = new JObject { ["Version"] = patch.Version, ["Size"] = patch.Size, ["MD5"] = patch.MD5 };
        }

        return records;
    }

    internal bool HasDigest(string digest) => MD5.EqualIgnoreCase(digest);

    private static Patch FromJson(JObject record) =>
        new(record["Version"].OptInt(0), record["Size"].OptFloat(0), record["MD5"].OptString());
}
