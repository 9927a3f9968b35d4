using System.Runtime.InteropServices;

namespace Trefoil.Engine;

/// <summary>Turns a mesh into triangles on the screen. While they stay the same it hands out the same frozen mesh.</summary>
internal sealed class MeshProjector
{
    // What is meant to lie on the near plane must not be lost to rounding.
    private const float NearSlack = 0.98f;

    private Mesh _flat = new();
    private Mesh _previous = new();
    private FrozenMesh? _frozen;

    /// <summary>The size in pixels of what was last projected.</summary>
    public Vector2 ScreenSize { get; private set; }

    /// <summary>The mesh in screen pixels; null when nothing of it lies in front of the camera.</summary>
    public FrozenMesh? Project(Mesh mesh, Node node, Vector3 sway, Camera camera)
    {
        (_flat, _previous) = (_previous, _flat);
        _flat.Clear();
        Span<Vertex> corners = stackalloc Vertex[3];
        for (var i = 0; i + 2 < mesh.Triangles.Count; i += 3)
        {
            for (var corner = 0; corner < 3; corner++)
            {
                var vertex = mesh.Vertices[mesh.Triangles[i + corner]];
                var world = node.ToWorld(vertex.Position) + sway * vertex.Uv.Y;
                corners[corner] = vertex with { Position = camera.WorldToView(world) };
            }

            AddVisiblePart(corners, camera);
        }

        if (!CollectionsMarshal.AsSpan(_flat.Vertices).SequenceEqual(CollectionsMarshal.AsSpan(_previous.Vertices)))
        {
            Freeze();
        }

        return _frozen;
    }

    private static Vertex Between(Vertex a, Vertex b, float t) =>
        new(Vector3.Lerp(a.Position, b.Position, t), Color.Lerp(a.Color, b.Color, t), Vector2.Lerp(a.Uv, b.Uv, t));

    /// <summary>Cuts a triangle at the near plane, which leaves nothing, a triangle or a quadrangle.</summary>
    private void AddVisiblePart(ReadOnlySpan<Vertex> corners, Camera camera)
    {
        // Without a vanishing point nothing is too near to project.
        var near = camera.IsOrthographic ? 0 : camera.Near * NearSlack;
        var first = _flat.Vertices.Count;
        for (var i = 0; i < 3; i++)
        {
            var (from, to) = (corners[i], corners[(i + 1) % 3]);
            if (from.Position.Z >= near)
            {
                Add(from, camera);
            }

            if (from.Position.Z >= near != to.Position.Z >= near)
            {
                Add(Between(from, to, (near - from.Position.Z) / (to.Position.Z - from.Position.Z)), camera);
            }
        }

        for (var i = first + 2; i < _flat.Vertices.Count; i++)
        {
            _flat.AddTriangle(first, i - 1, i);
        }
    }

    private void Add(Vertex seen, Camera camera) =>
        _flat.Vertices.Add(seen with { Position = camera.ViewToScreen(seen.Position) });

    private void Freeze()
    {
        var (min, max) = (new Vector3(float.MaxValue), new Vector3(float.MinValue));
        foreach (var vertex in _flat.Vertices)
        {
            (min, max) = (Vector3.Min(min, vertex.Position), Vector3.Max(max, vertex.Position));
        }

        ScreenSize = (max - min).AsVector2();
        _frozen = _flat.Triangles.Count == 0 ? null : new FrozenMesh(_flat);
    }
}
