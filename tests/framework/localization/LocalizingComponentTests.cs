/*
 * Shows small node trees in the harness and checks what the localizing components do to them: text
 * from a key, visibility by language, and fonts by language. The constructor sets Chinese before a
 * tree is shown, so the components find that language when they start. The last test covers the
 * path helper alone and needs no tree.
 */
using KestPlugin.Localization;
using KestPlugin.UI;

namespace Trefoil.Tests.Framework;

public sealed class LocalizingComponentTests : IDisposable
{
    private readonly ResourceWorld _world = new(
        ("Title.xml", """<Font families="Plain" />"""), ("zh/Title.xml", """<Font families="Brush" />"""));

    public LocalizingComponentTests() => Localization.Init(LanguageEnum.zh);

    private Harness Game => _world.Game;

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// An empty key leaves the authored text alone.
    /// </summary>
    [Theory]
    [InlineData("GREETING", "Hello\r\nyou")]
    [InlineData("", "Authored")]
    public void A_label_takes_the_text_of_its_key(string key, string text)
    {
        LocalizedDict.Ins.Dict["GREETING"] = "Hello$$$you";

        Game.Show($"""<Label text="Authored"><TextHelper key="{key}" /></Label>""");

        Assert.Equal([text], Game.Texts);
    }

    /// <summary>
    /// A node is visible when being listed agrees with show: with "en" and false, Chinese is not
    /// listed, so the node stays.
    /// </summary>
    [Theory]
    [InlineData("zh zht", true, true)]
    [InlineData("zh zht", false, false)]
    [InlineData("en", true, false)]
    [InlineData("en", false, true)]
    public void The_language_shows_or_hides_a_node_or_its_targets(string langs, bool show, bool visible)
    {
        Game.Show($"""
            <Node>
              <ShowByLang name="Self" langs="{langs}" show="{show}" />
              <ShowByLang name="Switch" langs="{langs}" show="{show}" targets="#On #Off" />
              <Node name="On" />
              <Node name="Off" active="false" />
            </Node>
            """);

        // With targets the component leaves its own node visible and switches those instead, and
        // "Off" is turned on although it was authored inactive.
        Assert.Equal([visible, true, visible, visible], new[] { "Self", "Switch", "On", "Off" }.Select(Game.Sees));
    }

    [Fact]
    public void A_label_takes_the_font_of_the_language_unless_a_supplier_is_installed()
    {
        var node = Game.Show("""<Label text="Hi"><TextFontFix /><TextFontReassign fontPath="Title" /></Label>""");
        // Brush comes from zh/Title, so the font path goes through the language folder first.
        Assert.Equal(["Brush"], node.Get<Label>()!.Font!.Families);

        // An installed supplier replaces that lookup and gets the path as authored, "Title"
        // without zh. The label changes only when ReAssign is called.
        TextFontReassign.onFontReq = path => new Font { Families = [path] };
        node.Get<TextFontReassign>()!.ReAssign();
        Assert.Equal(["Title"], node.Get<Label>()!.Font!.Families);
    }

    /// <summary>
    /// The last folder whose name ends in Resources counts, so MoreResources wins over the earlier
    /// one. Only the final extension is cut: Page.old.xml becomes Page.old, and the dot in v1.2 is
    /// left alone. Backslashes come out as slashes, and a path with nothing below the folder gives
    /// null.
    /// </summary>
    [Theory]
    [InlineData("/a/Resources/b/MoreResources/UI/Page.xml", true, "UI/Page.xml")]
    [InlineData(@"C:\a\Resources\v1.2\Page.old.xml", false, "v1.2/Page.old")]
    [InlineData("Resources/v1.2/Page", false, "v1.2/Page")]
    [InlineData("/a/b/Resources", true, null)]
    public void A_resource_path_begins_below_the_nearest_resources_folder(string file, bool withExt, string? path) =>
        Assert.Equal(path, PathUtil.GetResourcePath(file, withExt));
}
