/*
 * Checks which node receives pointer input and in what order its handlers are called. Most tests
 * show a small scene and send input through the harness, then read the calls from a Probe or the
 * state of a control. Pointer positions and drags are in window pixels with the centre at (270,
 * 480), while sizes in templates are stage units, two to a pixel.
 */
namespace Trefoil.Tests.Engine;

public sealed class PointerTests : HarnessTest
{
    [Fact]
    public void A_click_goes_to_the_nearest_handler_above_what_was_hit()
    {
        // The probe has no picture of its own; the hit lands on Face and climbs to the parent.
        var probe = ShowProbe("""<Probe name="Target"><Picture name="Face" size="200" /></Probe>""");

        Game.Click("Face");

        Assert.Equal("enter down up click exit", probe.Take());
    }

    [Fact]
    public void A_release_elsewhere_is_no_click()
    {
        var probe = ShowProbe("""<Picture name="Target" size="200"><Probe /></Picture>""");

        // 200 pixels are 400 units, well past the picture's edge at 100, so the pointer leaves
        // before the release. The pressed node still gets its up, but no click.
        Game.Drag(probe.Node, new Vector2(200, 0));

        Assert.Equal("enter down exit up", probe.Take());
    }

    [Fact]
    public void What_was_pressed_just_before_a_pause_is_not_held_after_it()
    {
        var probe = ShowProbe("""<Picture size="200"><Probe /></Picture>""");
        // Both events are posted without a step, so they are still waiting when the pause comes.
        // No "down" may reach the probe afterwards.
        Game.Runtime.Post(new InputEvent(InputKind.PointerDown, new Vector2(270, 480)));
        Game.Runtime.Post(new InputEvent(InputKind.KeyDown, Key: Key.Left));

        Array.ForEach([true, false], Game.Runtime.SetPaused);
        Game.Step();

        Assert.Equal(("pause resume", false), (probe.Take(), Input.IsDown(Key.Left)));
    }

    [Fact]
    public void Hover_follows_what_moves_under_a_resting_pointer()
    {
        var probe = ShowProbe("""<Picture name="Target" size="200"><Probe /></Picture>""");
        Game.Hover(probe.Node);

        // The pointer stays put and the picture moves away and back, so enter and exit must come
        // from testing again what lies beneath it.
        probe.Node.LocalPosition = new Vector3(400, 0, 0);
        Game.Step(2);
        probe.Node.LocalPosition = Vector3.Zero;
        Game.Step(2);

        Assert.Equal("enter exit enter", probe.Take());
    }

    [Fact]
    public void Sorting_order_rules_both_drawing_and_hitting()
    {
        // By order alone Second would cover First. The sorting order puts First on top, and the
        // failed click on Second must name it as what is in the way.
        Game.Show("""
            <Node>
              <Picture name="First" size="200" color="#FF0000"><Canvas overridesSorting="true" sortingOrder="5" /></Picture>
              <Picture name="Second" size="200" color="#0000FF" />
            </Node>
            """);

        Assert.Equal(255, Game.PixelAt(0, 0).Red);
        Assert.Contains("First", Assert.Throws<HarnessException>(() => Game.Click("Second")).Message);
    }

    [Fact]
    public void Nothing_is_drawn_or_hit_outside_a_clip()
    {
        Game.Show("""<Clip size="100"><Picture name="Wide" size="600 100" color="#FF0000" /></Clip>""");

        Assert.Equal((true, false), (Game.PixelAt(40, 0).Red == 255, Game.PixelAt(60, 0).Red == 255));
        // 310 is 40 pixels right of the centre, or 80 units: inside Wide, which reaches 300, but
        // outside the clip, which ends at 50.
        Assert.Null(Input.NodeAt(new Vector2(310, 480)));
    }

    [Fact]
    public void The_second_click_of_a_frame_meets_what_the_first_one_opened()
    {
        var button = Game.Show("""<Picture size="200"><Button /></Picture>""").Get<Button>()!;
        var clicks = 0;
        button.OnClick += () =>
        {
            clicks++;
            // The first click covers the whole stage. The second, sent in the same batch, must hit
            // the cover, so targets are looked up for each event and not once for the batch.
            Template.Parse("Cover", """<Picture anchor="fill" />""").Instantiate(Game.Stage);
        };
        InputEvent[] click = [new(InputKind.PointerDown, new(270, 480)), new(InputKind.PointerUp, new(270, 480))];

        Game.Do([.. click, .. click]);

        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Toggles_and_sliders_follow_the_pointer_unless_they_are_switched_off()
    {
        Game.Show("""
            <Node>
              <Picture name="Toggle" at="0 300" size="100"><Toggle /></Picture>
              <Picture name="Slider" size="400 50"><Slider fill="#Fill" /><Node name="Fill" anchor="fill" /></Picture>
            </Node>
            """);

        Game.Click("Toggle");
        Game.Find<Toggle>().Interactable = false;
        Game.Click("Toggle");
        Game.Drag(Game.Find("Slider"), new Vector2(50, 0));

        Assert.True(Game.Find<Toggle>().IsOn);
        // The drag starts at the slider's middle, 200 of 400, and goes 50 pixels or 100 units to
        // the right, which fills 300.
        Assert.Equal(300, Game.Find("Fill").Box.Width, 0.01);
    }

    /// <summary>
    /// Steps once and empties the record, so that waking and starting do not appear in what the
    /// test reads.
    /// </summary>
    private Probe ShowProbe(string xml)
    {
        var probe = Game.Show(xml).Get<Probe>()!;
        Game.Step();
        probe.Take();
        return probe;
    }
}
