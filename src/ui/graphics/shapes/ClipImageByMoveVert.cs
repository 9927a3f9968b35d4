/*
 * Each setter asks the picture to rebuild, and Reshape adds the stored offsets to the corner
 * positions, leaving the UVs alone.
 */
namespace KestUI;

/// <summary>Moves the four corners of a picture, whose texture stretches along.</summary>
public sealed class ClipImageByMoveVert : QuadEffect
{
    public Vector2 LT { get; set => field = Changed(value); }

    public Vector2 LB { get; set => field = Changed(value); }

    public Vector2 RT { get; set => field = Changed(value); }

    public Vector2 RB { get; set => field = Changed(value); }

    protected override void Reshape(IReadOnlyList<Vertex> stream, Mesh mesh)
    {
        // Follows the stream's corner order; RT and LB come twice because the two triangles share
        // no vertices, and both copies must move alike or the quad splits.
        ReadOnlySpan<Vector2> offsets = [LB, LT, RT, RT, RB, LB];
        for (var i = 0; i < offsets.Length; i++)
        {
            mesh.Vertices.Add(stream[i] with { Position = stream[i].Position + new Vector3(offsets[i], 0) });
            mesh.Triangles.Add(i);
        }
    }

    private Vector2 Changed(Vector2 offset)
    {
        RebuildPicture();
        return offset;
    }
}
