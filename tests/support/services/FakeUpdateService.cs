using System.Collections.Concurrent;
using KestPlugin.Data.Json;
using KestPlugin.Security;
using KestPlugin.Update;

namespace Trefoil.Support;

/// <summary>The update service: offers its patches to a game with an older patch version, and serves their files.</summary>
public sealed class FakeUpdateService
{
    public const string CheckRoute = "/api/update/check";
    public const string DownloadRoute = DownloadFolder + "*";

    private const string DownloadFolder = "/PatchDownload/";

    private readonly LoopbackServer _server;
    private readonly OrderedDictionary<string, Patch> _patches = [];
    private readonly ConcurrentDictionary<string, byte[]> _files = new();

    public FakeUpdateService(LoopbackServer server)
    {
        _server = server;
        UrlPattern = server.Url + DownloadFolder + "{0}-{1}";
        server.Map(CheckRoute, request => ServiceReply.Json(new JObject { ["P"] = Answer(ParametersOf(request)) }));
        server.Map(
            DownloadRoute,
            request => _files.TryGetValue(request.Path, out var file) ? new ServiceReply(file) : ServiceReply.NotFound);
    }

    public string CheckUrl => _server.Url + CheckRoute;

    /// <summary>Goes up by one with each change of the patches, and is that patch's own version.</summary>
    public int PatchVersion { get; private set; }

    public string? UrlPattern { get; set; }

    /// <summary>When set, every check is answered with a whole new package at this address.</summary>
    public string? PackageUrl { get; set; }

    /// <summary>Offers the patches also to a game that has them, as a faulty service would.</summary>
    public bool AlwaysOffersPatches { get; set; }

    /// <summary>What each check so far has sent.</summary>
    public IEnumerable<JObject> Checks => _server.RequestsTo(CheckRoute).Select(ParametersOf);

    /// <summary>The "name-version" of each download so far, as it was on the wire.</summary>
    public IEnumerable<string> Downloads => _server.RequestsTo(DownloadRoute).Select(get => get.Target[DownloadFolder.Length..]);

    /// <summary>The route of a patch's current file, to break or to replace.</summary>
    public string RouteOf(string name) => $"{DownloadFolder}{name}-{_patches[name].Version}";

    /// <summary>Publishes a bundle that replaces one asset file, such as "en/ScriptText.json".</summary>
    public void PublishAsset(string file, string text) =>
        Publish(PatchName.OfResource(Path.ChangeExtension(file, null)), BundleZip.Of(Path.GetFileName(file), text));

    public void Publish(string name, byte[] content)
    {
        _patches[name] = new Patch(++PatchVersion, content.Length, MD5Util.GetMD5(content).ToUpperInvariant());
        _files[RouteOf(name)] = content;
    }

    /// <summary>Tells the games to delete a patch.</summary>
    public void Withdraw(string name) => _patches[name] = new Patch(++PatchVersion, 0, "");

    private static JObject ParametersOf(ServiceRequest check) => JObject.OptParse(check.Form["P"]);

    private JObject Answer(JObject check)
    {
        if (PackageUrl is not null)
        {
            return new JObject { ["Type"] = (int)UpdateType.MainPak, ["Info"] = "New package", ["URL"] = PackageUrl };
        }

        var isBehind = AlwaysOffersPatches || check["patchVersion"].AsInt() < PatchVersion;
        return new JObject
        {
            ["Type"] = (int)(isBehind ? UpdateType.Patch : UpdateType.NoUpdate),
            ["PatchVersion"] = PatchVersion,
            ["Info"] = "New patches",
            ["URL"] = UrlPattern,
            ["Patches"] = Patch.DicToJObj(_patches),
        };
    }
}
