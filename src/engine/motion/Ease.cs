namespace Trefoil.Engine;

/// <summary>How a motion spreads its change over its time.</summary>
public enum Ease
{
    OutQuad,
    Linear,
    InOutQuad,
}

/// <summary>The curves behind <see cref="Ease"/>.</summary>
internal static class EaseCurves
{
    public static float At(this Ease ease, float t)
    {
        var rest = 1 - t;
        return ease switch
        {
            Ease.OutQuad => 1 - rest * rest,
            Ease.InOutQuad => t < 0.5f ? 2 * t * t : 1 - 2 * rest * rest,
            _ => t,
        };
    }
}
