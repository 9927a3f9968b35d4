namespace KestUI;

/// <summary>Turns its node steadily about its own axes.</summary>
public sealed class Rotate : Component
{
    /// <summary>Degrees a second.</summary>
    public Vector3 eulerAngle { get; set; }

    /// <summary>Whether it stands still while the game is frozen.</summary>
    public bool timeScale { get; set; } = true;

    protected override void OnFrame() => Node.TurnAboutOwnAxes(eulerAngle * (timeScale ? Clock.Delta : Clock.UnscaledDelta));
}
