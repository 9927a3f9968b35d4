/*
 * Drives the game through a real window by pushing SDL events into the queue, then calling Step to
 * handle them and Paint to draw. The constructor picks SDL's drivers, opens a software-drawn
 * window and starts the game on it with a temporary data folder. Results are read back from
 * Paint's return value and from the static Clock and Input, so the order of Push, Step and
 * assertion matters.
 */
using SDL;
using Trefoil.Desktop;
using static SDL.SDL_EventType;
using static SDL.SDL3;

namespace Trefoil.Tests.Desktop;

/// <summary>The real window loop, on SDL's offscreen display, which needs no screen.</summary>
public sealed unsafe class DesktopWindowTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly GameWindow _window;
    private readonly DesktopGame _game;

    public DesktopWindowTests()
    {
        // Both hints must be set before the window is made, because SDL reads them when it starts
        // its video and audio. Override priority beats a driver named in the environment.
        SDL_SetHintWithPriority(SDL_HINT_VIDEO_DRIVER, "offscreen", SDL_HintPriority.SDL_HINT_OVERRIDE);
        SDL_SetHintWithPriority(SDL_HINT_AUDIO_DRIVER, "dummy", SDL_HintPriority.SDL_HINT_OVERRIDE);
        // Tall enough that the backdrop is drawn at once, and not later as a thumbnail from a worker.
        _window = new GameWindow((600, 1000), software: true);
        _game = new DesktopGame(_window, new CommandLineOptions { DataDir = _folder.Path, Scene = "Grey" });
    }

    public void Dispose()
    {
        // The game was built on the window and the folder, so it goes first.
        _game.Dispose();
        _window.Dispose();
        _folder.Dispose();
    }

    [Fact]
    public void A_still_screen_is_not_painted_again_until_the_window_loses_its_pixels()
    {
        var painted = new List<bool>();
        for (var frame = 0; frame < 30; frame++)
        {
            _game.Step();
            painted.Add(_game.Paint());
        }

        Assert.True(painted[0]);
        // The first ten frames may still paint while the scene settles; the other twenty must not.
        Assert.DoesNotContain(true, painted[10..]);

        Push(SDL_EVENT_WINDOW_EXPOSED);
        _game.Step();
        Assert.True(_game.Paint());
    }

    [Fact]
    public void A_minimised_window_sleeps_until_it_is_restored_and_draws_nothing()
    {
        _game.Step();
        _game.Paint();
        var frame = Clock.Frame;

        Push(SDL_EVENT_WINDOW_MINIMIZED);
        var restore = new Thread(() =>
        {
            // Step sleeps on the test's own thread while the window is minimised, so a second
            // thread has to wait for the pause and then push the restore that lets Step return.
            SpinWait.SpinUntil(() => _game.Runtime.IsPaused);
            Push(SDL_EVENT_WINDOW_RESTORED);
        });
        restore.Start();
        _game.Step();
        restore.Join();

        Assert.False(_game.Runtime.IsPaused);
        // The whole sleep counts as one frame, however long it lasted.
        Assert.Equal(frame + 1, Clock.Frame);

        // Here quit ends the sleep in place of a restore, so the game stays paused, and Paint must
        // decline although the window was exposed.
        Push(SDL_EVENT_WINDOW_EXPOSED, SDL_EVENT_WINDOW_MINIMIZED, SDL_EVENT_QUIT);
        _game.Step();

        Assert.True(_game.Runtime.IsPaused);
        Assert.False(_game.Paint());
    }

    [Fact]
    public void The_mouse_keys_and_game_pads_reach_the_game_through_the_window()
    {
        _game.Step();
        Push(new SDL_Event { motion = new SDL_MouseMotionEvent { type = SDL_EVENT_MOUSE_MOTION, x = 10, y = 20 } });
        Push(new SDL_Event { key = new SDL_KeyboardEvent { type = SDL_EVENT_KEY_DOWN, key = SDL_Keycode.SDLK_ESCAPE, down = true } });
        Push(new SDL_Event
        {
            gbutton = new SDL_GamepadButtonEvent
            {
                type = SDL_EVENT_GAMEPAD_BUTTON_DOWN,
                button = (byte)SDL_GamepadButton.SDL_GAMEPAD_BUTTON_SOUTH,
                down = true,
            },
        });

        _game.Step();

        // SDL counts y down from the top and the game counts it up from the bottom, so row 20 of
        // 1000 becomes 1000 - 1 - 20 = 979.
        Assert.Equal(new Vector2(10, 1000 - 1 - 20), Input.PointerPosition);
        Assert.True(Input.WasPressed(Key.Escape));
        Assert.True(Input.WasPressed(Key.JoystickButton0));
    }

    [Fact]
    public void A_game_pad_can_be_plugged_in_and_out_while_the_game_runs()
    {
        _game.Step();
        _game.Paint();

        // The second time shows that pulling the pad out left nothing behind.
        for (var plugging = 0; plugging < 2; plugging++)
        {
            var pad = PlugInPad();
            _game.Step();
            // SDL finds a joystick by id just while it is open, so a result here shows that the
            // game opened the pad, and null after the detach shows that it closed it.
            var joystick = SDL_GetJoystickFromID(pad);
            Assert.True(joystick != null, "The game did not open the pad.");

            Assert.True(SDL_SetJoystickVirtualButton(joystick, (int)SDL_GamepadButton.SDL_GAMEPAD_BUTTON_EAST, true));
            _game.Step();
            Assert.True(Input.WasPressed(Key.JoystickButton1));

            Assert.True(SDL_DetachVirtualJoystick(pad));
            _game.Step();
            Assert.True(SDL_GetJoystickFromID(pad) == null, "The game kept the pad open.");
        }
    }

    private static SDL_JoystickID PlugInPad()
    {
        // SDL tells the version of this struct by its size. With the full set of gamepad buttons,
        // a gamepad button's value serves as the joystick's button index.
        var pad = new SDL_VirtualJoystickDesc
        {
            version = (uint)sizeof(SDL_VirtualJoystickDesc),
            type = (ushort)SDL_JoystickType.SDL_JOYSTICK_TYPE_GAMEPAD,
            nbuttons = (ushort)SDL_GamepadButton.SDL_GAMEPAD_BUTTON_COUNT,
            naxes = (ushort)SDL_GamepadAxis.SDL_GAMEPAD_AXIS_COUNT,
        };
        var id = SDL_AttachVirtualJoystick(&pad);
        Assert.True(id != 0, SDL_GetError());
        return id;
    }

    private static void Push(SDL_Event sdl) => Assert.True(SDL_PushEvent(&sdl));

    private static void Push(params SDL_EventType[] types)
    {
        foreach (var type in types)
        {
            // The other fields, the window id among them, stay zero.
            Push(new SDL_Event { type = (uint)type });
        }
    }
}
