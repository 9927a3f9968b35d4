namespace KestUI;

/// <summary>Fades the alpha group on or under its node, and adds one where there is none.</summary>
public sealed class TweenCanvasGroupAlpha() : PropertyTween<float>(1)
{
    public override float value
    {
        get => Group.Alpha;
        set => Group.Alpha = value;
    }

    private AlphaGroup Group => field ??= Node.GetBelow<AlphaGroup>() ?? Node.Add<AlphaGroup>();

    public static TweenCanvasGroupAlpha Begin(Node node, float duration, float alpha) =>
        Begin<TweenCanvasGroupAlpha>(node, duration, tween => tween.AimAt(alpha));

    protected override float ValueAt(float factor) => float.Lerp(from, to, Math.Clamp(factor, 0, 1));
}
