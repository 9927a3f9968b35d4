namespace Trefoil.Engine;

/// <summary>The keys and game pad buttons that the game can tell apart.</summary>
public enum Key
{
    None,
    Left,
    Right,
    Up,
    Down,
    Return,

    /// <summary>The OK key of a remote control.</summary>
    Select,
    Escape,
    Pause,
    Menu,
    Home,
    End,
    Backspace,
    Delete,
    LeftShift,
    RightShift,
    LeftControl,
    RightControl,

    /// <summary>The key that takes the place of Control in shortcuts on a Mac.</summary>
    Command,
    A,
    C,
    D,
    S,
    V,
    W,
    X,
    JoystickButton0,
    JoystickButton1,
    JoystickButton11,
}

/// <summary>What an <see cref="InputEvent"/> reports.</summary>
public enum InputKind
{
    PointerMove,
    PointerDown,
    PointerUp,

    /// <summary>The mouse has left the window, or the finger has lifted.</summary>
    PointerLeave,

    /// <summary>The wheel has turned by <see cref="InputEvent.Point"/> notches; up and right are positive.</summary>
    Wheel,
    KeyDown,
    KeyRepeat,
    KeyUp,

    /// <summary>Finished text from the keyboard or the input method.</summary>
    Text,

    /// <summary>The input method's unfinished text; empty when it has none.</summary>
    Composition,
}

/// <summary>Something the player did, as the platform reports it. Points are screen pixels from the bottom left.</summary>
public readonly record struct InputEvent(InputKind Kind, Vector2 Point = default, Key Key = Key.None, string Text = "");
