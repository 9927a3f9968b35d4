/*
 * Holds the packaged assets against the names that lead to them, in both directions. One test
 * loads the assets and instantiates the templates, one checks that what the code names is present,
 * and one walks from the code and the scenes through the asset files and reports what the walk
 * never met. They share Files, the asset paths without extension, and Keys, the text keys of the
 * English tables. AssetNames supplies the names and the paths that each can stand for.
 */
using System.Xml.Linq;
using KestLocalization;
using KestPlugin.Data.Json;
using UI;

namespace Trefoil.Tests.Assets;

/// <summary>What the code and the templates name is in the assets, and the assets hold nothing else.</summary>
public class AssetUseTests
{
    private static readonly AssetFolder Folder = new(Repository.PathOf("assets"));
    /// <summary>
    /// A lookup lets files that differ only in extension share a path, and gives an empty sequence
    /// for a path that is absent, which the walk below relies on.
    /// </summary>
    private static readonly ILookup<string, string> Files = Folder.Files.ToLookup(file => Path.ChangeExtension(file, null));

    private static readonly HashSet<string> Keys =
    [
        .. Folder.List("en").SelectMany(table => JObject.Parse(File.ReadAllText($"{Folder.Root}/en/{table}.json"))!.Keys),
    ];

    [Fact]
    public void Every_asset_loads_and_its_texts_exist_and_its_controls_answer_the_pointer()
    {
        using var engine = new Harness();
        // The parent is inactive, so the searches below find its controls and texts only because
        // they include inactive nodes.
        var shelf = engine.Show("""<Node active="false" />""");
        var paths = Files.Select(file => file.Key).Where(path => !path.StartsWith("UI/Shared/", StringComparison.Ordinal));
        foreach (var path in paths)
        {
            var asset = Folder.Load<object>(path);
            Assert.True(asset != null, $"{path} is of no known type.");
            (asset as Template)?.Instantiate(shelf);
        }

        var named = shelf.GetAllBelow<TextHelper>(includeInactive: true).Select(text => text.Key).ToList();
        var controls = shelf.GetAllBelow<Pressable>(includeInactive: true).Where(control => !IsBackdrop(control.Node)).ToList();
        // Shows that the search found texts at all; with an empty list the next check would prove
        // nothing.
        Assert.Contains(LString.Wicket_Login_Title, named);
        Assert.Empty(named.Except(Keys).ToList());
        Assert.Empty(controls.Where(control => control.Face == null).Select(control => $"{control.Node}").ToList());

        // A backdrop has FillsWindow on its own node or its direct parent, and may go without a
        // Face.
        static bool IsBackdrop(Node node) => (node.Get<FillsWindow>() ?? node.Parent?.Get<FillsWindow>()) != null;
    }

    [Fact]
    public void Every_asset_and_key_that_code_names_exists()
    {
        string[] known = [.. Keys, .. Files.Select(file => Path.GetFileName(file.Key))];
        // A prefix that begins no key or file name is dropped. The rest must equal the keys of
        // Ranges, so a new numbered name in the code fails here until its numbers are listed.
        var prefixes = AssetNames.PrefixesInCode.Where(prefix => known.Any(name => Begins(name, prefix)));
        Assert.Equal(AssetNames.Ranges.Keys.Order(), prefixes.Order());

        var folders = Folder.Files.Where(file => file.Contains('/')).Select(file => $"{file.Split('/')[0]}/");
        HashSet<string> starts = ["Icon_", "UI_", .. folders];
        // A literal that lists as a folder is no asset name and is left out. Built names and
        // product pictures bypass this filter, so each must resolve.
        var names = AssetNames.Literals
            .Where(text => starts.Any(start => Begins(text, start)) && !Folder.List(text).Any())
            .Concat(AssetNames.Built)
            .Concat(AssetNames.In("OfflineIAP.json"));

        Assert.Empty(names.Where(name => !Keys.Contains(name) && !AssetNames.PathsOf(name).Any(Files.Contains)).ToList());

        static bool Begins(string text, string start) => text.StartsWith(start, StringComparison.Ordinal);
    }

    [Fact]
    public void Every_asset_piece_style_and_key_is_reached_from_the_code_or_a_scene()
    {
        var reached = new HashSet<string>();
        var scenes = Folder.List("Scenes").Select(scene => $"Scenes/{scene}");
        var waiting = new Queue<string>([.. AssetNames.Literals, .. AssetNames.Built, .. scenes]);
        while (waiting.TryDequeue(out var name))
        {
            // Add is false for a path met before, so no path is followed twice and the walk ends
            // even when templates name each other.
            var files = AssetNames.PathsOf(name).Where(reached.Add).SelectMany(path => Files[path]);
            foreach (var found in files.SelectMany(AssetNames.In))
            {
                waiting.Enqueue(found);
            }
        }

        var styles = XElement.Load($"{Folder.Root}/UI/Shared/Styles.xml").Elements()
            .Select(style => AssetNames.StyleName(style.Name.LocalName));
        // Keys count as reached because PathsOf also gives the bare name.
        var unused = Files.Select(file => file.Key).Concat(styles).Concat(Keys).Except(reached).ToList();
        Assert.True(unused.Count == 0, $"Nothing uses: {string.Join(", ", unused)}");
    }
}
