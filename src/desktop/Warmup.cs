namespace Trefoil.Desktop;

/// <summary>
/// Gets assets ready on workers from the moment the program starts, so that the menu is on the screen sooner and no
/// page stutters the first time it opens.
/// </summary>
public static class Warmup
{
    /// <summary>What a first start shows: the menu under the sign-in dialog.</summary>
    private static readonly string[] FirstPages = ["UI/Menu/MainBoard", "UI/Menu/DailySignDialog"];

    private static AssetFolder Packaged => AssetFolder.BesideExecutable;

    /// <summary>Starts the workers; <paramref name="scene"/> is the scene that the game opens with.</summary>
    public static void Start(string scene)
    {
        Task.Run(WarmArt);
        Task.Run(() => ReadTemplates(scene));
    }

    /// <summary>
    /// Decodes pictures; the first one pays for starting the SVG library. The other wallpapers are left out: they take
    /// much memory, and most runs show none of them.
    /// </summary>
    private static void WarmArt()
    {
        foreach (var path in PathsIn(".svg", "UI/Art", "UI/Atlas/Icon").Prepend("WallPaper_0"))
        {
            Packaged.Load<Sprite>(path)?.Warm();
        }
    }

    /// <summary>Reads templates, and the atlas they draw from, in the order that a first start needs them.</summary>
    private static void ReadTemplates(string scene)
    {
        Template.Admit(Launch.Program);
        var folders = PathsIn(".xml", "UI/Menu", "UI", "UI/Atlas", "Host", "Effect");
        foreach (var path in FirstPages.Prepend($"Scenes/{scene}").Concat(folders).Distinct())
        {
            try
            {
                Packaged.Load<Template>(path);
            }
            catch (Exception)
            {
                // The same happens again when the game asks for the template, and is reported there.
            }
        }
    }

    private static IEnumerable<string> PathsIn(string extension, params string[] folders) => folders
        .SelectMany(folder => Packaged.List(folder).Select(name => $"{folder}/{name}"))
        .Where(path => Packaged.Files.Contains(path + extension));
}
