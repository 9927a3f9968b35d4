namespace KestUI;

/// <summary>Reshapes the picture on its node, which must be a single quad: a sliced one is reported and left as it is.</summary>
public abstract class QuadEffect : Component, IMeshEffect
{
    private readonly List<Vertex> _stream = [];
    private Picture? _picture;

    public void Modify(Mesh mesh)
    {
        if (mesh.Triangles.Count != 6)
        {
            Log.Error("这个组件只能用在simple的image上");
            return;
        }

        _stream.Clear();
        _stream.AddRange(mesh.Triangles.Select(index => mesh.Vertices[index]));
        mesh.Clear();
        Reshape(_stream, mesh);
    }

    /// <summary>
    /// Fills the emptied mesh from the quad's bottom left, top left, top right, top right, bottom right, bottom left.
    /// </summary>
    protected abstract void Reshape(IReadOnlyList<Vertex> stream, Mesh mesh);

    protected void RebuildPicture() => _picture?.RebuildMesh();

    protected override void OnWake() => _picture = Node.Get<Picture>();

    protected override void OnEnable() => RebuildPicture();

    protected override void OnDisable() => RebuildPicture();
}
