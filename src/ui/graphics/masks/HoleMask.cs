namespace KestPlugin;

/// <summary>
/// A mesh that covers all a camera sees but for one upright hole. It shows nothing until the hole is first placed.
/// </summary>
public abstract class HoleMask : Component
{
    /// <summary>The hole, in the mask's own units.</summary>
    public Rect rect { get; private set; }

    /// <summary>The size of the view at the mask's depth, in world units.</summary>
    public Vector2 cornerScreen { get; private set; }

    /// <summary>Screen pixels to a world unit at the mask's depth.</summary>
    public float screenRate { get; private set; }

    protected Mesh? mesh { get; set; }

    protected abstract Vector3[] verts { get; }

    /// <summary>Places the hole at a rectangle of screen pixels.</summary>
    public void Set(Rect screenRect)
    {
        if (SetUp() is { } camera)
        {
            Place(camera, screenRect);
        }
    }

    /// <summary>Centres a hole of a size in pixels on where the camera shows a world point.</summary>
    public void SetByWorld(Vector3 worldPosition, Vector2 size)
    {
        if (SetUp() is { } camera)
        {
            Place(camera, Rect.Around(camera.WorldToScreen(worldPosition).AsVector2(), size));
        }
    }

    /// <summary>Fits the mask to the view as it is now, and gives the camera; null when the mask cannot work.</summary>
    protected abstract Camera? SetUp();

    /// <summary>Writes the corners of <see cref="rect"/> into the mesh.</summary>
    protected abstract void CutHole(Vector3 bottomLeft, Vector3 topLeft, Vector3 topRight, Vector3 bottomRight);

    protected override void OnStart() => SetUp();

    /// <summary>Measures the view at a depth and gives its corners, flat and seen from this node, in the shared buffer.</summary>
    protected Vector3[] MeasureView(Camera camera, float depth)
    {
        var corners = QuadMask.GetWorldCorners(camera, depth, null);
        for (var i = 0; i < corners.Length; i++)
        {
            corners[i] = (corners[i] - Node.Position) with { Z = 0 };
        }

        cornerScreen = new Vector2(Vector3.Distance(corners[1], corners[2]), Vector3.Distance(corners[0], corners[1]));
        screenRate = camera.PixelRect.Width / cornerScreen.X;
        return corners;
    }

    protected void UpdateMesh(Color color)
    {
        for (var i = 0; i < verts.Length; i++)
        {
            mesh!.Vertices[i] = mesh.Vertices[i] with { Position = verts[i], Color = color };
        }
    }

    private void Place(Camera camera, Rect screenRect)
    {
        var inView = (screenRect.Min - camera.PixelRect.Min) / camera.PixelRect.Size;
        rect = new Rect((inView - new Vector2(0.5f)) * cornerScreen, screenRect.Size / screenRate);
        CutHole(Corner(0, 0), Corner(0, 1), Corner(1, 1), Corner(1, 0));
    }

    private Vector3 Corner(float x, float y) => new(rect.At(new Vector2(x, y)), 0);
}
