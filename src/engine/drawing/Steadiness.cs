namespace Trefoil.Engine;

/// <summary>
/// Tells a graphic's scale and colour at rest from those in motion. At rest its sprite is rasterised exactly as it is
/// shown; in motion that would mean rasterising in every frame, so the picture that is there is stretched and filtered.
/// </summary>
internal struct Steadiness
{
    private const float Tolerance = 1e-4f;
    private const float MostEnlargement = 1.15f;

    private float? _scale;
    private float _density;
    private Color? _color;

    /// <summary>The pixels to a unit to rasterise at. Ask once a frame.</summary>
    /// <param name="scale">The pixels to a unit on the screen now.</param>
    /// <param name="plainScale">What that would be for a node that is not scaled.</param>
    public float DensityAt(float scale, float plainScale)
    {
        if (_scale is not { } last || MathF.Abs(scale - last) < Tolerance)
        {
            // Turning makes the scale waver in its last digits.
            _density = MathF.Abs(scale - _density) < Tolerance ? _density : scale;
        }
        else if (scale > _density * MostEnlargement)
        {
            _density = Math.Max(plainScale, scale * MostEnlargement);
        }

        _scale = scale;
        return _density;
    }

    /// <summary>Whether the colour, alpha aside, is what it was in the last frame. Ask once a frame.</summary>
    public bool IsSteady(Color color)
    {
        var isSteady = _color is not { } last || (last.R == color.R && last.G == color.G && last.B == color.B);
        _color = color;
        return isSteady;
    }
}
