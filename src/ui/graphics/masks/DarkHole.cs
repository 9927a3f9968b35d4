using KestPlugin;
using KestUI;

namespace Game;

/// <summary>
/// A hole mask on the mesh that its node holds, as the camera's child. Of its twelve vertices four go to the corners
/// of the view and twice four to those of the hole, so that the hole can have a texture of its own, such as a soft rim.
/// </summary>
public sealed class DarkHole : HoleMask
{
    /// <summary>The instance that woke last.</summary>
    public static DarkHole? ins { get; private set; }

    public float Alpha { get; set; } = 0.5f;

    public Camera? cam { get; set; }

    protected override Vector3[] verts { get; } = new Vector3[12];

    protected override void OnWake() => ins = this;

    protected override Camera? SetUp()
    {
        if (cam == null)
        {
            Log.Error("camera is null ,darkhole will be disable!");
            return null;
        }

        if (mesh == null && !TakeMesh())
        {
            return null;
        }

        // The scales above would stretch the distance too, and the mask would fall short of the view's edges.
        var depth = cam.Near + 1;
        Node.LocalPosition = new Vector3(0, 0, depth) * Node.CounteractLocalScale();
        var view = MeasureView(cam, depth);
        (verts[0], verts[1], verts[2], verts[3]) = (view[2], view[1], view[3], view[0]);
        return cam;
    }

    protected override void CutHole(Vector3 bottomLeft, Vector3 topLeft, Vector3 topRight, Vector3 bottomRight)
    {
        (verts[4], verts[5], verts[6], verts[7]) = (topRight, topLeft, bottomLeft, bottomRight);
        Array.Copy(verts, 4, verts, 8, 4);
        UpdateMesh(Color.White with { A = Alpha });
    }

    private bool TakeMesh()
    {
        if (Node.Get<MeshHolder>() is not { Mesh.Vertices.Count: 12 } holder)
        {
            Log.Error($"{this} needs a mesh of 12 vertices on its node.");
            return false;
        }

        // The held mesh is an asset that other masks share. The copy has no area until the first placement.
        mesh = holder.Mesh = holder.Mesh.Copy();
        UpdateMesh(default);
        Node.Get<MeshView>()?.Camera = cam;
        return true;
    }
}
