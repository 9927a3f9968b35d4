namespace KestUI;

/// <summary>
/// A picture in the shape of a disc or a ring, whole or in part. With a sprite it takes hits in that shape only.
/// </summary>
public sealed class CircleImage : Picture
{
    private readonly List<Vector3> innerVertices = [];
    private readonly List<Vector3> outterVertices = [];

    /// <summary>The share of the circle that is drawn, counter-clockwise from the right.</summary>
    public float fillPercent { get; set => Reshape(ref field, value); } = 1;

    /// <summary>A disc, or else a ring.</summary>
    public bool fill { get; set => Reshape(ref field, value); } = true;

    /// <summary>The width of the ring.</summary>
    public float thickness { get; set => Reshape(ref field, value); } = 5;

    /// <summary>The sectors of a whole circle.</summary>
    public int segements { get; set => Reshape(ref field, value); } = 20;

    protected override bool HasOwnMesh => true;

    protected override void OnFrame() => thickness = Math.Max(Math.Min(thickness, Box.Width / 2), 0);

    protected override void BuildMesh(Mesh mesh)
    {
        innerVertices.Clear();
        outterVertices.Clear();
        var radius = Box.Pivot.X * Box.Width;
        for (var k = 0; k < (int)(fillPercent * segements); k++)
        {
            var (sin, cos) = MathF.SinCos(k * MathF.Tau / segements);
            outterVertices.Add(new Vector3(cos, sin, 0) * radius);
            if (!fill)
            {
                innerVertices.Add(new Vector3(cos, sin, 0) * (radius - thickness));
            }
        }

        if (fill)
        {
            BuildDisc(mesh);
        }
        else
        {
            BuildRing(mesh);
        }
    }

    protected override bool Contains(Vector2 localPoint) => Sprite == null
        ? base.Contains(localPoint)
        : (Crossings(innerVertices, localPoint) + Crossings(outterVertices, localPoint)) % 2 == 1;

    /// <summary>How many edges of a closed polygon a ray from the point to the right meets.</summary>
    private static int Crossings(List<Vector3> polygon, Vector2 point)
    {
        var count = 0;
        for (var i = 0; i < polygon.Count; i++)
        {
            var (a, b) = (polygon[i], polygon[(i + 1) % polygon.Count]);
            if (point.Y >= a.Y != point.Y >= b.Y && point.X < a.X + (b.X - a.X) * (point.Y - a.Y) / (b.Y - a.Y))
            {
                count++;
            }
        }

        return count;
    }

    private void BuildDisc(Mesh mesh)
    {
        mesh.Vertices.AddRange(outterVertices.Prepend(Vector3.Zero).Select(VertexAt));
        foreach (var (spoke, next) in Sectors())
        {
            mesh.AddTriangle(spoke + 1, 0, next + 1);
        }
    }

    private void BuildRing(Mesh mesh)
    {
        foreach (var (inner, outer) in innerVertices.Zip(outterVertices))
        {
            mesh.Vertices.AddRange([VertexAt(inner), VertexAt(outer)]);
        }

        foreach (var (spoke, next) in Sectors())
        {
            mesh.AddTriangle(2 * spoke + 1, 2 * spoke, 2 * next + 1);
            mesh.AddTriangle(2 * spoke, 2 * next, 2 * next + 1);
        }
    }

    /// <summary>The pairs of neighbouring spokes; only a whole circle joins the last to the first.</summary>
    private IEnumerable<(int Spoke, int Next)> Sectors() => Enumerable.Range(0, outterVertices.Count)
        .Select(spoke => (Spoke: spoke, Next: (spoke + 1) % outterVertices.Count))
        .Where(sector => sector.Next != 0 || fillPercent == 1);

    private Vertex VertexAt(Vector3 position) =>
        new(position, Color, Sprite == null ? Vector2.Zero : new Vector2(0.5f) + position.AsVector2() / Box.Size);

    private void Reshape<T>(ref T setting, T value)
        where T : IEquatable<T>
    {
        if (!setting.Equals(value))
        {
            setting = value;
            RebuildMesh();
        }
    }
}
