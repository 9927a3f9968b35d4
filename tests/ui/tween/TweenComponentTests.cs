/*
 * Runs the concrete tweens against the components they drive: boxes, pictures, lamps, meshes,
 * sliders, labels and speakers. A tween comes either from a template or from a static Begin, which
 * attaches it to the target and starts it. Tests then let game time pass, or call Sample with a
 * factor to place the tween at one point without waiting. Begin with a zero duration has mostly
 * taken effect by the time it returns, so many tests assert straight after it; the volume tween is
 * the exception.
 */
using KestUI;
using Trefoil.Tests.Engine;

namespace Trefoil.Tests.Ui;

public sealed class TweenComponentTests : HarnessTest
{
    [Fact]
    public void Running_tweens_allocate_nothing()
    {
        // PingPong keeps the tweens from ever finishing, and the short duration puts several turns
        // into the measured time.
        const string Running = """ Style="PingPong" duration="0.1" easeType="easeInOutBack" """;
        Game.Show($"""
            <Node>
              <Picture name="Box" size="100">
                <TweenAlpha to="0.5" {Running} /><TweenCanvasGroupAlpha to="0.5" {Running} /><TweenColor to="plum" {Running} />
                <TweenWidth to="300" {Running} /><TweenHeight to="300" {Running} /><TweenPosition to="50 50" {Running} />
                <TweenRotation to="0 0 90" {Running} /><TweenScale to="2" {Running} />
              </Picture>
              <Slider name="Bar"><TweenSlider to="2" {Running} /><TweenTransform to="#Box" {Running} /></Slider>
              <Label name="Count" size="200"><TweenText from="7" to="7.3" {Running} /></Label>
              <Speaker name="Hum"><TweenVolume to="0.5" {Running} /></Speaker>
            </Node>
            """);
        // This first stretch takes the one-time allocations, such as those of first calls, out of
        // the measurement that follows.
        Game.Wait(0.5);

        var before = GC.GetAllocatedBytesForCurrentThread();
        Game.Wait(0.5);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Eight tweens on the picture, two on the slider, one on the label and one on the speaker.
        // Without this count, tweens that had stopped would pass the test above too.
        Assert.Equal(12, Scenes.FindAll<UITweener>().Count(tween => tween.IsRunning));
    }

    [Fact]
    public void A_springy_curve_takes_place_and_size_past_their_ends_but_not_colour_or_angle()
    {
        var node = Game.Show("""
            <Picture size="100">
              <TweenScale to="2" /><TweenPosition to="100 0" /><TweenHeight to="200" />
              <TweenColor to="#808080" /><TweenAlpha to="0.5" /><TweenCanvasGroupAlpha to="0.5" /><TweenRotation to="0 0 90" />
            </Picture>
            """);

        foreach (var tween in node.GetAll<UITweener>())
        {
            tween.easeType = EaseType.easeOutBack;
            // easeOutBack at 0.58 is about 1.1, ten percent past the end. Scale thus goes from 1
            // to 2.1, the offset to 110 and the height from 100 to 210, while colour, alpha and
            // angle are held at their end values.
            tween.Sample(0.58f, false);
        }

        Assert.Equal(2.1, node.LocalScale.X, 0.001);
        Assert.Equal(110, node.Box.Offset.X, 0.01);
        Assert.Equal(new Vector2(100, 210), node.Box.Extent);
        Assert.Equal(new Color(128 / 255f, 128 / 255f, 128 / 255f, 0.5f), node.Get<Picture>()!.Color);
        Assert.Equal(0.5f, node.Get<AlphaGroup>()!.Alpha);
        Assert.Equal(90, node.LocalAngles.Z, 0.01);
    }

    [Theory]
    [InlineData(101, 100)]
    [InlineData(103, 102)]
    public void Half_a_unit_of_width_rounds_to_the_even_one(int to, int halfway)
    {
        var box = Game.Show("""<Node size="100.9 40" />""").Box;

        // The start width is taken as the whole number 100, not 100.9. Halfway to 101 is 100.5,
        // which rounds to the even 100; halfway to 103 is 101.5, which rounds to 102.
        TweenWidth.Begin(box, 1, to).Sample(0.5f, false);

        Assert.Equal(new Vector2(halfway, 40), box.Extent);
    }

    /// <summary>
    /// The parent is 1080 wide and stands at 30. An offset of 100 from its left edge is -540 + 100
    /// = -440 from its centre. As a local position it stays 100, and as a world position it is 100
    /// - 30 = 70.
    /// </summary>
    [Theory]
    [InlineData("", -440)]
    [InlineData("notQuix='true'", 100)]
    [InlineData("worldSpace='true'", 70)]
    public void A_position_is_an_offset_from_the_anchor_or_local_or_in_the_world(string space, float localX)
    {
        Game.Show($"""
            <Node at="30 0" size="1080"><TweenPosition name="Dot" anchor="Left" to="100 0" duration="0" {space} /></Node>
            """);

        Assert.Equal(localX, Game.Find("Dot").LocalPosition.X);
    }

    [Fact]
    public void A_node_without_a_box_is_moved_in_all_three_axes_and_given_no_box()
    {
        var node = new Node("Plain");

        TweenPosition.Begin(node, 0, new Vector3(1, 2, 3), isWorldSpace: false);
        // These tweens find nothing here that they could change. They must neither throw nor add a
        // box, since a box would change how the node is laid out.
        node.Add<TweenHeight>().Sample(1, true);
        node.Add<TweenAlpha>().Sample(1, true);
        node.Add<TweenColor>().Sample(1, true);

        Assert.Equal((new Vector3(1, 2, 3), false), (node.LocalPosition, node.HasBox));
    }

    [Fact]
    public void A_graphic_that_has_faded_out_takes_no_hits_until_it_fades_in_again()
    {
        var node = Game.Show("""<Node><Picture name="Child" size="200" /></Node>""");
        var centre = Device.ScreenSize / 2;

        // The fade sits on the parent, which has no graphic of its own, so the hit test on the
        // child shows that alpha reaches down the tree.
        var fade = TweenAlpha.Begin(node, 0.2f, 0);
        Game.Wait(0.3);
        Assert.Null(Input.NodeAt(centre));

        // Nothing waits after this call: PlayReverse takes its first step at once, and the
        // slightest alpha makes the child hittable again.
        fade.PlayReverse();
        Assert.Equal("Child", Input.NodeAt(centre)?.Name);
    }

    [Fact]
    public void A_colour_reaches_lamp_and_mesh_without_touching_a_shared_material()
    {
        var shared = new Material();
        var node = Game.Show("<Node><Lamp /><MeshView /><Picture name='Child' /></Node>");
        node.Get<MeshView>()!.Material = shared;

        TweenColor.Begin(node, 0, Color.Black);

        // The mesh turns black while the shared material stays white, so the view must have been
        // given a material of its own. Black also switches the lamp off. Unlike alpha, colour is
        // not passed on to the child.
        Assert.Equal((Color.Black, false), (node.Get<MeshView>()!.Material!.Color, node.Get<Lamp>()!.Enabled));
        Assert.Equal((Color.White, Color.White), (shared.Color, Game.Find<Picture>("Child").Color));
    }

    /// <summary>
    /// The slider runs from 0.5 to 2.5 and shows what is left after whole turns: 1.5 and 2.5 both
    /// show 0.5. NeedCarry matters only at a full turn: 0.5 + 0.25 × 2 = 1 shows as 0 with it and
    /// as 1 without.
    /// </summary>
    [Theory]
    [InlineData(true, 0.25f, 0)]
    [InlineData(false, 0.25f, 1)]
    [InlineData(true, 1, 0.5f)]
    [InlineData(false, 0.5f, 0.5f)]
    public void A_slider_starts_over_beyond_full(bool needCarry, float factor, float shown)
    {
        var slider = Game.Show("<Slider />").Get<Slider>()!;
        var tween = TweenSlider.Begin(slider, 1, 0, 0.5f, 2.5f);
        tween.NeedCarry = needCarry;

        tween.Sample(factor, false);

        Assert.Equal(shown, slider.Value);
    }

    /// <summary>
    /// Halves go to the even digit, so 12.25 becomes 12.2 and 12.5 becomes 12. A small negative
    /// number that rounds to zero loses its sign.
    /// </summary>
    [Theory]
    [InlineData(12.25f, 1, "12,2")]
    [InlineData(12.5f, 0, "12")]
    [InlineData(-0.2f, 0, "0")]
    public void A_counted_number_is_rounded_and_written_in_the_current_culture(float number, int digits, string text)
    {
        // The culture must be in place before Begin, which writes the text at once because its
        // duration is zero. German writes a decimal comma.
        using var culture = new CultureScope("de-DE");
        var label = Game.Show($"<Label><TweenText digits='{digits}' /></Label>").Get<Label>()!;

        TweenText.Begin(label, 0, 0, 0, number);

        Assert.Equal(text, label.Text);
    }

    [Fact]
    public void A_node_takes_on_the_pose_of_another_and_ends_under_it()
    {
        Game.Show("""
            <Node>
              <Node name="Goal" at="200 0" angle="90" scale="3" />
              <TweenTransform name="Mover" parentWhenFinished="true" />
            </Node>
            """);
        var (mover, goal) = (Game.Find("Mover"), Game.Find("Goal"));
        // Without a goal the tween leaves its node where it is.
        Assert.Equal(Vector3.Zero, mover.Position);

        // Begin picks up the tween from the template, as parentWhenFinished still applies below.
        // Halfway gives 200 / 2 = 100, a scale of 2 between 1 and 3, and 45 of 90 degrees.
        TweenTransform.Begin(mover, 1, goal).Sample(0.5f, false);
        Assert.Equal((100, 2), (mover.Position.X, mover.LocalScale.X));
        Assert.Equal(45, mover.Angles.Z, 0.01);

        Game.Wait(1.1);
        Assert.Same(goal, mover.Parent);
        // The goal is moved, turned and scaled, so the world position stays at 200 only if
        // changing the parent keeps the pose.
        Assert.Equal(200, mover.Position.X, 0.01);
    }

    [Fact]
    public void A_volume_changes_at_the_first_step_and_silence_switches_the_speaker_off()
    {
        var speaker = Game.Show("""<Speaker volume="0.6" />""").Get<Speaker>()!;

        TweenVolume.Begin(speaker.Node, 0, 0);
        // Even with no duration the volume waits for the next step.
        Assert.Equal(0.6f, speaker.Volume);
        Game.Step();

        Assert.Equal((0, false), (speaker.Volume, speaker.Enabled));
    }

    /// <summary>
    /// The slider and text tweens report the missing target and stay enabled, while the volume
    /// tween switches itself off.
    /// </summary>
    [Theory]
    [InlineData("TweenSlider", "Slider null", true)]
    [InlineData("TweenText", "Text null", true)]
    [InlineData("TweenVolume", "needs an audio source", false)]
    public void A_missing_target_is_reported(string tween, string error, bool keepsRunning)
    {
        Game.ExpectError(error);

        var node = Game.Show($"<{tween} />");

        Assert.NotEmpty(Game.Errors);
        Assert.Equal(keepsRunning, node.Get<UITweener>()!.Enabled);
    }
}
