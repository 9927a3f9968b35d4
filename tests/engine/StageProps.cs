namespace Trefoil.Tests.Engine;

/// <summary>Puts meshes on the harness's stage.</summary>
public static class StageProps
{
    /// <summary>A square of 400 units in front of the camera, which stands at z = -10.</summary>
    public static MeshView Quad(this Harness game, Material? material, Vector3 at = default)
    {
        var node = new Node("Quad", game.Stage) { Position = at };
        var mesh = node.Add<MeshHolder>().Mesh = new Mesh();
        mesh.AddQuad(Rect.Around(Vector2.Zero, new Vector2(400)), Color.White, Rect.Unit);
        return node.Add<MeshView>(view => view.Material = material);
    }
}
