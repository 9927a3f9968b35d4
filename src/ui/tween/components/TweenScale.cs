namespace KestUI;

/// <summary>Scales its node.</summary>
public sealed class TweenScale() : PropertyTween<Vector3>(Vector3.One)
{
    public override Vector3 value
    {
        get => Node.LocalScale;
        set => Node.LocalScale = value;
    }

    public static TweenScale Begin(Node node, float duration, Vector3 scale) =>
        Begin<TweenScale>(node, duration, tween => tween.AimAt(scale));

    protected override Vector3 ValueAt(float factor) => Vector3.Lerp(from, to, factor);
}
