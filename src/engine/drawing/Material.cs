namespace Trefoil.Engine;

/// <summary>A way of painting, kept as a data asset whose resource path is its name.</summary>
public sealed class Shader : DataAsset
{
    /// <summary>Paints in shades of grey.</summary>
    public bool Grey { get; set; }

    /// <summary>Paints over what lies beneath, whatever the alpha.</summary>
    public bool Opaque { get; set; }

    /// <summary>Paints a mesh in the light of the scene's lamps, and black without any.</summary>
    public bool Lit { get; set; }

    /// <summary>Names a global value that bends a mesh: the top of its texture moves that far, and the bottom stays.</summary>
    public string? Sway { get; set; }

    public static Shader? Find(string name) => Assets.Load<Shader>(name);
}

/// <summary>
/// A shader with the values that it paints with. A widget, which has its own colour and sprite, takes the shader alone.
/// </summary>
public sealed class Material : DataAsset
{
    /// <summary>Names the value whose x and y shift <see cref="Texture"/>, in fractions of its size.</summary>
    public const string MainTexture = "_MainTex";

    public string Name { get; set; } = "";

    public Shader? Shader { get; set; }

    public Color Color { get; set; } = Color.White;

    public Sprite? Texture { get; set; }

    public ShaderValues Values { get; private set; } = new();

    protected internal override void OnLoad(AssetSource source, string path) => Name = path;

    internal Material Copy()
    {
        var copy = (Material)MemberwiseClone();
        copy.Values = Values.Copy();
        return copy;
    }
}
