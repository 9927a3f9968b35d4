using System.Text.RegularExpressions;
using System.Xml.Linq;
using GameClient;
using UI;

namespace Trefoil.Tests.Assets;

/// <summary>Reads, from the text of the code and of the asset files, the names by which they ask for assets and texts.</summary>
internal static partial class AssetNames
{
    private const string IconFolder = "UI/Atlas/Icon/";

    private static readonly string Code = string.Concat(
        Directory.EnumerateFiles(Repository.PathOf("src"), "*.cs", SearchOption.AllDirectories)
            .SelectMany(File.ReadLines)
            .Where(line => !line.TrimStart().StartsWith("//", StringComparison.Ordinal)));

    /// <summary>The numbers that code puts after each prefix.</summary>
    public static Dictionary<string, IEnumerable<int>> Ranges { get; } = new()
    {
        ["Icon_Block_"] = Enumerable.Range(1, LevelRules.KindCount),
        ["WallPaper_"] = Wallpapers,
        ["Main_WallPaper_"] = Wallpapers,
        ["Icon_WallPaper_"] = Wallpapers,
        ["Icon_TryWallPaper_"] = Wallpapers,
        ["UI_LOCALIZATIONBOARD_ONUISHOW_"] = Enumerable.Range(1, 6),
    };

    /// <summary>What stands before the hole in each string of the form $"Name_{number}".</summary>
    public static IEnumerable<string> PrefixesInCode => Captures(Prefix(), Code);

    public static IEnumerable<string> Literals => Captures(Literal(), Code);

    /// <summary>The names that code builds, or takes from the name of a class or a constant.</summary>
    public static IEnumerable<string> Built =>
    [
        .. Ranges.SelectMany(range => range.Value.Select(number => $"{range.Key}{number}")),
        .. Captures(DialogByClass(), Code).Select(dialog => $"UI/Menu/{dialog}"),
        .. Captures(AssetByClass(), Code),
        .. typeof(LString).GetFields().Select(constant => (string)constant.GetRawConstantValue()!),
    ];

    private static IEnumerable<int> Wallpapers => new GameModule().arrWallpaperDatas.Select(wallpaper => wallpaper.Index);

    /// <summary>The paths that a name can stand for: itself, a sprite of the atlas, or a table in each language.</summary>
    public static IEnumerable<string> PathsOf(string name) =>
        [name, IconFolder + name, .. Gallery.Languages.Select(language => $"{language}/{name}")];

    /// <summary>Every word of an asset file that may name something; pieces and styles are given as paths.</summary>
    public static IEnumerable<string> In(string file)
    {
        var path = Repository.PathOf($"assets/{file}");
        return Path.GetExtension(file) switch
        {
            ".xml" => XElement.Load(path).DescendantsAndSelf().SelectMany(In),
            ".json" => Captures(ProductPicture(), File.ReadAllText(path)),
            _ => [],
        };
    }

    public static string StyleName(string style) => $"UI/Shared/Styles#{style}";

    private static IEnumerable<string> In(XElement element) =>
    [
        $"UI/Shared/{element.Name}",
        .. element.Attributes("style").SelectMany(style => new[] { "UI/Shared/Styles", StyleName(style.Value) }),
        .. element.Attributes().Where(attribute => attribute.Name != "name").SelectMany(each => each.Value.Split(' ', ',')),
    ];

    private static IEnumerable<string> Captures(Regex pattern, string text) =>
        pattern.Matches(text).Select(match => match.Groups[1].Value).Distinct();

    [GeneratedRegex("""(?<!\$)"([\w/-]+)(?=")""")]
    private static partial Regex Literal();

    [GeneratedRegex("""\$"(\w+_)\{""")]
    private static partial Regex Prefix();

    [GeneratedRegex(@"ShowDialog\(nameof\((\w+)\)")]
    private static partial Regex DialogByClass();

    [GeneratedRegex(@"Load\w*(?:<\w+>)?\(nameof\((\w+)\)")]
    private static partial Regex AssetByClass();

    [GeneratedRegex("""(?<="img": ")([^"]+)""")]
    private static partial Regex ProductPicture();
}
