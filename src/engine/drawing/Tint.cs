using SkiaSharp;

namespace Trefoil.Engine;

/// <summary>What a colour and a shader do to a picture's pixels, leaving the colour's alpha aside.</summary>
internal readonly record struct Tint(SKColor Factor, bool Grey, bool Opaque)
{
    private static readonly Vector3 Luminance = new(0.299f, 0.587f, 0.114f);

    public Tint(Color color, Shader? shader)
        : this(color.ToSkia().WithAlpha(byte.MaxValue), shader?.Grey ?? false, shader?.Opaque ?? false)
    {
    }

    public static Tint None => new(SKColors.White, false, false);

    /// <summary>A plain colour as the shader paints it.</summary>
    public static SKColor Shade(Color color, Shader? shader)
    {
        var grey = Vector3.Dot(new Vector3(color.R, color.G, color.B), Luminance);
        color = shader is { Grey: true } ? new Color(grey, grey, grey, color.A) : color;
        return (shader is { Opaque: true } ? color with { A = 1 } : color).ToSkia();
    }

    /// <summary>A new filter; null when there is nothing to change.</summary>
    public SKColorFilter? CreateFilter()
    {
        if (!Grey && !Opaque)
        {
            return this == None ? null : SKColorFilter.CreateBlendMode(Factor, SKBlendMode.Modulate);
        }

        float[] alpha = Opaque ? [0, 0, 0, 0, 1] : [0, 0, 0, 1, 0];
        float[] matrix = [.. Row(Vector3.UnitX), .. Row(Vector3.UnitY), .. Row(Vector3.UnitZ), .. alpha];
        return SKColorFilter.CreateColorMatrix(matrix);
    }

    private float[] Row(Vector3 channel)
    {
        var weights = (Grey ? Luminance : channel) * new Vector3(Factor.Red, Factor.Green, Factor.Blue) / byte.MaxValue;
        return [weights.X, weights.Y, weights.Z, 0, 0];
    }
}

/// <summary>The filters of tints that are changing, each made once.</summary>
internal sealed class TintFilters : IDisposable
{
    private const int MostFilters = 1024;

    private readonly Dictionary<Tint, SKColorFilter?> _filters = [];

    public SKColorFilter? For(Tint tint)
    {
        if (!_filters.TryGetValue(tint, out var filter))
        {
            if (_filters.Count >= MostFilters)
            {
                Dispose();
            }

            _filters[tint] = filter = tint.CreateFilter();
        }

        return filter;
    }

    public void Dispose()
    {
        foreach (var filter in _filters.Values)
        {
            filter?.Dispose();
        }

        _filters.Clear();
    }
}
