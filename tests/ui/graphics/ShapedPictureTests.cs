/*
 * Draws pictures whose mesh is reshaped and checks them by the pixels seen, the mesh size and the
 * nodes hit. Textured shows a picture, gives it a sprite that is red on the left and blue on the
 * right, and steps a frame; Look then reads spots as letters, so a spot tells both whether it is
 * covered and by which half of the texture. Spots are measured from the centre of the screen.
 */
using KestUI;
using SkiaSharp;
using Trefoil.Tests.Engine;

namespace Trefoil.Tests.Ui;

public sealed class ShapedPictureTests : HarnessTest
{
    private static readonly Sprite RedThenBlue = Sprite.FromCells(2, 1, 32, (x, _) =>
        x == 0 ? new Color(1, 0, 0) : new Color(0, 0, 1));

    /// <summary>
    /// The radius is 400. A full disc is a centre and 20 rim points; half of it has 10 rim points
    /// and so 9 triangles. A ring has two points per step and two triangles between steps, and its
    /// hole of radius 300 leaves only (250, 250), at distance 354, covered.
    /// </summary>
    [Theory]
    [InlineData("", 21, 20, "rbbr..")]
    [InlineData("fillPercent='0.5'", 11, 9, "rbb...")]
    [InlineData("fill='false' thickness='100'", 40, 40, "..br..")]
    [InlineData("fill='false' thickness='100' fillPercent='0.5'", 20, 18, "..b...")]
    [InlineData("segements='0'", 1, 0, "......")]
    public void A_circle_shows_its_texture_in_its_shape(string settings, int vertices, int triangles, string seen)
    {
        var circle = Textured($"<CircleImage size='800' {settings}><MeshCounter /></CircleImage>");

        Assert.Equal(seen, Look((-60, 100), (60, 100), (250, 250), (-250, -250), (330, 330), (0, -420)));
        Assert.Equal((vertices, triangles), circle.Node.Get<MeshCounter>()!.Counts);
    }

    [Fact]
    public void A_ring_is_hit_between_its_edges_and_without_a_sprite_anywhere_in_its_box()
    {
        var ring = Textured("<CircleImage size='800' fill='false' thickness='100' />");
        // Input takes screen pixels, and two units make one pixel here, hence the halves. The
        // points are the hole, both sides of the ring and a corner of the box outside the circle.
        bool[] Hits() => [.. new Vector2[] { new(0, 2), new(350, 2), new(-350, 2), new(380, 380) }
            .Select(point => Input.NodeAt(Device.ScreenSize / 2 + point / 2) == ring.Node)];

        Assert.Equal([false, true, true, false], Hits());
        ring.Sprite = null;
        Assert.Equal([true, true, true, true], Hits());
    }

    [Fact]
    public void A_ring_is_never_thicker_than_its_radius_and_follows_a_change()
    {
        var ring = (CircleImage)Textured("<CircleImage size='800' fill='false' />");
        Assert.Equal(".", Look((40, 0)));

        ring.thickness = 700;
        Game.Step();

        // 700 is cut to the radius of 400 by the next frame, which closes the hole, so the spot
        // right of the centre turns blue.
        Assert.Equal((400, "b"), (ring.thickness, Look((40, 0))));
    }

    [Fact]
    public void A_moved_corner_stretches_the_texture_until_the_effect_is_switched_off()
    {
        var picture = Textured("<Picture size='400'><ClipImageByMoveVert RT='300 0' LB='100 0' /></Picture>");
        (float, float)[] spots = [(60, 190), (440, 190), (440, -190), (-180, -190)];
        // The plain picture ends at 200 on each side. Reshaped, it reaches past 440 at the top and
        // no longer covers -180 at the bottom.
        Assert.Equal("rb..", Look(spots));

        picture.Node.Get<ClipImageByMoveVert>()!.Enabled = false;
        Game.Step();

        Assert.Equal("b..r", Look(spots));
    }

    [Fact]
    public void Two_opposite_corners_are_cut_off_at_the_quarter_points()
    {
        Textured("<Picture size='400'><DarrowClipEffect /></Picture>");

        // The cut joins the points 100 from the corner, where x + y = 300: 160 + 160 lies beyond
        // it, 140 + 140 within.
        Assert.Equal("..rb", Look((-160, -160), (160, 160), (-140, -140), (140, 140)));
        Assert.Equal("rbrb", Look((-195, 195), (195, -195), (-10, 0), (10, 0)));
    }

    [Theory]
    [InlineData("<DarrowClipEffect />")]
    [InlineData("<ClipImageByMoveVert LB='200 200' />")]
    public void A_sliced_picture_is_reported_once_and_drawn_as_it_is(string effect)
    {
        Game.ExpectError("这个组件只能用在simple的image上");

        Game.Show($"<Picture size='800' sprite='UI/Art/Card'>{effect}</Picture>");
        Game.Step(3);

        Assert.Single(Game.Errors);
        // The corner cut would remove this spot, since 340 + 340 is over the 600 that applies at
        // this size.
        Assert.True(Game.PixelAt(-340, -340).Red > 200);
    }

    private Picture Textured(string xml)
    {
        var picture = Game.Show(xml).Get<Picture>()!;
        picture.Sprite = RedThenBlue;
        Game.Step();
        return picture;
    }

    /// <summary>A letter for each spot: red, blue or nothing.</summary>
    private string Look(params (float X, float Y)[] spots) => string.Concat(spots
        .Select(spot => Game.PixelAt(spot.X, spot.Y))
        .Select(pixel => pixel == SKColors.Red ? 'r' : pixel == SKColors.Blue ? 'b' : '.'));

    public sealed class MeshCounter : Component, IMeshEffect
    {
        public (int Vertices, int Triangles) Counts { get; private set; }

        /// <summary>
        /// Only reads the mesh. Triangles is a list of indices, three to a triangle.
        /// </summary>
        public void Modify(Mesh mesh) => Counts = (mesh.Vertices.Count, mesh.Triangles.Count / 3);
    }
}
