/*
 * Feeds the loaders drawings and templates that are small to write but reach outside the bundle or
 * grow beyond bounds when expanded. The two tables hold them by case name, built with the string
 * helpers at the end of the class. Drawings must log one error and leave the picture without the
 * outside content, while templates must throw on loading. A last test runs the packaged drawings
 * through the same route, so that the limits do not shut out the game's own art.
 */
using SkiaSharp;

namespace Trefoil.Tests.Engine;

/// <summary>Assets from a patch that would read outside it, overflow the stack or never finish.</summary>
public sealed class HostileAssetTests : HarnessTest
{
    /// <summary>
    /// OUTSIDE is replaced in the test by the address of a real file. In "copies" each group uses
    /// the one before it ten times, so g12 stands for 10^12 copies of g0. In "slice" the borders
    /// add up to 100 across a drawing of 30.
    /// </summary>
    private static readonly Dictionary<string, string> Drawings = new()
    {
        ["image"] = Svg("<image href='OUTSIDE' width='30' height='30' />"),
        ["link"] = Svg("<use xmlns:l='http://www.w3.org/1999/xlink' l:href='OUTSIDE#red' />"),
        ["paint"] = Svg("<rect width='30' height='30' style='fill: URL(OUTSIDE#red)' />"),
        ["entity"] = "<!DOCTYPE svg [<!ENTITY x SYSTEM 'OUTSIDE'>]>" + Svg("&x;"),
        ["sheet"] = "<?xml-stylesheet href='OUTSIDE'?>" + Svg(""),
        ["deep"] = Svg(Nest(20_000, "g")),
        ["copies"] = Svg("<g id='g0' />" + Join(12, i => $"<g id='g{i + 1}'>{Join(10, _ => $"<use href='#g{i}' />")}</g>")),
        ["slice"] = Svg("", "data-slice='50 50 50 50'"),
    };

    /// <summary>
    /// In "slots" neither file is very deep by itself, but 20 nested pieces of 91 nodes each make
    /// 1820 levels. In "copies" each piece holds ten of the next, so P11 would occur 10^11 times.
    /// "chain" is 5000 views, each pointing to the next.
    /// </summary>
    private static readonly Dictionary<string, (string, string)[]> Templates = new()
    {
        ["deep"] = [("Page.xml", Nest(50_000, "Node"))],
        ["slots"] = [("Page.xml", Nest(20, "P0")), Piece(0, Nest(90, "Node", "<Slot />"))],
        ["copies"] = [("Page.xml", "<P0 />"), .. Range(12, i => Piece(i, Join(10, _ => $"<P{i + 1} />")))],
        ["chain"] = [("Page.xml", "<Picture sprite='V0' />"), .. Range(5000, i => ($"V{i}.xml", $"<View of='V{i + 1}' />"))],
    };

    [Theory]
    [InlineData("image")]
    [InlineData("link")]
    [InlineData("paint")]
    [InlineData("entity")]
    [InlineData("sheet")]
    [InlineData("deep")]
    [InlineData("copies")]
    [InlineData("slice")]
    public void A_hostile_drawing_is_an_error_and_shows_nothing(string name)
    {
        // The outside file exists and is red all over, so reading it would show at the centre of
        // the picture.
        using var folder = new TempFolder().With("Red.svg", Svg("<rect id='red' width='30' height='30' fill='#f00' />"));
        var drawing = Drawings[name].Replace("OUTSIDE", new Uri(folder.PathOf("Red.svg")).AbsoluteUri);
        Game.ExpectError("does not decode");

        Game.Show("<Picture size='400' />").Get<Picture>()!.Sprite = AssetTests.Zip(("Bad.svg", drawing)).Load<Sprite>("Bad");
        Game.Step();

        Assert.NotEqual(SKColors.Red, Game.PixelAt(0, 0));
        Assert.Single(Game.Errors);
    }

    [Theory]
    [InlineData("deep", "too deep")]
    [InlineData("slots", "too deep")]
    [InlineData("copies", "too large")]
    [InlineData("chain", "too long a chain")]
    public void A_hostile_template_is_refused(string name, string problem)
    {
        var bundle = AssetTests.Zip(Templates[name]);

        Assert.Contains(problem, Assert.Throws<AssetException>(() => bundle.Load<Template>("Page")).Message);
    }

    [Fact]
    public void Every_packaged_drawing_would_be_admitted_from_a_patch()
    {
        foreach (var file in Directory.EnumerateFiles(AssetFolder.BesideExecutable.Root, "*.svg", SearchOption.AllDirectories))
        {
            // Loading from a bundle puts the drawing under the rules for patches, which loading it
            // from the packaged folder might not.
            var sprite = AssetTests.Zip((Path.GetFileName(file), File.ReadAllText(file)))
                .Load<Sprite>(Path.GetFileNameWithoutExtension(file))!;
            using var bitmap = sprite.ToBitmap(16, 16);
            Assert.True(bitmap.Pixels.Any(pixel => pixel.Alpha > 0), $"{file} shows nothing.");
        }
    }

    private static string Svg(string content, string attributes = "") =>
        $"<svg xmlns='http://www.w3.org/2000/svg' width='30' height='30' {attributes}>{content}</svg>";

    /// <summary>
    /// The path under UI/Shared is what makes the piece usable as a tag, so number 3 is written as
    /// P3 in a template.
    /// </summary>
    private static (string, string) Piece(int number, string content) =>
        ($"UI/Shared/P{number}.xml", $"<Piece><Node>{content}</Node></Piece>");

    private static IEnumerable<T> Range<T>(int count, Func<int, T> make) => Enumerable.Range(0, count).Select(make);

    private static string Join(int count, Func<int, string> make) => string.Concat(Range(count, make));

    /// <summary>
    /// Nest(2, "g", "x") gives two opening g tags, then x, then two closing ones.
    /// </summary>
    private static string Nest(int depth, string tag, string content = "") =>
        Join(depth, _ => $"<{tag}>") + content + Join(depth, _ => $"</{tag}>");
}
