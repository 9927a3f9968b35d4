namespace KestPlugin;

/// <summary>One textured, coloured quad in the world, centred on its node, at 100 pixels to a world unit.</summary>
public sealed class PotSprite : Component
{
    private const float UnitsPerPixel = 0.01f;

    private readonly Mesh _mesh = new();
    private readonly Material _material = new();
    private bool _isStale = true;

    public Sprite? Texture { get; set => Change(ref field, value); }

    /// <summary>A new colour shows with the next change of texture, size or transparency.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>In pixels.</summary>
    public Vector2 Size { get; set => Change(ref field, value); } = new(100);

    public bool Transparent { get; set => Change(ref field, value); }

    protected override void OnStart()
    {
        Node.GetOrAddComponent<MeshView>().Material = _material;
        Node.GetOrAddComponent<MeshHolder>().Mesh = _mesh;
    }

    protected override void OnLateFrame()
    {
        if (_isStale)
        {
            _isStale = false;
            _mesh.Clear();
            _mesh.AddQuad(Rect.Around(Vector2.Zero, Size * UnitsPerPixel), Color, Rect.Unit);
            _material.Shader = Shader.Find(Transparent ? "Unlit/Sprite/Transparent" : "Unlit/Sprite/Opaque");
            _material.Texture = Texture;
        }
    }

    private void Change<T>(ref T setting, T value)
    {
        _isStale |= !EqualityComparer<T>.Default.Equals(setting, value);
        setting = value;
    }
}
