namespace Trefoil.Engine;

/// <summary>A view of the world along its node's z axis, shown in a part of the screen.</summary>
public sealed class Camera : Component
{
    /// <summary>The height of a perspective view, in degrees.</summary>
    private const float FieldOfView = 60;

    private static readonly PerRun<List<Camera>> Running = new(() => []);

    /// <summary>The running camera that was enabled first.</summary>
    public static Camera? Main => Running.Value is [var first, ..] ? first : null;

    public bool IsOrthographic { get; set; } = true;

    /// <summary>Half the height of an orthographic view, in world units.</summary>
    public float HalfHeight { get; set; } = 5;

    public float Near { get; set; } = 0.3f;

    /// <summary>The fractions of the screen that show the view.</summary>
    public Rect Viewport { get; set; } = Rect.Unit;

    /// <summary>For each layer, the depth beyond which its meshes are not drawn; 0 for no limit.</summary>
    public float[] CullDistances { get; set; } = [];

    public Rect PixelRect => new Rect(Vector2.Zero, Device.ScreenSize).Portion(Viewport);

    /// <summary>The screen pixel of a world point, with the point's depth as z.</summary>
    public Vector3 WorldToScreen(Vector3 world) => ViewToScreen(WorldToView(world));

    /// <summary>The world point at fractions (x, y) of the view and the depth z.</summary>
    public Vector3 ViewportToWorld(Vector3 point)
    {
        var seen = new Vector3((point.AsVector2() - new Vector2(0.5f)) * ViewSizeAt(point.Z), point.Z);
        return Node.Position + Vector3.Transform(seen, Node.Rotation);
    }

    internal Vector3 WorldToView(Vector3 world) => Vector3.Transform(world - Node.Position, Quaternion.Inverse(Node.Rotation));

    internal Vector3 ViewToScreen(Vector3 seen) =>
        new(PixelRect.At(seen.AsVector2() / ViewSizeAt(seen.Z) + new Vector2(0.5f)), seen.Z);

    internal bool Culls(int layer, float depth) =>
        (uint)layer < CullDistances.Length && CullDistances[layer] > 0 && depth > CullDistances[layer];

    protected override void OnEnable() => Running.Value.Add(this);

    protected override void OnDisable() => Running.Value.Remove(this);

    private Vector2 ViewSizeAt(float depth)
    {
        var height = 2 * (IsOrthographic ? HalfHeight : depth * MathF.Tan(float.DegreesToRadians(FieldOfView / 2)));
        return new Vector2(height * PixelRect.Width / PixelRect.Height, height);
    }
}
