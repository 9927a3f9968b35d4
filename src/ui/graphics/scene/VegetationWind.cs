/*
 * Each frame writes Wind, scaled by a sine wave, to both shader globals, each at its own
 * frequency; the start writes it unscaled.
 */
namespace Game;

/// <summary>Swings the two global values by which the shaders of trees and of grass sway.</summary>
public sealed class VegetationWind : Component
{
    private const string TreeValue = "_Wind";
    private const string GrassValue = "_GrassWind";

    public Color VertexLitTranslucencyColor { get; set; } = new(0.73f, 0.85f, 0.4f);

    public float ShadowStrength { get; set; } = 0.8f;

    public Vector4 Wind { get; set; } = new(0.85f, 0.075f, 0.4f, 0.5f);

    public float WindFrequency { get; set; } = 0.75f;

    public float GrassWindFrequency { get; set; } = 1.5f;

    protected override void OnStart() => ShaderValues.Global[TreeValue] = ShaderValues.Global[GrassValue] = Wind;

    protected override void OnFrame()
    {
        ShaderValues.Global[TreeValue] = Gust(WindFrequency);
        ShaderValues.Global[GrassValue] = Gust(GrassWindFrequency);
    }

    /// <summary>
    /// The sine swings X, Y and Z between plus and minus their set values, so 0.85 runs down to
    /// -0.85 and back, while W passes unchanged.
    /// </summary>
    private Vector4 Gust(float frequency) => new(Wind.AsVector3() * (float)Math.Sin(Clock.RealTime * frequency), Wind.W);
}
