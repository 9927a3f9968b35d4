/*
 * Checks what the stage draws and moves: depth and sorting, perspective, lamps, bodies, flipbooks
 * and the loading of meshes. Most tests put a quad or a piece of markup on the stage, step the
 * game and read single pixels, whose coordinates count from the middle of the picture with y
 * upwards.
 */
using SkiaSharp;

namespace Trefoil.Tests.Engine;

public sealed class StageTests : HarnessTest
{
    /// <summary>
    /// Both materials are shared by the tests of this class, so a test must not change them.
    /// </summary>
    private static readonly Material Red = new() { Color = new Color(1, 0, 0) };
    private static readonly Material Blue = new() { Color = new Color(0, 0, 1) };

    [Fact]
    public void The_nearer_mesh_covers_the_farther_unless_the_sorting_says_otherwise()
    {
        Game.Quad(Red);
        // The camera stands at z = -10, so this quad is 15 units away and the red one 10.
        var far = Game.Quad(Blue, new Vector3(0, 0, 5));
        Game.Step();
        Assert.Equal(SKColors.Red, Game.PixelAt(0, 0));

        far.SortingOrder = 1;
        Game.Step();
        Assert.Equal(SKColors.Blue, Game.PixelAt(0, 0));
    }

    [Fact]
    public void A_floor_that_reaches_behind_a_perspective_camera_is_drawn_up_to_the_horizon_only()
    {
        // Turned flat, the quad runs from z = -200 to 200 and so passes beneath and behind the
        // camera. The points behind must not turn up above the horizon, where the pixels at 20 and
        // 950 are read.
        Game.Quad(Red, new Vector3(0, -2, 0)).Node.LocalAngles = new Vector3(90, 0, 0);
        Camera.Main!.IsOrthographic = false;

        Game.Step();

        Assert.Equal([true, true, false, false], new[] { -950, -40, 20, 950 }.Select(y => Game.PixelAt(0, y) == SKColors.Red));
    }

    [Fact]
    public void A_still_mesh_allocates_nothing_and_is_not_painted_again()
    {
        Game.Quad(Red);
        // The first frames may still build and paint the mesh, so the measuring starts after them.
        Game.Step(3);

        var (version, before) = (Game.Runtime.DrawList.Version, GC.GetAllocatedBytesForCurrentThread());
        Game.Step(7);

        // The allocation counter is read before the assertion runs, so what Assert itself
        // allocates is not counted. It covers the current thread only.
        Assert.Equal((0, version), (GC.GetAllocatedBytesForCurrentThread() - before, Game.Runtime.DrawList.Version));
    }

    [Fact]
    public void A_lit_mesh_takes_the_sum_of_the_lamps_that_are_on()
    {
        Game.Quad(new Material { Shader = new Shader { Lit = true } });

        Game.Show("<Node><Lamp color='#FF0000' /><Lamp color='#0000FF' /><Lamp enabled='false' /></Node>");

        Assert.Equal(SKColors.Magenta, Game.PixelAt(0, 0));
    }

    [Fact]
    public void A_body_coasts_and_spins()
    {
        var node = Game.Show("<Body velocity='6 0 0' spin='0 0 90' />");

        Game.Step(29);

        // Both results stand for half a second of motion: 6 × 0.5 = 3 units and 90 × 0.5 = 45
        // degrees.
        Assert.Equal(3, node.Position.X, 0.01);
        Assert.Equal(45, node.Angles.Z, 0.01);
    }

    [Fact]
    public void A_flipbook_turns_its_pages_round_and_round()
    {
        var node = Game.Show("<Picture><FlipbookPlayer /></Picture>");
        Sprite[] pages = [Sprite.FromCells(1, 1, 1, (_, _) => default), Sprite.FromCells(1, 1, 1, (_, _) => default)];
        node.Get<FlipbookPlayer>()!.Book = new Flipbook { Pages = pages };

        foreach (var page in new[] { 0, 1, 0 })
        {
            Game.Wait(0.4);
            // The two sprites have equal pixels, so identity is what tells them apart. The looks
            // come at about 0.4, 0.8 and 1.2 s, which suits a page time between 0.4 and 0.6 s.
            Assert.Same(pages[page], node.Get<Picture>()!.Sprite);
        }
    }

    [Fact]
    public void A_mesh_file_whose_triangle_names_a_missing_vertex_is_refused()
    {
        using var folder = new TempFolder();
        // The mesh has no vertices at all, so index 0 is already out of range.
        File.WriteAllText(Path.Combine(folder.Path, "Bad.xml"), "<Mesh triangles='0 1 2' />");

        Assert.Contains("Bad.xml", Assert.Throws<AssetException>(() => new AssetFolder(folder.Path).Load<Mesh>("Bad")).Message);
    }
}
