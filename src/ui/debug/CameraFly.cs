namespace KestUI;

/// <summary>Flies its node along its own axes with the arrow keys or W, A, S and D; left Shift makes it faster.</summary>
public sealed class CameraFly : Component
{
    public float speed { get; set; } = 10;

    public float boostSpeed { get; set; } = 20;

    protected override void OnFrame()
    {
        var way = new Vector3(Held(Key.Right, Key.D) - Held(Key.Left, Key.A), 0, Held(Key.Up, Key.W) - Held(Key.Down, Key.S));
        Node.MoveAlongOwnAxes(way * (Input.IsDown(Key.LeftShift) ? boostSpeed : speed) * Clock.Delta);
    }

    private static int Held(Key arrow, Key letter) => Input.IsDown(arrow) || Input.IsDown(letter) ? 1 : 0;
}
