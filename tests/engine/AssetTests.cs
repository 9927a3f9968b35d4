/*
 * Covers how templates, sprites and sounds are parsed, found and reported when they are wrong.
 * Small templates go straight to Template.Parse, while tests that need several assets pack them
 * with Zip into an in-memory bundle and load them by name without extension. Errors surface in two
 * ways: parsing and loading throw an AssetException to the caller, whereas trouble met during a
 * frame or in playing a sound ends up in Game.Errors.
 */
using System.Text;

namespace Trefoil.Tests.Engine;

public sealed class AssetTests : HarnessTest
{
    /// <summary>
    /// A red square of 30 with a blue middle of 10. The slice leaves a border of 10 on each side,
    /// which is exactly the red part.
    /// </summary>
    private const string RedSquare = """
        <svg xmlns="http://www.w3.org/2000/svg" width="30" height="30" data-slice="10 10 10 10">
          <rect width="30" height="30" fill="#f00" /><rect x="10" y="10" width="10" height="10" fill="#00f" />
        </svg>
        """;

    /// <summary>
    /// Some names here do exist in .NET and must still be refused: Process is a class but no
    /// component, and GetHashCode is a public method on every object but no handler.
    /// </summary>
    [Theory]
    [InlineData("""<Nonsense />""", "no component or piece <Nonsense>")]
    [InlineData("""<Process />""", "no component or piece <Process>")]
    [InlineData("""<Label colour="ink" />""", "Label has no member \"colour\"")]
    [InlineData("""<Label color="#12" />""", "is not a Color")]
    [InlineData("""<Node at="1 two" />""", "is not 1 or 2 or 3 numbers")]
    [InlineData("""<Node colour="ink" />""", "no attribute \"colour\"")]
    [InlineData("""<Picture sprite="Nowhere" />""", "no Sprite \"Nowhere\"")]
    [InlineData("""<Probe caption="#Nobody" />""", "no node \"Nobody\"")]
    [InlineData("""<Probe caption="#." />""", "has no Label")]
    [InlineData("""<Probe caption="#A" /><Label name="A" /><Label name="A" />""", "several nodes")]
    [InlineData("""<Button onClick="Missing" />""", "no component here or above has a public handler Missing")]
    [InlineData("""<Button onClick="GetHashCode" />""", "public handler GetHashCode")]
    [InlineData("""<GreenButton onClick="Missing" />""", "public handler Missing")]
    [InlineData("""<TextField />""", "needs \"Label\"")]
    [InlineData("""<Label style="gaudy" />""", "no style \"gaudy\"")]
    [InlineData("""<Label text=oops />""", "oops")]
    public void A_wrong_template_is_an_error_with_file_and_line(string line, string problem)
    {
        var error = Assert.Throws<AssetException>(() => Template.Parse("Page.xml", $"<Node>\n{line}\n</Node>"));

        Assert.StartsWith("Page.xml(2): ", error.Message);
        Assert.Contains(problem, error.Message);
    }

    [Fact]
    public void A_wrong_template_met_in_play_is_logged_in_one_line_with_file_and_line()
    {
        Game.ExpectError("Page.xml(1)");
        // The parse runs from a timer inside a frame, so the exception meets the engine and not
        // this test.
        NewProbe().After(0, () => Template.Parse("Page.xml", "<Nonsense />"));

        Game.Step(2);

        var error = Assert.Single(Game.Errors);
        Assert.StartsWith("Page.xml(1): ", error);
        Assert.DoesNotContain('\n', error);
    }

    [Fact]
    public void A_document_type_is_refused() =>
        Assert.Throws<AssetException>(() =>
            Template.Parse("Page.xml", """<!DOCTYPE Node [<!ENTITY x "y">]><Node name="&x;" />"""));

    [Fact]
    public void References_and_handlers_bind_within_each_instance_and_past_the_names_inside_pieces()
    {
        // The name Caption occurs twice: as the probe's own child and inside the GreenButton
        // piece. The plain reference must find the former, and the path through Ok the latter.
        var template = Template.Parse("Page", """
            <Probe caption="#Caption" others="#Ok #Ok/Caption">
              <GreenButton name="Ok" onClick="Note" />
              <Label name="Caption" />
            </Probe>
            """);
        var (first, second) = (template.Instantiate(Game.Stage).Get<Probe>()!, template.Instantiate(Game.Stage).Get<Probe>()!);

        // Both copies come from one template, so a click on the second button must reach the
        // second probe's Note and leave the first probe alone.
        Input.Click(second.Others[0]);

        Assert.Equal(second.Node, second.Caption!.Node.Parent);
        Assert.True(second.Others[1].IsAtOrUnder(second.Others[0]));
        Assert.Equal((false, true), (first.Calls.Contains("note"), second.Calls.Contains("note")));
    }

    [Fact]
    public void A_bundle_serves_its_own_assets_and_borrows_packaged_ones()
    {
        var bundle = Zip(
            ("Page.xml", """<Picture sprite="Own" size="600"><GreenButton at="0 600" /></Picture>"""), ("Own.svg", RedSquare));

        bundle.Load<Template>("Page")!.Instantiate(Game.Stage);
        Game.Step();

        // Nine-sliced, the red border stays 10 wide.
        Assert.Equal((255, 255), (Game.PixelAt(296, 0).Red, Game.PixelAt(280, 0).Blue));
        // Page exists, but not as a sound; bytes that are no zip give null as well.
        Assert.Null(bundle.Load<Sound>("Page"));
        Assert.Null(Bundle.Open([1, 2, 3]));
    }

    [Theory]
    [InlineData("""<Picture sprite="Loop" />""", "refers to itself")]
    [InlineData("""<Loop />""", "holds itself")]
    public void An_asset_that_needs_itself_is_an_error(string xml, string problem)
    {
        // The first case is a template whose sprite has the template's own name. In the second,
        // the Loop tag stands for the shared piece, whose body holds that same tag again.
        var bundle = Zip(("Loop.xml", xml), ("UI/Shared/Loop.xml", "<Piece><Node><Loop /></Node></Piece>"));

        Assert.Contains(problem, Assert.Throws<AssetException>(() => bundle.Load<Template>("Loop")).Message);
    }

    [Theory]
    [InlineData("Bad.png", "not a picture")]
    [InlineData("Bad.svg", "not a picture")]
    [InlineData("Bad.svg", """<svg width="5" height="5"><g></svg>""")]
    public void A_picture_that_does_not_decode_is_logged_once_and_the_frame_goes_on(string file, string content)
    {
        Game.ExpectError("does not decode");
        var bundle = Zip(
            (file, content), ("Page.xml", """<Picture sprite="Bad" size="100"><Picture name="Good" size="20" /></Picture>"""));
        var page = bundle.Load<Template>("Page")!.Instantiate(Game.Stage);

        foreach (var size in (int[])[100, 200])
        {
            // A new width makes the broken picture be drawn at another size, which must not log it
            // again. The child without a sprite has to show at the centre both times.
            page.Box.Width = size;
            Game.Step();
            Assert.Equal(255, Game.PixelAt(0, 0).Red);
        }

        Assert.Single(Game.Errors);
    }

    [Fact]
    public void A_sound_that_does_not_decode_is_logged_once_and_is_silent()
    {
        Game.ExpectError("not a WAV file");
        var bundle = Zip(("Bad.wav", "RIFF and then nonsense"));
        var speaker = new Node("Speaker").Add<Speaker>();

        speaker.PlayOnce(bundle.Load<Sound>("Bad")!);
        speaker.PlayOnce(bundle.Load<Sound>("Bad")!);

        Assert.Single(Game.Errors);
        Assert.Empty(Game.Runtime.Mixer.Playing);
    }

    [Fact]
    public void Threads_that_ask_at_once_share_one_of_each_asset()
    {
        // A new folder object on the same root starts with nothing loaded, unlike the shared one
        // that other tests may have used.
        var folder = new AssetFolder(AssetFolder.BesideExecutable.Root);
        string[] pages = [.. folder.List("UI/Menu").Select(name => $"UI/Menu/{name}")];
        using var start = new Barrier(8);

        var loaded = Enumerable.Range(0, 8).AsParallel().WithDegreeOfParallelism(8)
            .SelectMany(_ =>
            {
                // The barrier holds all eight workers until the last arrives, so their loads
                // collide. It needs eight threads at once, hence the degree of parallelism. The
                // Select below is lazy and loads after the barrier.
                start.SignalAndWait();
                return pages.Select(page => (Page: page, Template: folder.Load<Template>(page)));
            })
            .ToArray();

        Assert.All(loaded.GroupBy(load => load.Page), loads => Assert.Single(loads.Select(load => load.Template).Distinct()));
        // Eight nulls would also count as one distinct template, so they are ruled out separately.
        Assert.DoesNotContain(loaded, load => load.Template == null);
    }

    /// <summary>
    /// Packs texts as UTF-8 files into a bundle. Texts that are no valid picture or sound serve as
    /// broken files, and HostileAssetTests builds its bundles here too.
    /// </summary>
    internal static Bundle Zip(params (string File, string Text)[] files) =>
        Bundle.Open(BundleZip.Of(files.Select(file => (file.File, Encoding.UTF8.GetBytes(file.Text)))))!;
}
