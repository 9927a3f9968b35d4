/*
 * Polls the keys once a frame in OnFrame and raises an event for each action that happened.
 * Arrows, menu and home act on release, while OK and back report press and release separately. The
 * static properties give the same key states to code that polls, without the delay that limits
 * OnPointerUp.
 */
namespace KestPlugin.Focus;

/// <summary>Turns the keys of a remote control, a game pad or a keyboard into the events of navigation.</summary>
public sealed class FocusInputListener : Singleton<FocusInputListener>
{
    /// <summary>Keeps the rounding of summed frame times from costing a release.</summary>
    private const float Tolerance = 1e-4f;

    private static readonly Key[] OkKeys = [Key.Return, Key.JoystickButton0, Key.Select];
    private static readonly Key[] BackKeys = [Key.Escape, Key.Pause, Key.JoystickButton11, Key.JoystickButton1];
    private static readonly Key[] MenuKeys = [Key.Menu, Key.RightControl];

    /// <summary>
    /// Unscaled seconds since OnPointerUp was last raised, capped at PointerDownDelay. It starts at
    /// 0, so a release of OK in the first 0.3 s is dropped as well.
    /// </summary>
    private float delayTime;

    public event Action? OnLeft;

    public event Action? OnRight;

    public event Action? OnUp;

    public event Action? OnDown;

    public event Action? OnPointerDown;

    /// <summary>OK was released, and not within <see cref="PointerDownDelay"/> of the last time this was raised.</summary>
    public event Action? OnPointerUp;

    public event Action? OnBackDown;

    public event Action? OnBackUp;

    public event Action? OnMenu;

    public event Action? OnHome;

    public static float PointerDownDelay => 0.3f;

    public static bool IsLeftArrow => Input.WasReleased(Key.Left);

    public static bool IsRightArrow => Input.WasReleased(Key.Right);

    public static bool IsUpArrow => Input.WasReleased(Key.Up);

    public static bool IsDownArrow => Input.WasReleased(Key.Down);

    public static bool IsPointerDown => Array.Exists(OkKeys, Input.WasPressed);

    public static bool IsPointerHeld => Array.Exists(OkKeys, Input.IsDown);

    /// <summary>
    /// True when any one of the keys was released, even if another OK key is still down.
    /// </summary>
    public static bool IsPointerUp => Array.Exists(OkKeys, Input.WasReleased);

    public static bool IsBackDown => Array.Exists(BackKeys, Input.WasPressed);

    public static bool IsBackUp => Array.Exists(BackKeys, Input.WasReleased);

    public static bool IsMenuUp => Array.Exists(MenuKeys, Input.WasReleased);

    public static bool IsHomeUp => Input.WasReleased(Key.Home);

    protected override void OnFrame()
    {
        delayTime = Math.Min(delayTime + Clock.UnscaledDelta, PointerDownDelay);
        Raise(IsRightArrow, OnRight);
        Raise(IsUpArrow, OnUp);
        Raise(IsLeftArrow, OnLeft);
        Raise(IsDownArrow, OnDown);
        Raise(IsPointerDown, OnPointerDown);
        // A dropped release does not restart the delay: of releases at 1.0, 1.1 and 1.35 s, the
        // first and third are raised, being 0.35 s apart.
        if (IsPointerUp && delayTime + Tolerance >= PointerDownDelay)
        {
            delayTime = 0;
            OnPointerUp?.Invoke();
        }

        Raise(IsBackDown, OnBackDown);
        Raise(IsBackUp, OnBackUp);
        Raise(IsMenuUp, OnMenu);
        Raise(IsHomeUp, OnHome);
    }

    /// <summary>
    /// An event without subscribers is null, hence the conditional call. Reactions run at once, so
    /// those to an arrow finish before OK is examined.
    /// </summary>
    private static void Raise(bool happened, Action? reactions)
    {
        if (happened)
        {
            reactions?.Invoke();
        }
    }
}
