/*
 * Checks the two kinds of mask that shade a camera's view except for one rectangular hole. Show
 * puts a mask in front of a white picture, a test places the hole with Set in screen pixels or
 * SetByWorld around a point in the world, and Look draws a frame and sums up five spots as a
 * string. In it o is open, # is shaded and ? is any other colour.
 */
using Game;
using KestPlugin;
using SkiaSharp;
using Trefoil.Tests.Engine;

namespace Trefoil.Tests.Ui;

public sealed class HoleMaskTests : HarnessTest
{
    private const string Quad = """
        <QuadMask name="Mask" camera="#Eye" material="Debug/Shade"><MeshView sortingOrder="1" /></QuadMask>
        """;

    private const string Dark = """
        <DarkHole name="Mask" cam="#Eye" alpha="0.7">
          <MeshHolder mesh="Debug/HoleMesh" /><MeshView material="Debug/SoftShade" sortingOrder="1" />
        </DarkHole>
        """;

    /// <summary>
    /// Both kinds of mask, each with its own material, must come out in this shade over white.
    /// </summary>
    private static readonly SKColor Shaded = new(0x51, 0x62, 0x65);

    [Theory]
    [InlineData(Quad, "")]
    [InlineData(Quad, "isOrthographic='false'")]
    [InlineData(Dark, "isOrthographic='false' scale='3'")]
    public void A_mask_shows_nothing_at_first_and_then_all_but_its_hole(string xml, string camera)
    {
        var mask = Show(xml, camera);
        Assert.Equal("ooooo", Look());

        // The rectangle starts at the middle of the 540 by 960 screen and runs right and up. Its
        // 200 pixels are 400 of PixelAt's units, so (200, 200) is open while (-10, -10) and (200,
        // 420) are shaded.
        mask.Set(new Rect(270, 480, 200, 200));
        Assert.Equal("o####", Look());

        // Here the point is the centre of the hole, not its corner, so (-10, -10) is open and
        // (200, 200) is not.
        mask.SetByWorld(new Vector3(0, 0, 20), new Vector2(100));
        Assert.Equal("#o###", Look());

        Game.Resize(1200, 960);
        mask.SetByWorld(new Vector3(0, 0, 20), new Vector2(100));
        Assert.Equal("#o###", Look());
        // The wider window reaches from -1200 to 1200, so this spot is shaded only if the mask has
        // grown with it.
        Assert.True(IsShaded(Game.PixelAt(-1190, 0)));
    }

    [Fact]
    public void A_hole_is_measured_in_world_units_from_the_middle_of_the_view()
    {
        var mask = Show(Quad, "halfHeight='8'");

        // A half height of 8 makes the view 16 units high and, at 540 by 960, 9 wide, which gives
        // 960 / 16 = 60 pixels a unit. The corner (270, 480) is the middle and becomes (0, 0); 120
        // by 60 pixels become 2 by 1.
        mask.Set(new Rect(270, 480, 120, 60));

        Assert.Equal((new Vector2(9, 16), 60, new Rect(0, 0, 2, 1)), (mask.cornerScreen, mask.screenRate, mask.rect));
    }

    [Fact]
    public void A_mask_on_the_cameras_own_node_uses_that_camera()
    {
        // No camera attribute is given, so the mask has to find the Camera it is written into.
        Show("<QuadMask material='Debug/Shade' /><MeshView sortingOrder='1' />", "").Set(new Rect(270, 480, 200, 200));

        Assert.Equal("o####", Look());
    }

    /// <summary>
    /// The number counts the errors from showing the mask and from both attempts to place a hole.
    /// </summary>
    [Theory]
    [InlineData("<QuadMask />", "camera not found", 1)]
    [InlineData("<DarkHole />", "camera is null ,darkhole will be disable!", 3)]
    [InlineData("<DarkHole cam='#.'><Camera /></DarkHole>", "needs a mesh of 12 vertices", 3)]
    public void A_mask_that_cannot_work_says_so_and_stays_empty(string xml, string error, int times)
    {
        Game.ExpectError(error);
        var mask = Game.Show(xml).Get<HoleMask>()!;

        mask.Set(new Rect(0, 0, 10, 10));
        mask.SetByWorld(default, Vector2.One);

        Assert.Equal((times, default), (Game.Errors.Count(), mask.rect));
    }

    [Fact]
    public void Placing_a_dark_hole_leaves_the_mesh_asset_alone()
    {
        Show(Dark, "").Set(new Rect(0, 0, 10, 10));

        Assert.Same(DarkHole.ins, Game.Find<DarkHole>());
        // The asset's vertices all lie at the origin, so a hole written into the shared mesh
        // instead of a copy would show here.
        var asset = Trefoil.Engine.Assets.Load<Mesh>("Debug/HoleMesh")!;
        Assert.All(asset.Vertices, vertex => Assert.Equal(default, vertex.Position));
    }

    private static bool IsShaded(SKColor pixel) =>
        Math.Abs(pixel.Red - Shaded.Red) <= 2 && Math.Abs(pixel.Blue - Shaded.Blue) <= 2;

    private HoleMask Show(string mask, string camera)
    {
        Game.Show("<Picture anchor='fill' />");
        var eye = Template.Parse("Eye", $"<Camera name='Eye' {camera}>{mask}</Camera>").Instantiate();
        Game.Step();
        return eye.GetBelow<HoleMask>()!;
    }

    /// <summary>
    /// Whether each of five spots is open or shaded: up and right of the centre, beside it, and three far from it.
    /// </summary>
    private string Look()
    {
        Game.Step();
        // A spot that is neither white nor shaded gives a ?, so a half-drawn mask fails with a
        // readable string.
        return string.Concat(new[] { (200, 200), (-10, -10), (-535, 955), (535, -955), (200, 420) }
            .Select(spot => Game.PixelAt(spot.Item1, spot.Item2))
            .Select(pixel => pixel == SKColors.White ? 'o' : IsShaded(pixel) ? '#' : '?'));
    }
}
