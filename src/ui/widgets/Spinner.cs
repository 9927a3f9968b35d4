namespace UI;

/// <summary>Turns its node clockwise to show that something is awaited, also while the game is frozen.</summary>
public sealed class Spinner : Component
{
    private const float DegreesPerSecond = 300;

    protected override void OnFrame() =>
        Node.LocalAngles = new Vector3(0, 0, (float)(-Clock.UnscaledTime * DegreesPerSecond % 360));
}
