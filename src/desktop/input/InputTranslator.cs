/*
 * Feeds the window's SDL events into the engine. Translate chooses by event type, turns pointer
 * positions into screen pixels and codes into keys through KeyMap, and passes the result to
 * Runtime.Post, which queues it for the next frame. Events without a case are dropped. Positions
 * need the current run's screen height, so a Runtime must be running.
 */
using SDL;
using static SDL.SDL_EventType;
using static SDL.SDL3;

namespace Trefoil.Desktop;

/// <summary>Turns SDL's mouse, touch, keyboard and game pad events into the engine's.</summary>
public sealed unsafe class InputTranslator(Runtime runtime)
{
    /// <summary>Handles one event. SDL reports touches as mouse events too, so those are all that is read.</summary>
    /// <param name="sdl">The event.</param>
    /// <param name="density">Pixels to one of SDL's pointer units.</param>
    public void Translate(in SDL_Event sdl, float density)
    {
        switch (sdl.Type)
        {
            case SDL_EVENT_MOUSE_MOTION:
                runtime.Post(new InputEvent(InputKind.PointerMove, ToScreen(sdl.motion.x, sdl.motion.y, density)));
                break;
            // The condition covers both patterns, so other mouse buttons match no case.
            case SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EVENT_MOUSE_BUTTON_UP when sdl.button.Button == SDLButton.SDL_BUTTON_LEFT:
                PostButton(sdl.button, density);
                break;
            case SDL_EVENT_WINDOW_MOUSE_LEAVE:
                runtime.Post(new InputEvent(InputKind.PointerLeave));
                break;
            case SDL_EVENT_MOUSE_WHEEL:
                runtime.Post(new InputEvent(InputKind.Wheel, new Vector2(sdl.wheel.x, sdl.wheel.y)));
                break;
            case SDL_EVENT_KEY_DOWN:
                PostKey(sdl.key.repeat ? InputKind.KeyRepeat : InputKind.KeyDown, KeyMap.Of(sdl.key.key));
                break;
            case SDL_EVENT_KEY_UP:
                PostKey(InputKind.KeyUp, KeyMap.Of(sdl.key.key));
                break;
            case SDL_EVENT_TEXT_INPUT:
                runtime.Post(new InputEvent(InputKind.Text, Text: sdl.text.GetText() ?? ""));
                break;
            case SDL_EVENT_TEXT_EDITING:
                runtime.Post(new InputEvent(InputKind.Composition, Text: sdl.edit.GetText() ?? ""));
                break;
            case SDL_EVENT_GAMEPAD_BUTTON_DOWN or SDL_EVENT_GAMEPAD_BUTTON_UP:
                PostKey(sdl.gbutton.down ? InputKind.KeyDown : InputKind.KeyUp, KeyMap.Of(sdl.gbutton.Button));
                break;
            case SDL_EVENT_GAMEPAD_ADDED:
                // SDL sends button events only for an opened pad; removal finds the handle again
                // by its ID.
                _ = SDL_OpenGamepad(sdl.gdevice.which);
                break;
            case SDL_EVENT_GAMEPAD_REMOVED:
                SDL_CloseGamepad(SDL_GetGamepadFromID(sdl.gdevice.which));
                break;
        }
    }

    /// <summary>
    /// SDL counts y down from the top, the engine up from the bottom. At density 2 and 1000 pixels
    /// of height, y 100 becomes 1000 - 1 - 200 = 799.
    /// </summary>
    private static Vector2 ToScreen(float x, float y, float density) => new(x * density, Device.ScreenSize.Y - 1 - y * density);

    private void PostButton(in SDL_MouseButtonEvent button, float density)
    {
        var kind = button.down ? InputKind.PointerDown : InputKind.PointerUp;
        runtime.Post(new InputEvent(kind, ToScreen(button.x, button.y, density)));
        // A lifted finger leaves no pointer hovering, so a leave follows its release; a mouse
        // stays where it is.
        if (!button.down && button.which == SDL_TOUCH_MOUSEID)
        {
            runtime.Post(new InputEvent(InputKind.PointerLeave));
        }
    }

    private void PostKey(InputKind kind, Key key)
    {
        // KeyMap answers None for codes without a key, and those post nothing.
        if (key != Key.None)
        {
            runtime.Post(new InputEvent(kind, Key: key));
        }
    }
}
