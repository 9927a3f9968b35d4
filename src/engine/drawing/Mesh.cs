using SkiaSharp;

namespace Trefoil.Engine;

/// <summary>A corner of a triangle. Texture coordinates run from 0 to 1, from the picture's bottom left.</summary>
public readonly record struct Vertex(Vector3 Position, Color Color, Vector2 Uv);

/// <summary>Coloured, textured triangles.</summary>
public sealed class Mesh : DataAsset
{
    public List<Vertex> Vertices { get; init; } = [];

    /// <summary>Three indexes into <see cref="Vertices"/> for each triangle.</summary>
    public List<int> Triangles { get; init; } = [];

    public Mesh Copy() => new() { Vertices = [.. Vertices], Triangles = [.. Triangles] };

    public void Clear()
    {
        Vertices.Clear();
        Triangles.Clear();
    }

    public void AddTriangle(int a, int b, int c) => Triangles.AddRange((ReadOnlySpan<int>)[a, b, c]);

    /// <summary>Adds the corners bottom left, top left, top right, bottom right, and their two triangles.</summary>
    public void AddQuad(Rect area, Color color, Rect uv)
    {
        var first = Vertices.Count;
        foreach (var corner in (ReadOnlySpan<Vector2>)[Vector2.Zero, Vector2.UnitY, Vector2.One, Vector2.UnitX])
        {
            Vertices.Add(new Vertex(new Vector3(area.At(corner), 0), color, uv.At(corner)));
        }

        AddTriangle(first, first + 1, first + 2);
        AddTriangle(first + 2, first + 3, first);
    }

    protected internal override void OnLoad(AssetSource source, string path)
    {
        if (Triangles.Count % 3 != 0 || Triangles.Exists(index => (uint)index >= Vertices.Count))
        {
            throw new AssetException($"{path}.xml(1): a triangle does not name three of the mesh's vertices.");
        }
    }
}

/// <summary>
/// A component that changes the mesh of the picture on its node. It calls <see cref="Picture.RebuildMesh"/> when it
/// changes.
/// </summary>
public interface IMeshEffect
{
    void Modify(Mesh mesh);
}

/// <summary>A mesh as it was at one moment, flat and ready to paint.</summary>
internal sealed class FrozenMesh
{
    public FrozenMesh(Mesh mesh)
    {
        // Spelled out corner by corner, since Skia's indexes are only 16 bits wide.
        var corners = mesh.Triangles.ConvertAll(index => mesh.Vertices[index]);
        Vertices = corners.Count == 0 ? null : SKVertices.CreateCopy(
            SKVertexMode.Triangles,
            [.. corners.Select(vertex => new SKPoint(vertex.Position.X, -vertex.Position.Y))],
            [.. corners.Select(vertex => new SKPoint(vertex.Uv.X, 1 - vertex.Uv.Y))],
            [.. corners.Select(vertex => vertex.Color.ToSkia())]);
    }

    public SKVertices? Vertices { get; }
}
