namespace KestUI;

/// <summary>Moves its node steadily along its own axes, in scaled time.</summary>
public sealed class Move : Component
{
    public Vector3 speed { get; set; } = new(0, 0, 10);

    protected override void OnFrame() => Node.MoveAlongOwnAxes(speed * Clock.Delta);
}
