namespace Trefoil.Engine;

/// <summary>Merges meshes that never move, so that all that look alike are painted in one go.</summary>
public static class MeshBatch
{
    /// <summary>
    /// Gives <paramref name="root"/> a child for each look of the static meshes at or under it, and switches their views
    /// off.
    /// </summary>
    public static void Combine(Node root)
    {
        var looks = root.GetAllBelow<MeshView>()
            .Where(view => view is { IsStatic: true, IsRunning: true })
            .ToLookup(view => (view.Material, view.Camera, view.SortingLayer, view.SortingOrder, view.Node.Layer));
        foreach (var views in looks)
        {
            var merged = new Mesh();
            foreach (var view in views)
            {
                Append(merged, view.Node, root);
                view.Enabled = false;
            }

            var batch = new Node("Batch", root);
            batch.Add<MeshHolder>().Mesh = merged;
            var shown = batch.Add<MeshView>();
            (shown.Material, shown.Camera, shown.SortingLayer, shown.SortingOrder, batch.Layer) = views.Key;
        }
    }

    private static void Append(Mesh merged, Node node, Node root)
    {
        if (node.Get<MeshHolder>()?.Mesh is { } mesh)
        {
            var first = merged.Vertices.Count;
            merged.Vertices.AddRange(
                mesh.Vertices.Select(vertex => vertex with { Position = root.ToLocal(node.ToWorld(vertex.Position)) }));
            merged.Triangles.AddRange(mesh.Triangles.Select(index => first + index));
        }
    }
}
