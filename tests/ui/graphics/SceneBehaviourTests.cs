/*
 * Tries small scene components one by one: sprites, scrolling textures, wind, animation ends,
 * steady motion, kept nodes and node helpers. Each test shows a node from XML or as a quad, lets a
 * set time pass and compares pixels, angles or positions. Pixels draws a frame before it reads, so
 * a change made just before is seen.
 */
using KestPlugin;
using KestUI;
using SkiaSharp;
using Trefoil.Tests.Engine;

namespace Trefoil.Tests.Ui;

public sealed class SceneBehaviourTests : HarnessTest
{
    /// <summary>
    /// The right half has no colour and no opacity: it reads black where drawn opaque and lets the
    /// white background through where drawn transparent.
    /// </summary>
    private static readonly Sprite RedThenClear = Sprite.FromCells(2, 1, 32, (x, _) => x == 0 ? new Color(1, 0, 0) : default);

    [Fact]
    public void A_pot_sprite_is_a_quad_of_its_size_that_follows_its_texture_and_transparency()
    {
        Game.Show("<Picture anchor='fill' />");
        var sprite = Game.Show("<PotSprite scale='100' Size='256 128' color='#FF00FF'><MeshView sortingOrder='1' /></PotSprite>")
            .Get<PotSprite>()!;
        // 256 by 128 reaches 128 to each side and 64 up and down. The first two spots lie 4 inside
        // the corner on both axes, the next two 4 outside an edge.
        Assert.Equal([SKColors.Magenta, SKColors.Magenta], Pixels((-124, 60), (124, -60)));
        Assert.Equal([SKColors.White, SKColors.White], Pixels((132, 0), (0, 68)));

        sprite.Texture = RedThenClear;
        Assert.Equal([SKColors.Red, SKColors.Black], Pixels((-60, 0), (60, 0)));

        sprite.Transparent = true;
        Assert.Equal([SKColors.Red, SKColors.White], Pixels((-60, 0), (60, 0)));

        (sprite.Color, sprite.Texture) = (Color.Black, RedThenClear);
        // The colour is assigned before the texture, and red shows that the earlier black does not
        // tint it.
        Assert.Equal([SKColors.Red], Pixels((-60, 0)));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_texture_scrolls_round_on_the_shared_material_or_on_its_own(bool shared)
    {
        var material = new Material { Texture = RedThenClear, Shader = new Shader { Opaque = true } };
        var mover = Game.Quad(material, new Vector3(0, 300, 0));
        // This quad has no mover, so it scrolls only if the material they have in common is
        // changed.
        Game.Quad(material, new Vector3(0, -300, 0));

        mover.Node.Add<UVMove>(move => (move.Speed, move.SharedMaterial) = (Vector2.UnitX, shared));
        Game.Wait(0.25);

        // A quarter of the texture has passed, so the red half now covers the first and last
        // quarters, with black between. Without the shift the right end would be black, as on the
        // second quad when the material is not shared.
        Assert.Equal([SKColors.Red, SKColors.Black, SKColors.Red], Pixels((-160, 300), (-50, 300), (150, 300)));
        Assert.Equal([shared ? SKColors.Red : SKColors.Black], Pixels((150, -300)));
    }

    [Fact]
    public void The_wind_bends_the_top_of_what_sways()
    {
        Game.Quad(new Material { Color = new Color(1, 0, 0), Shader = new Shader { Sway = "_GrassWind" } });
        Game.Show("<VegetationWind wind='200 0 0 0.5' windFrequency='3.14159' grassWindFrequency='1.5708' />");

        // After one second the wind has a phase of 3.14159, where a sine is back at 0, and the
        // grass wind 1.5708, where it peaks. The global wind is therefore nearly still while the
        // quad bends furthest.
        Game.WaitUntil(() => Clock.RealTime > 0.99);

        Assert.Equal(0, ShaderValues.Global["_Wind"].X, 1.0);
        // The top has moved right, past its old edge, and left a gap on its left; the bottom stays
        // in place.
        Assert.Equal([true, false, true], Pixels((380, 195), (-100, 195), (-190, -195)).Select(pixel => pixel == SKColors.Red));
    }

    /// <summary>
    /// In the second case a frame advances 0.1 / 0.25 = 0.4 rounds. The playhead jumps from 0.8 to
    /// 1.2, so the end of the first round is told only there.
    /// </summary>
    [Theory]
    [InlineData(0.02, 1, 0.92)]
    [InlineData(0.1, 0.25, 1.2)]
    public void The_end_of_an_animation_is_told_once_a_round_even_when_frames_skip_it(double frame, double duration, double first)
    {
        var player = Game.Show("<FlipbookPlayer><AnimatorCheckEnd /></FlipbookPlayer>").Get<FlipbookPlayer>()!;
        List<float> told = [];
        player.Node.Get<AnimatorCheckEnd>()!.OnAnimatorStateEnd += (playhead, _) => told.Add(playhead.Rounds);
        player.Book = new Flipbook { Duration = (float)duration };

        while (player.Playhead.Rounds < 3.3)
        {
            Game.StepBy(TimeSpan.FromSeconds(frame));
        }

        // The loop stops past 3.3 rounds, so three ends have gone by.
        Assert.Equal(3, told.Count);
        Assert.Equal(first, told[0], 0.021);
    }

    [Fact]
    public void Steady_moves_follow_the_nodes_own_axes_and_only_an_unscaled_turn_outlasts_a_freeze()
    {
        var mover = Game.Show("<Move angle='0 90 0'><Rotate name='Wheel' eulerAngle='0 0 60' timeScale='false' /></Move>");
        Game.Step(29);
        using var freeze = Clock.Freeze();
        Game.Step(30);

        // A quarter turn about Y lays the node's own Z axis along the world's X. The mover must
        // stay where it was when the clock froze, while its child, with timeScale off, turns on
        // through the 30 frozen frames.
        Assert.True(Vector3.Distance(new Vector3(5, 0, 0), mover.Position) < 0.01);
        Assert.Equal(60, Game.Find("Wheel").LocalAngles.Z, 0.01);
    }

    [Fact]
    public void A_kept_node_outlives_its_scene()
    {
        var kept = Game.Show("<DontDestroyThis />");
        Scenes.Offer("Empty", Template.Parse("Empty", "<Node />"));

        Game.LoadScene("Empty");

        Assert.True(kept.IsActiveInScene);
        // The kept node is still active but does not count among the new scene's roots.
        Assert.Empty(Scenes.Roots);
    }

    [Fact]
    public void The_helpers_find_place_and_clear_nodes()
    {
        var root = Game.Show("""
            <Node scale="0.5 1">
              <Node name="OldLeaf" active="false" />
              <Node name="Branch" at="540 480" scale="2 2"><Node name="NewLeaf" /></Node>
            </Node>
            """);

        // The fuzzy search takes part of a name and passes over the inactive OldLeaf; the plain
        // one wants the whole name and finds nothing.
        var leaf = root.FindInAllChildFuzzy("Leaf")!;
        Assert.Equal(("NewLeaf", null, leaf), (leaf.Name, root.FindInAllChild("Leaf"), root.FindOrCreate("Branch/NewLeaf")));
        // The scales above the leaf multiply to 0.5 * 2 = 1 across and 1 * 2 = 2 up, so the
        // counter-scale is 1 and 0.5.
        Assert.Equal(new Vector3(1, 0.5f, 1), leaf.CounteractLocalScale());
        // The leaf stands at 540 * 0.5 = 270 across and 480 up. From the middle of 1080 by 1920
        // units, that is 0.5 + 0.25 on both axes.
        Assert.Equal(new Vector2(0.75f), leaf.ScreenPosRate());

        leaf.SetPositionX(0);
        // The helper sets the world position: to get from 270 to 0 with a total scale of 1 above
        // it, the local X must be -270.
        Assert.Equal(new Vector3(-270, 0, 0), leaf.LocalPosition);
        Assert.Equal(Vector3.One, root.FindOrCreate("Twig").LocalScale);

        root.DestroyAllChildren();
        Game.Step();
        Assert.Empty(root.Children);
    }

    private SKColor[] Pixels(params (float X, float Y)[] spots)
    {
        Game.Step();
        return Array.ConvertAll(spots, spot => Game.PixelAt(spot.X, spot.Y));
    }
}
