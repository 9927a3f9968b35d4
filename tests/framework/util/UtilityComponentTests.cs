/*
 * Exercises small scene components and helpers, from timed destruction, layers and mesh merging to
 * angles and stopwatches. Most tests show a snippet of markup or build nodes, advance the harness
 * by frames or seconds and then look at the scene, the pixels or the device. Expected values
 * follow from the distances, speeds and frame times given in each test.
 */
using KestPlugin;
using MottUtility;
using SkiaSharp;
using Trefoil.Tests.Engine;

namespace Trefoil.Tests.Framework;

public sealed class UtilityComponentTests : HarnessTest
{
    private static readonly Material Red = new() { Color = new Color(1, 0, 0) };

    [Fact]
    public void Nodes_destroy_themselves_at_once_or_after_real_or_game_time()
    {
        // Freezing stops game time while real time goes on, so the first wait removes only the
        // node that ignores the time scale.
        using var freeze = Clock.Freeze();
        Game.Show("""
            <Node>
              <DestroyOnAwake name="AtOnce" />
              <AutoDestroy name="Real" delay="1" ignoreTimeScale="true" />
              <AutoDestroy name="Scaled" delay="1" />
            </Node>
            """);
        (bool, bool, bool) Left() => (Game.Sees("AtOnce"), Game.Sees("Real"), Game.Sees("Scaled"));

        Assert.Equal((false, true, true), Left());
        Game.Wait(1.1);
        Assert.Equal((false, false, true), Left());
        // Game time runs again from here. The using declaration disposes once more at the end, so
        // a second Dispose has to be harmless.
        freeze.Dispose();
        Game.Wait(1.1);
        Assert.Equal((false, false, false), Left());
    }

    [Fact]
    public void A_layer_is_not_drawn_beyond_its_distance_times_the_bias()
    {
        // Both helpers put a quad on layer 8, one by mask and one by index. The third quad keeps
        // its own layer and lies as deep as the second, which shows that only layer 8 is cut.
        LayerUtility.SetLayer(Game.Quad(Red, new Vector3(0, 500, 5)).Node, LayerUtility.GetLayerMaskFromIndex(8));
        LayerUtility.SetLayerRecursionByIndex(Game.Quad(Red, new Vector3(0, 0, 15)).Node, 8);
        Game.Quad(Red, new Vector3(0, -500, 15));
        CameraLayerCull.Bias = 2;

        // The limit is 10 times the bias of 2, so 20. The nearer quad of the layer is drawn and
        // the farther one is not.
        Camera.Main!.Node.Add<CameraLayerCull>().LayerCull = [new(8, 10)];
        Game.Step();

        Assert.Equal([true, false, true], new[] { 500, 0, -500 }.Select(y => Game.PixelAt(0, y) == SKColors.Red));
    }

    [Fact]
    public void Static_meshes_of_one_material_become_one_that_looks_the_same()
    {
        Game.Quad(Red, new Vector3(-300, 0, 0)).IsStatic = true;
        Game.Quad(Red, new Vector3(300, 400, 0)).IsStatic = true;
        Game.Quad(null, new Vector3(300, -500, 0)).IsStatic = true;
        var moving = Game.Quad(Red, new Vector3(-300, 700, 0));
        Game.Step();
        using var before = Game.Screenshot();

        Game.Stage.Add<StaticBatchThis>();
        Game.Step();

        using var after = Game.Screenshot();
        // Four views become three: the two static red quads merge into one, while the static one
        // with no material and the moving one stay as they are.
        Assert.Equal((3, true), (Scenes.FindAll<MeshView>().Count(view => view.Enabled), moving.Enabled));
        Assert.True(before.GetPixelSpan().SequenceEqual(after.GetPixelSpan()));
    }

    /// <summary>
    /// One name comes from each attribute, and the missing one in between must not stop TopPanel
    /// from being made. Without asParent the new nodes have no parent.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Templates_are_made_at_wake_and_a_missing_one_is_reported(bool asParent)
    {
        Game.ExpectError("\"Debug/Nothing\"");

        var loader = Game.Show($"""
            <LoadTemplateOnAwake _asParent="{asParent}" templates="Debug/PooledCard"
                                 templatesInRes="Debug/Nothing Debug/TopPanel" />
            """);

        Assert.All(["PooledCard", "TopPanel"], name => Assert.Same(asParent ? loader : null, Game.Find(name).Parent));
        Assert.Single(Game.Errors);
    }

    [Fact]
    public void The_player_settings_reach_the_device()
    {
        Game.Show("<CommonPlayerSetting targetFrameRate='30' />");

        Assert.Equal((30, true), (Game.Device.TargetFrameRate, Game.Device.KeepsScreenAwake));
    }

    /// <summary>
    /// The rate is one divided by the frame time: 1 / 0.04 = 25 and 1 / 0.016 = 62.5. The culture
    /// is fixed so that the decimal point does not depend on the machine.
    /// </summary>
    [Theory]
    [InlineData(0.04, "fps 25.00", 1)]
    [InlineData(0.016, "fps 62.50", 0)]
    public void The_frame_rate_is_shown_in_red_when_it_is_low(double frame, string text, float red)
    {
        using var culture = new CultureScope("en-US");
        var meter = new Node("Meter").Add<ShowFPS>();

        for (var i = 0; i < 10; i++)
        {
            Game.StepBy(TimeSpan.FromSeconds(frame));
        }

        Assert.Equal((red, new Rect(150, 70, 150, 30)), (Game.FindText(text).Color.R, meter.style!.Box.ScreenRect));
        meter.Enabled = false;
        Assert.Empty(Game.Texts);
    }

    [Fact]
    public void A_walker_has_arrived_half_a_unit_before_it_stops()
    {
        // The last leg ends at height 4 and stopShort takes off 1, so the walker halts at 3.
        var walker = Game.Show("<Walker route='3 0 0, 3 4 0' speed='2' stopShort='1' />").Get<Walker>()!;

        Game.WaitUntil(walker.IsArrive);
        // Arrival is reported half a unit earlier, at 2.5. The tolerance allows for the distance
        // covered in one frame.
        Assert.Equal(2.5, walker.Node.Position.Y, 0.04);
        Game.Wait(2);

        Assert.True(Vector3.Distance(new Vector3(3, 3, 0), walker.Node.Position) < 0.001);
    }

    [Fact]
    public void A_mask_gives_its_layer_and_the_empty_one_changes_nothing()
    {
        Game.ExpectError("获取layermask的序号时出错");
        var root = Game.Show("<Node><Node name='Hidden' active='false' /></Node>");

        // The highest bit makes the mask negative as an int, but it must still give index 31. The
        // inactive child is included.
        LayerUtility.SetLayerRecursion(root, 1 << 31);
        // An empty mask has no layer: the call logs an error and the root stays on 31.
        LayerUtility.SetLayer(root, 0);

        Assert.Equal((31, 31, -1), (root.Layer, root.Children[0].Layer, LayerUtility.GetLayerIndex(0)));
    }

    [Fact]
    public void Steady_changes_advance_by_the_frame_and_stop_at_their_target()
    {
        Game.StepBy(TimeSpan.FromSeconds(0.1));
        var timer = 0f;

        // The frame of 0.1 s is half of 0.2 s, so the value is halfway, 15. The next call brings
        // the same timer to 0.2 s, past its 0.15 s, and stops at the target.
        Assert.Equal(15, MathUtility.UniformLerp(10, 20, ref timer, 0.2f));
        Assert.Equal(Vector3.One, MathUtility.UniformLerp(Vector3.Zero, Vector3.One, ref timer, 0.15f));
        // Angles take the short way round: 350 goes up to 355 towards 10, and 10 goes down to 5
        // towards 350. The last one is only 2 away and does not overshoot.
        Assert.Equal(new Vector3(355, 5, 2), MathUtility.MoveTowardsAngle(new Vector3(350, 10, 0), new Vector3(10, 350, 2), 5));
    }

    [Fact]
    public void A_range_holds_its_least_number_and_its_random_ones_but_not_its_greatest()
    {
        var range = new RangeFloat(2, 3);

        Assert.Equal([true, true, false], new[] { 2, range.Random, 3 }.Select(range.InsideRange));
    }

    [Fact]
    public void A_stopwatch_logs_under_its_name_which_it_holds_until_it_stops()
    {
        StopWatchUtil.Start("deal");
        // A name can run only once at a time. Stop releases it, so a second Stop finds nothing and
        // throws.
        Assert.Throws<ArgumentException>(() => StopWatchUtil.Start("deal"));

        StopWatchUtil.Stop("deal");

        Assert.Matches(@"^deal : \d+$", Game.LogLines.Single());
        Assert.Throws<KeyNotFoundException>(() => StopWatchUtil.Stop("deal"));
    }
}
