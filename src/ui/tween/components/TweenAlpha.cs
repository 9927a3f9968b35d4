namespace KestUI;

/// <summary>Fades the graphic on its node, or else the first one under it.</summary>
public sealed class TweenAlpha() : PropertyTween<float>(1)
{
    private Graphic? _graphic;
    private bool _hasLooked;

    /// <summary>Switches the graphic off while it is invisible, so that it takes no hits.</summary>
    public bool AutoDisableByAlpha { get; set; } = true;

    public override float value
    {
        get => Target?.Color.A ?? 0;
        set
        {
            if (Target is { } graphic)
            {
                graphic.Color = graphic.Color with { A = value };
                graphic.Enabled = AutoDisableByAlpha ? value > 0 : graphic.Enabled;
            }
        }
    }

    private Graphic? Target
    {
        get
        {
            if (!_hasLooked)
            {
                (_graphic, _hasLooked) = (Node.GetBelow<Graphic>(), true);
            }

            return _graphic;
        }
    }

    public static TweenAlpha Begin(Node node, float duration, float alpha) =>
        Begin<TweenAlpha>(node, duration, tween => tween.AimAt(alpha));

    protected override float ValueAt(float factor) => float.Lerp(from, to, Math.Clamp(factor, 0, 1));
}
