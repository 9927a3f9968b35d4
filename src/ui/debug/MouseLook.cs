namespace KestUI;

/// <summary>Turns its node as the pointer moves.</summary>
public sealed class MouseLook : Component
{
    private const float MovementPerPixel = 0.1f;

    /// <summary>The movements of the pointer that count.</summary>
    public enum RotationAxes
    {
        MouseXAndY = 0,
        MouseX = 1,
        MouseY = 2,
    }

    public RotationAxes axes { get; set; }

    public float sensitivityX { get; set; } = 5;

    public float sensitivityY { get; set; } = 5;

    public float minimumX { get; set; } = -360;

    public float maximumX { get; set; } = 360;

    public float minimumY { get; set; } = -60;

    public float maximumY { get; set; } = 60;

    /// <summary>Degrees above the horizon.</summary>
    public float rotationY { get; set; }

    protected override void OnStart() => Node.Get<Body>()?.StaysUnturned = true;

    protected override void OnFrame()
    {
        var turn = Input.PointerDelta * MovementPerPixel * new Vector2(sensitivityX, sensitivityY);
        if (axes == RotationAxes.MouseX)
        {
            Node.TurnAboutOwnAxes(new Vector3(0, turn.X, 0));
            return;
        }

        rotationY = Math.Clamp(rotationY + turn.Y, minimumY, maximumY);
        Node.LocalAngles = new Vector3(-rotationY, Node.LocalAngles.Y + (axes == RotationAxes.MouseXAndY ? turn.X : 0), 0);
    }
}
