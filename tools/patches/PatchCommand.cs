/*
 * Packs an asset and what belongs to it into a bundle, and prints the JSON record that describes
 * it. Create hands the parsed arguments to Write, which checks the files and the name, zips the
 * contents, writes the bundle and returns the record. The first file decides the name of the patch
 * and which folder is pulled in; the others are only added. File errors and failed checks end as a
 * message and exit code 1.
 */
using System.CommandLine;
using KestPlugin.Data.Json;
using KestPlugin.Security;
using KestPlugin.Update;
using Trefoil.Support;

namespace Trefoil.Tools.Patches;

/// <summary>The subcommand that makes a patch: the bundle to download, and its record for the update service.</summary>
public static class PatchCommand
{
    private const string ScenesFolder = "Scenes/";

    public static Command Create()
    {
        var files = new Argument<string[]>("files")
        {
            Description = "The asset file to replace, then any new or changed ones that it refers to; paths within the assets.",
            Arity = ArgumentArity.OneOrMore,
        };
        var assets = new Option<string>("--assets")
        {
            Description = "The folder that holds the files.",
            DefaultValueFactory = _ => Repository.PathOf("assets"),
        };
        var output = new Option<string>("--out") { Description = "The folder to write the bundle into.", Required = true };
        var version = new Option<int>("--patch-version") { Description = "The version of this patch file.", Required = true };
        var command = new Command("patch", "Writes an asset's bundle as NAME-VERSION and prints its record for \"Patches\".")
        {
            files, assets, output, version,
        };
        command.SetAction(arguments =>
        {
            try
            {
                var record = Write(
                    new AssetFolder(arguments.GetRequiredValue(assets)),
                    arguments.GetRequiredValue(files),
                    arguments.GetRequiredValue(version),
                    arguments.GetRequiredValue(output));
                arguments.InvocationConfiguration.Output.WriteLine(record.ToFormatString());
                return 0;
            }
            catch (Exception error) when (error.IsFileError() || error is ArgumentException)
            {
                arguments.InvocationConfiguration.Error.WriteLine(error.Message);
                return 1;
            }
        });
        return command;
    }

    private static JObject Write(AssetFolder assets, string[] files, int version, string outputFolder)
    {
        if (files.FirstOrDefault(file => !assets.Files.Contains(file)) is { } missing)
        {
            throw new ArgumentException($"{assets.Root} holds no file \"{missing}\".");
        }

        // Without its extension, the first path is also that of the folder that may go with it:
        // "UI/Atlas/Icon.png" gives "UI/Atlas/Icon".
        var resource = Path.ChangeExtension(files[0], null);
        // A scene goes by its path below the scenes folder, so "Scenes/Main.xml" becomes "Main".
        var name = resource.StartsWith(ScenesFolder, StringComparison.Ordinal)
            ? resource[ScenesFolder.Length..]
            : PatchName.OfResource(resource);
        // The name becomes part of the output path below, so it is checked before anything is
        // written.
        if (!PatchName.IsSafe(name))
        {
            throw new ArgumentException($"The game would refuse a patch named \"{name}\".");
        }

        // A patched atlas replaces the packaged one whole, so a sprite that was left out would be gone from the game.
        var folder = assets.Files.Where(file => IsInFolderOf(resource, file)).Order(StringComparer.Ordinal);
        // Union drops duplicates, so a sprite that is both listed and found in the folder goes in
        // once. Listed files come first, then the rest in ordinal order. For the resource
        // "UI/Atlas/Icon", the file "UI/Atlas/Icon/A.png" is stored as "Icon/A.png", while one
        // from elsewhere keeps its full path.
        var bundle = BundleZip.Of(files.Union(folder).Select(file =>
            (PathInBundle(file, resource), File.ReadAllBytes(Path.Combine(assets.Root, file)))));
        Directory.CreateDirectory(outputFolder);
        File.WriteAllBytes(Path.Combine(outputFolder, $"{name}-{version}"), bundle);
        // The length and the MD5 are taken from the same bytes that were written, so the record
        // fits the bundle.
        return Patch.DicToJObj(new() { [name] = new Patch(version, bundle.Length, MD5Util.GetMD5(bundle)) });
    }

    /// <summary>The asset lies at the top of its bundle, and with it the folder of its name, as an atlas has one.</summary>
    private static string PathInBundle(string file, string resource) =>
        Path.ChangeExtension(file, null) == resource || IsInFolderOf(resource, file)
            ? file[(resource.LastIndexOf('/') + 1)..]
            : file;

    /// <summary>
    /// The slash keeps "UI/Atlas/Icon" from also taking in "UI/Atlas/Icons/A.png".
    /// </summary>
    private static bool IsInFolderOf(string resource, string file) => file.StartsWith(resource + "/", StringComparison.Ordinal);
}
