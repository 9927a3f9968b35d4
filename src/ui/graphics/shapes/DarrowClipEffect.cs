namespace KestUI;

/// <summary>Cuts the bottom left and the top right corner off a picture, at the quarter points of its sides.</summary>
public sealed class DarrowClipEffect : QuadEffect
{
    private const float half = 2;
    private const float sort = 1 / half / half;
    private const float longer = 1 - sort;

    private static readonly Vector2[] Outline =
        [new(0, sort), new(0, 1), new(longer, 1), new(sort, 0), new(longer, 1), new(1, longer), new(1, 0), new(sort, 0)];

    protected override void Reshape(IReadOnlyList<Vertex> stream, Mesh mesh)
    {
        var (low, high) = (stream[0], stream[2]);
        var area = Rect.Between(low.Position.AsVector2(), high.Position.AsVector2());
        var uv = Rect.Between(low.Uv, high.Uv);
        mesh.Vertices.AddRange(Outline.Select(point => new Vertex(new Vector3(area.At(point), 0), low.Color, uv.At(point))));
        mesh.Triangles.AddRange([0, 1, 2, 2, 3, 0, 4, 5, 6, 6, 7, 4]);
    }
}
