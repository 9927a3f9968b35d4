/*
 * Builds patch bundles from a temporary asset folder with the patch command, then loads them into
 * a running game as downloads. Run writes the bundle into the folder and its record, as JSON, into
 * _printed. Install reads both back, compares them and offers the bundle to the game, so it must
 * come after a successful Run in the same test. The tests then load the new assets by their usual
 * names.
 */
using System.CommandLine;
using KestPlugin.Data.Json;
using KestPlugin.Security;
using KestPlugin.Update;
using Trefoil.Tests.Framework;
using Trefoil.Tools.Patches;
using UI;

namespace Trefoil.Tests.Tools;

public sealed class PatchCommandTests : IDisposable
{
    private const string Svg = """<svg xmlns="http://www.w3.org/2000/svg" width="12" height="34" />""";
    private const string PreviewOfAWallpaper = "assets/UI/Atlas/Icon/Icon_WallPaper_1.xml";

    private readonly StringWriter _printed = new();

    /// <summary>
    /// The space in the picture's name is deliberate test data: a reference must survive it all the
    /// way into the bundle.
    /// </summary>
    private readonly TempFolder _folder = new TempFolder()
        .With("assets/UI/Menu/News.xml", """<Picture sprite="UI/Art/Brand New" />""")
        .With("assets/UI/Art/Brand New.svg", Svg)
        .With("assets/Scenes/Bonus.xml", "<Node />");

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void A_bundle_matches_its_record_and_gives_the_game_the_asset_with_what_it_refers_to()
    {
        Assert.Equal(0, Run("UI/Menu/News.xml", "UI/Art/Brand New.svg"));
        using var game = new Harness();

        // The bundle takes its name from the first file: the extension goes and each slash becomes
        // _!_.
        Install("UI_!_Menu_!_News");

        var page = UResources.Load<Template>("UI/Menu/News")!.Instantiate(game.Stage);
        Assert.Equal(new Vector2(12, 34), page.Get<Picture>()!.Sprite!.NativeSize);
    }

    /// <summary>
    /// The second case also names an icon inside the folder, which must change neither the bundle's
    /// name nor its contents as checked here.
    /// </summary>
    [Theory]
    [InlineData("UI/Atlas/Icon.xml")]
    [InlineData("UI/Atlas/Icon.xml", "UI/Atlas/Icon/New.svg")]
    public void An_atlas_takes_its_whole_folder_along(params string[] files)
    {
        // Neither case names Preview.xml, so it can reach the game only by way of the atlas.
        _folder.With("assets/UI/Atlas/Icon.xml", "<Atlas />").With("assets/UI/Atlas/Icon/New.svg", Svg)
            .With("assets/UI/Atlas/Icon/Preview.xml", File.ReadAllText(Repository.PathOf(PreviewOfAWallpaper)));
        Assert.Equal(0, Run(files));
        using var game = new Harness();

        Install("UI_!_Atlas_!_Icon");

        Assert.Equal(new Vector2(12, 34), Atlas.Icon("New")?.NativeSize);
        Assert.NotNull(Atlas.Icon("Preview"));
    }

    [Fact]
    public void A_scene_bundle_is_named_after_its_scene()
    {
        Assert.Equal(0, Run("Scenes/Bonus.xml"));
        using var game = new Harness();

        Install("Bonus");

        Assert.True(UResources.ReqScene("Bonus"));
    }

    [Fact]
    public void A_missing_file_is_named_and_nothing_is_written()
    {
        Assert.Equal(1, Run("UI/Menu/News.xml", "UI/Art/Typo.svg"));

        // Errors go to the same writer as the record, which is why the file name is looked for
        // there.
        Assert.Contains("UI/Art/Typo.svg", _printed.ToString());
        Assert.False(Directory.Exists(_folder.PathOf("out")));
    }

    private int Run(params string[] files) => PatchCommand.Create()
        .Parse([.. files, "--assets", _folder.PathOf("assets"), "--out", _folder.PathOf("out"), "--patch-version", "7"])
        .Invoke(new InvocationConfiguration { Output = _printed, Error = _printed });

    /// <summary>
    /// Parses everything printed so far as one JSON object, so a second Run in the same test would
    /// break it.
    /// </summary>
    private void Install(string name)
    {
        var bundle = File.ReadAllBytes(_folder.PathOf($"out/{name}-7"));
        var records = Patch.CreateDicFromJObj(JObject.Parse(_printed.ToString())!);
        // The record must hold the version, length and MD5 of the very bytes on disk.
        Assert.Equal(new Patch(7, bundle.Length, MD5Util.GetMD5(bundle)), records[name]);
        ResourceWorld.Download(name, bundle);
    }
}
