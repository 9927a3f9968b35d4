/*
 * Sends keys to the game and checks what they click, move, close or edit. Keys enter by two ways:
 * as InputEvents handed straight to the game, and as SDL events that InputTranslator turns into
 * input first. Press and release are sent separately where it matters which of the two acts,
 * through Hold and Release or a local Push. PageOfTargets gives OK, back, menu and home a target
 * each, and their click counts are the evidence.
 */
using KestPlugin.Focus;
using SDL;
using Trefoil.Desktop;
using Trefoil.Tests.Ui;

namespace Trefoil.Tests.Focus;

public class KeyTests : FocusFixture
{
    /// <summary>
    /// The markup names no focus item, so back has to close the dialog through the frame itself.
    /// </summary>
    private const string ClosableDialog = """<DialogFrame back="true" />""";

    [Theory]
    [InlineData("Ok", Key.Return, Key.Select, Key.JoystickButton0)]
    [InlineData("Back", Key.Escape, Key.Pause, Key.JoystickButton1, Key.JoystickButton11)]
    [InlineData("Menu", Key.Menu, Key.RightControl)]
    [InlineData("Home", Key.Home)]
    public void Each_key_clicks_its_target_on_release(string target, params Key[] keys)
    {
        PageOfTargets();
        // The index equals the clicks made by the keys before. For the third key of Ok the count
        // is still 2 after half a second of holding, and its release makes it 3.
        foreach (var (before, key) in keys.Index())
        {
            // Half a second also keeps two releases of OK further apart than the three tenths
            // within which a second one is not counted.
            Hold(key, 0.5);
            Assert.Equal(before, Clicks(target));
            Release(key);
        }

        Assert.Equal(keys.Length, Clicks(target));
        // The sum over all counters equals the target's own count, so no key has clicked a second
        // target as well.
        Assert.Equal(keys.Length, Scenes.FindAll<ClickCount>().Sum(clicks => clicks.Count));
    }

    /// <summary>
    /// OK and back report both press and release, whereas menu and home report nothing until the
    /// release, hence their empty first string.
    /// </summary>
    [Theory]
    [InlineData(SDL_Keycode.SDLK_RETURN, "OK pressed", "OK released")]
    [InlineData(SDL_Keycode.SDLK_KP_ENTER, "OK pressed", "OK released")]
    [InlineData(SDL_Keycode.SDLK_SELECT, "OK pressed", "OK released")]
    [InlineData((SDL_Keycode)10, "OK pressed", "OK released")]
    [InlineData(SDL_GamepadButton.SDL_GAMEPAD_BUTTON_SOUTH, "OK pressed", "OK released")]
    [InlineData(SDL_Keycode.SDLK_ESCAPE, "Back pressed", "Back released")]
    [InlineData(SDL_Keycode.SDLK_PAUSE, "Back pressed", "Back released")]
    [InlineData(SDL_GamepadButton.SDL_GAMEPAD_BUTTON_EAST, "Back pressed", "Back released")]
    [InlineData(SDL_GamepadButton.SDL_GAMEPAD_BUTTON_BACK, "Back pressed", "Back released")]
    [InlineData(SDL_Keycode.SDLK_MENU, "", "Menu")]
    [InlineData(SDL_Keycode.SDLK_RCTRL, "", "Menu")]
    [InlineData(SDL_Keycode.SDLK_HOME, "", "Home")]
    public void Each_key_of_a_keyboard_remote_or_game_pad_does_its_part_on_press_and_on_release(
        object key, string onPress, string onRelease)
    {
        var translator = new InputTranslator(Game.Runtime);
        var heard = Listen(FocusInputListener.Ins!);
        // Lets the listener's PointerDownDelay pass, so that the first press does not fall within
        // it.
        Game.Wait(FocusInputListener.PointerDownDelay);

        Push(down: true);
        Assert.Equal(onPress, string.Join(", ", heard));
        // Emptied between the two halves, so the second comparison sees nothing but what the
        // release has raised.
        heard.Clear();

        Push(down: false);
        Assert.Equal(onRelease, string.Join(", ", heard));

        void Push(bool down)
        {
            // The type of the boxed key selects the kind of event: a keycode fills the key part,
            // and anything else is taken for a game pad button. The button has to be unboxed as
            // its own enum before it can become a byte, so a value of another type would throw
            // here.
            translator.Translate(key switch
            {
                SDL_Keycode code => new SDL_Event
                {
                    key = new() { type = down ? SDL_EventType.SDL_EVENT_KEY_DOWN : SDL_EventType.SDL_EVENT_KEY_UP, key = code, down = down },
                },
                _ => new SDL_Event
                {
                    gbutton = new()
                    {
                        type = down ? SDL_EventType.SDL_EVENT_GAMEPAD_BUTTON_DOWN : SDL_EventType.SDL_EVENT_GAMEPAD_BUTTON_UP,
                        button = (byte)(SDL_GamepadButton)key,
                        down = down,
                    },
                },
            }, 1);
            Game.Step();
        }
    }

    /// <summary>
    /// Near and Far lie on one line in the arrow's direction, 200 and 400 away. One step therefore
    /// ends on Near, and a second step caused by the repeats would show as Far. Up is the positive
    /// direction of y.
    /// </summary>
    [Theory]
    [InlineData(Key.Left, "-200 0", "-400 0")]
    [InlineData(Key.Right, "200 0", "400 0")]
    [InlineData(Key.Up, "0 200", "0 400")]
    [InlineData(Key.Down, "0 -200", "0 -400")]
    public void An_arrow_held_down_moves_nothing_until_it_is_released_and_then_one_step(Key arrow, string near, string far)
    {
        Page(Item("Start"), Item("Near", near), Item("Far", far));

        Game.Do(new InputEvent(InputKind.KeyDown, Key: arrow));
        // Twenty repeats at 0.05 seconds make a full second of holding.
        for (var repeats = 0; repeats < 20; repeats++)
        {
            Game.Wait(0.05);
            Game.Do(new InputEvent(InputKind.KeyRepeat, Key: arrow));
        }

        Assert.Equal("Start", FocusAfter());

        Release(arrow);
        Assert.Equal("Near", FocusAfter());
    }

    [Fact]
    public void A_game_pad_moves_clicks_goes_back_and_opens_the_menu()
    {
        PageOfTargets();
        var translator = new InputTranslator(Game.Runtime);

        // The move has to come first: it takes the focus from Ok to Next, so the south button
        // clicks Next and Ok stays at 0.
        Push(SDL_GamepadButton.SDL_GAMEPAD_BUTTON_DPAD_RIGHT);
        Push(SDL_GamepadButton.SDL_GAMEPAD_BUTTON_SOUTH);
        Push(SDL_GamepadButton.SDL_GAMEPAD_BUTTON_EAST);
        Push(SDL_GamepadButton.SDL_GAMEPAD_BUTTON_START);

        Assert.Equal((0, 1, 1, 1), (Clicks("Ok"), Clicks("Next"), Clicks("Back"), Clicks("Menu")));

        void Push(SDL_GamepadButton button)
        {
            // Sends the press and then the release, with time after both, because the targets are
            // clicked on the release.
            foreach (var down in (bool[])[true, false])
            {
                var type = down ? SDL_EventType.SDL_EVENT_GAMEPAD_BUTTON_DOWN : SDL_EventType.SDL_EVENT_GAMEPAD_BUTTON_UP;
                translator.Translate(new SDL_Event { gbutton = new() { type = type, button = (byte)button, down = down } }, 1);
                Game.Wait(0.2);
            }
        }
    }

    /// <summary>
    /// At 60 frames a second 12 frames are 0.2 seconds, too soon for a second click, and 18 are 0.3
    /// seconds, just enough for one.
    /// </summary>
    [Theory]
    [InlineData(12, 1)]
    [InlineData(18, 2)]
    public void Ok_counts_at_most_once_in_three_tenths_of_a_second(int framesApart, int clicks)
    {
        PageOfTargets();
        Game.Wait(1);

        Game.Press(Key.Return);
        // Two frames are taken off for those that pass within the presses themselves, so a
        // distance of 12 leaves 10 to step here.
        Game.Step(framesApart - 2);
        Game.Press(Key.Return);

        Assert.Equal(clicks, Clicks("Ok"));
    }

    [Theory]
    [InlineData(0.1, 1)]
    [InlineData(1, 11)]
    public void A_press_item_clicks_once_for_a_tap_and_repeats_while_held(double seconds, int clicks)
    {
        PageWithPressItem();

        Hold(Key.Return, seconds);
        Release(Key.Return);
        // The second after the release would let further clicks show up if the repeating went on.
        Game.Wait(1);

        Assert.Equal(clicks, Clicks("More"));
    }

    [Fact]
    public void A_press_item_stops_with_the_key_even_when_the_release_is_dropped()
    {
        PageWithPressItem();

        Game.Press(Key.Return);
        // This tap follows too closely on the first for its release to count. The item must still
        // notice that the key is up, or the two seconds below would fill with repeated clicks.
        Game.Press(Key.Return);
        Game.Wait(2);

        Assert.Equal(1, Clicks("More"));
    }

    [Fact]
    public void A_press_item_stops_when_the_focus_leaves_it()
    {
        PageWithPressItem();
        Hold(Key.Return, 0.5);
        Game.Press(Key.Right);
        // Return is still down here, as the test never releases it. The count so far is taken as
        // the measure, since the point is that it stops growing once the focus has moved to Next.
        var clicks = Clicks("More");

        Game.Wait(1);

        Assert.Equal(clicks, Clicks("More"));
    }

    [Theory]
    [InlineData(Key.Escape)]
    [InlineData(Key.JoystickButton1)]
    public void One_release_of_back_closes_one_dialog(Key back)
    {
        var lower = Settled(TestScreen.Dialog(ClosableDialog));
        var upper = Settled(TestScreen.Dialog(ClosableDialog));

        // The newer dialog goes first, and the lower one must survive the same release, although
        // it answers to back too.
        Game.Press(back);
        Assert.Equal((true, false), (lower.IsOpen, upper.IsOpen));

        Game.Press(back);
        Assert.False(lower.IsOpen);
    }

    [Fact]
    public void A_shield_keeps_back_inside_the_root_that_owns_the_focus()
    {
        PageOfTargets();
        var panel = Settled(Game.Show(Root("Panel", "", "<FocusShieldCancelItem />", Item("Inside"))));

        Game.Press(Key.Escape);
        Assert.Equal(0, Clicks("Back"));

        // With the shield switched off, the same key reaches the Back item of the page behind. So
        // it is the shield that holds the key, not the mere presence of a newer root.
        panel.Get<FocusShieldCancelItem>()!.Enabled = false;
        Game.Press(Key.Escape);
        Assert.Equal(1, Clicks("Back"));
    }

    [Fact]
    public void While_clicks_are_off_only_menu_and_home_act()
    {
        PageOfTargets();
        Manager.ClickEnable = false;

        Game.Press(Key.Escape, Key.Menu, Key.Home);

        Assert.Equal((0, 1, 1), (Clicks("Back"), Clicks("Menu"), Clicks("Home")));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Some_nodes_show_only_with_the_mode_and_some_only_without(bool isOn)
    {
        // Set before the page is shown, so that both nodes appear with the mode already decided.
        Manager.Enable = isOn;

        Page("<EnableOnFocusable name='Hint' />", "<DisableOnFocusable name='Finger' />");

        Assert.Equal((isOn, !isOn), (Game.Sees("Hint"), Game.Sees("Finger")));
    }

    [Fact]
    public void A_field_is_edited_from_ok_to_ok_and_keeps_its_keys_meanwhile()
    {
        Page("<InputField name='Name' />", Item("Beside", "600 0"), Item("Back", kind: nameof(FocusCancelItem)));
        var field = Game.Find<TextField>();

        Game.PressOk();
        Game.Type("ac");
        // While editing, the arrows move the caret and not the focus. After "ac" Right has nowhere
        // to go and Left puts the caret before the c, so the "b" typed next gives "abc".
        Assert.Equal("Name", FocusAfter(Key.Right, Key.Left));
        Game.Do(new(InputKind.Text, Text: "b"), new(InputKind.KeyDown, Key: Key.Return));
        Release(Key.Return);
        Assert.Equal(("abc", false), (field.Text, field.IsEditing));

        field.Text = "set from outside";
        Game.PressOk();
        Game.Press(Key.Escape);
        // Escape ends the editing and leaves "abc", the text last accepted with OK, not the one
        // set from outside. The key is used up by the field, so Back is not clicked.
        Assert.Equal(("abc", false, 0), (field.Text, field.IsEditing, Clicks("Back")));
    }

    [Fact]
    public void The_focus_follows_the_editing_into_a_field_and_an_arrow_leads_out_of_it()
    {
        Page(Item("Above", "0 300"), "<InputField name='Name' />");

        Game.Click("Name");
        Game.Type("abc");
        Assert.Equal("Name", FocusedName);

        // Up leaves the field and ends the editing with it, unlike Left and Right, which the field
        // keeps for its caret.
        Assert.Equal(("Above", false), (FocusAfter(Key.Up), Game.Find<TextField>().IsEditing));
    }

    /// <summary>
    /// Ok comes first and so has the focus when the page opens, with Next as its neighbour to the
    /// right.
    /// </summary>
    private void PageOfTargets() => Page(
        Item("Ok"),
        Item("Next", "200 0"),
        Item("Back", kind: nameof(FocusCancelItem)),
        Item("Menu", kind: nameof(FocusMenuItem)),
        Item("Home", kind: nameof(FocusHomeItem)));

    private void PageWithPressItem()
    {
        Page(Item("More", kind: nameof(FocusItemPress)), Item("Next", "200 0"));
        // Gets the opening of the page out of the way before a test starts to time its keys.
        Game.Wait(1);
    }

    /// <summary>Writes down each event of the keys as it comes.</summary>
    private static List<string> Listen(FocusInputListener keys)
    {
        // The caller gets the live list, so later events keep arriving in it and it can be cleared
        // between two keys.
        List<string> heard = [];
        keys.OnPointerDown += () => heard.Add("OK pressed");
        keys.OnPointerUp += () => heard.Add("OK released");
        keys.OnBackDown += () => heard.Add("Back pressed");
        keys.OnBackUp += () => heard.Add("Back released");
        keys.OnMenu += () => heard.Add("Menu");
        keys.OnHome += () => heard.Add("Home");
        keys.OnLeft += () => heard.Add("Left");
        keys.OnRight += () => heard.Add("Right");
        keys.OnUp += () => heard.Add("Up");
        keys.OnDown += () => heard.Add("Down");
        return heard;
    }

    /// <summary>
    /// Leaves the key down, so the caller decides with Release when, or whether, it comes up.
    /// </summary>
    private void Hold(Key key, double seconds)
    {
        Game.Do(new InputEvent(InputKind.KeyDown, Key: key));
        Game.Wait(seconds);
    }

    private void Release(Key key) => Game.Do(new InputEvent(InputKind.KeyUp, Key: key));
}
