namespace KestUI;

/// <summary>Scrolls a texture of a mesh's material, in scaled time.</summary>
public sealed class UVMove : Component
{
    private Vector2 _offset;

    /// <summary>Widths and heights of the texture in a second.</summary>
    public Vector2 Speed { get; set; }

    public string PropertyName { get; set; } = Material.MainTexture;

    /// <summary>Without one, the view on this node.</summary>
    public MeshView? Renderer { get; set; }

    /// <summary>Whether every other mesh with the same material scrolls along.</summary>
    public bool SharedMaterial { get; set; } = true;

    protected override void OnWake() => Renderer ??= Node.Get<MeshView>();

    protected override void OnFrame()
    {
        _offset += Speed * Clock.Delta;
        var material = SharedMaterial ? Renderer?.Material : Renderer?.OwnMaterial;
        material?.Values[PropertyName] = new Vector4(_offset, 0, 0);
    }
}
