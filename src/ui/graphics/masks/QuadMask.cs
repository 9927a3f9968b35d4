namespace KestPlugin;

/// <summary>A hole mask that makes its own mesh: a frame of eight triangles between the edge of the view and the hole.</summary>
public sealed class QuadMask : HoleMask
{
    private static readonly Vector3[] mSides = new Vector3[4];

    private bool _isBuilt;

    public static Vector2 screenSize => Device.ScreenSize;

    /// <summary>Without one, the camera on this node.</summary>
    public Camera? Camera { get; set; }

    public Material? Material { get; set; }

    /// <summary>Whether the mask, as the camera's child, moves itself onto the near plane.</summary>
    public bool UseCameraZ { get; set; } = true;

    protected override Vector3[] verts { get; } = new Vector3[8];

    /// <summary>
    /// The corners of the view at a depth, clockwise from the bottom left, in the world or in a node's space. The next
    /// call overwrites the array.
    /// </summary>
    public static Vector3[] GetWorldCorners(Camera camera, float depth, Node? relativeTo)
    {
        for (var i = 0; i < mSides.Length; i++)
        {
            var corner = camera.ViewportToWorld(new Vector3(i / 2, i is 1 or 2 ? 1 : 0, depth));
            mSides[i] = relativeTo?.ToLocal(corner) ?? corner;
        }

        return mSides;
    }

    protected override Camera? SetUp()
    {
        if (!_isBuilt)
        {
            _isBuilt = true;
            Build();
        }

        if (mesh == null || Camera == null)
        {
            return null;
        }

        // Measured anew each time, since the window may have been resized.
        MeasureView(Camera, Camera.Near).CopyTo(verts, 0);
        return Camera;
    }

    protected override void CutHole(Vector3 bottomLeft, Vector3 topLeft, Vector3 topRight, Vector3 bottomRight)
    {
        (verts[4], verts[5], verts[6], verts[7]) = (bottomLeft, topLeft, topRight, bottomRight);
        UpdateMesh(Color.White);
    }

    private void Build()
    {
        Camera ??= Node.Get<Camera>();
        if (Camera == null)
        {
            Log.Error("camera not found");
            return;
        }

        if (UseCameraZ)
        {
            Node.LocalPosition = new Vector3(0, 0, Camera.Near);
        }

        mesh = Node.GetOrAddComponent<MeshHolder>().Mesh = new Mesh
        {
            Vertices = [.. new Vertex[verts.Length]],
            Triangles = [5, 4, 0, 5, 0, 1, 6, 5, 1, 6, 1, 2, 7, 6, 2, 7, 2, 3, 4, 7, 3, 4, 3, 0],
        };
        var view = Node.GetOrAddComponent<MeshView>();
        (view.Material, view.Camera) = (Material, Camera);
    }
}
