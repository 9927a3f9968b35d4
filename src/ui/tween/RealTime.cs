namespace KestUI;

/// <summary>The unscaled clock, which runs on while the game is frozen.</summary>
public sealed class RealTime : Component
{
    public static double time => Clock.UnscaledTime;

    public static float deltaTime => Clock.UnscaledDelta;
}
