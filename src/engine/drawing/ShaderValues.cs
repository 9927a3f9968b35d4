namespace Trefoil.Engine;

/// <summary>Named values that shaders read. One that was never set is zero.</summary>
public sealed class ShaderValues
{
    private static readonly PerRun<ShaderValues> Shared = new(() => new ShaderValues());

    private Dictionary<string, Vector4> _values = [];

    /// <summary>The values that all materials have in common.</summary>
    public static ShaderValues Global => Shared.Value;

    public Vector4 this[string name]
    {
        get => _values.GetValueOrDefault(name);
        set => _values[name] = value;
    }

    internal ShaderValues Copy() => new() { _values = new(_values) };
}
