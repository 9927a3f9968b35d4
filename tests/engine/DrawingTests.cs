/*
 * Checks what reaches the screen and what it costs to put it there. Scenes are shown in the
 * harness and stepped, which updates the runtime's draw list; a Painter then draws that list on a
 * Skia canvas. The tests compare pixels, watch the draw list's version to see whether a repaint is
 * due, and measure the memory that painting takes.
 */
using SkiaSharp;

namespace Trefoil.Tests.Engine;

public sealed class DrawingTests : HarnessTest
{
    private const string Page = """
        <RawPicture anchor="fill" fit="Cover" texture="UI/Art/Emblem">
          <Picture name="Panel" size="800" sprite="UI/Art/Panel">
            <Label name="Text" size="600 100" style="title" text="Hello" />
          </Picture>
          <GreenButton name="Ok" />
        </RawPicture>
        """;

    [Fact]
    public void Tints_and_alpha_groups_multiply()
    {
        Game.Show("""
            <Picture size="400" color="black">
              <AlphaGroup name="Group" alpha="0.5">
                <Picture name="Tinted" size="1000" sprite="UI/Art/Glow" color="#FF8000" />
              </AlphaGroup>
            </Picture>
            """);

        // Half alpha over black halves the tint: red 255 gives 127.5, green 128 gives 64, and blue
        // stays 0.
        var pixel = Game.PixelAt(0, 0);

        Assert.Equal(128, pixel.Red, 1.0);
        Assert.Equal(64, pixel.Green, 1.0);
        Assert.Equal(0, pixel.Blue);
    }

    [Fact]
    public void Only_a_frame_that_looks_different_needs_painting()
    {
        Game.Show(Page);
        var version = Game.Runtime.DrawList.Version;

        // This is a new string object with the same letters, so it shows that text is compared by
        // content and not by reference.
        Game.Find<Label>("Text").Text = new string("Hello");
        Game.Step(5);
        Assert.Equal(version, Game.Runtime.DrawList.Version);

        Game.Find<Label>("Text").Text = "Bye";
        Game.Step(5);
        // One change raises the version once, not once for each of the five frames.
        Assert.Equal(version + 1, Game.Runtime.DrawList.Version);
    }

    [Fact]
    public void Painting_only_the_changes_gives_the_picture_that_painting_everything_would()
    {
        var page = Game.Show(Page);
        var (panel, text, button) = (Game.Find("Panel"), Game.Find<Label>("Text"), Game.Find("Ok"));
        var tile = Template.Parse("Tile", """<Picture size="128 144" sprite="UI/Art/Tile" />""");
        // The changes build on one another and their order matters: the tiles must exist before
        // the later steps pick them from the end of the panel's children. Index 5 is a tile as
        // well, since Text is the panel's one earlier child.
        Action[] changes =
        [
            () => button.MoveTo(new Vector3(333, -500, 0), 0.1f),
            () => text.Text = "Jumpy, longer text",
            () => button.SiblingIndex = 0,
            () => Array.ForEach(new int[40], _ =>
                tile.Instantiate(panel).LocalPosition = new(Dice.Range(-500f, 500f), Dice.Range(-900f, 900f), 0)),
            () => panel.Children[^1].TurnTo(40, 0.1f),
            () => panel.Children[^2].Get<Picture>()!.TintTo(Color.Grey, 0.1f),
            () => panel.Children[^3].ScaleTo(2, 0.1f),
            () => panel.Children[5].Destroy(),
            () => page.Add<Clip>().Box.Size = new Vector2(701),
        ];
        using var painter = new Painter();
        // One bitmap is kept through all frames, because the painter redraws just what changed and
        // relies on the rest still being there. It must match the screenshot in size, as the bytes
        // are paired by position.
        using var kept = new SKBitmap(540, 960);
        using var canvas = new SKCanvas(kept);

        foreach (var change in changes)
        {
            change();
            for (var frame = 0; frame < 8; frame++)
            {
                Game.Step();
                painter.Paint(Game.Runtime.DrawList, canvas);
            }

            using var whole = Game.Screenshot();
            // A difference of up to 2 in a colour byte is let through.
            Assert.DoesNotContain(whole.Bytes.Zip(kept.Bytes), pair => Math.Abs(pair.First - pair.Second) > 2);
        }
    }

    [Fact]
    public void A_frame_that_makes_and_destroys_nothing_allocates_nothing()
    {
        Game.Show(Page);
        // Motion and timer both last 10 seconds, so that neither ends, and the hovered button
        // stays lit, while the frames are measured.
        Game.Find("Panel").MoveTo(new Vector3(100, 0, 0), 10);
        Game.Find<Label>("Text").After(10, () => { });
        Game.Hover(Game.Find("Ok"));
        using var surface = SKSurface.Create(new SKImageInfo(540, 960));
        long Frames()
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < 10; i++)
            {
                Game.Step();
                Game.Painter.Paint(Game.Runtime.DrawList, surface.Canvas);
            }

            return GC.GetAllocatedBytesForCurrentThread() - before;
        }

        // The first round warms up: code is compiled and caches are filled, which allocates. Just
        // the second round is held to zero.
        Frames();

        Assert.Equal(0, Frames());
    }

    [Fact]
    public void A_window_resized_in_every_frame_down_to_one_pixel_keeps_the_picture_cache_bounded()
    {
        Game.Show(Page);

        // The side runs 901, 881 and so on down to 1, which is 46 sizes. The cache must stay
        // within 24 MiB after each of them.
        for (var side = 901; side > 0; side -= 20)
        {
            Game.Resize(side, side);
            Game.Screenshot().Dispose();
            Assert.InRange(Game.Painter.CachedBytes, 0, 24 << 20);
        }
    }
}
