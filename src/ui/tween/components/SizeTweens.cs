namespace KestUI;

/// <summary>A tween of one axis of a box's extent, in whole units. On a node without a box it does nothing.</summary>
public abstract class SizeTween(int axis) : PropertyTween<int>(100)
{
    public override int value
    {
        get => Node.HasBox ? (int)Box.Extent[axis] : 0;
        set
        {
            if (Node.HasBox)
            {
                Box.Extent = Box.Extent.WithElement(axis, value);
            }
        }
    }

    protected override int ValueAt(float factor) => (int)MathF.Round(float.Lerp(from, to, factor));
}

/// <summary>Changes the width of its node's box.</summary>
public sealed class TweenWidth() : SizeTween(0)
{
    public static TweenWidth Begin(Box box, float duration, int width) =>
        Begin<TweenWidth>(box.Node, duration, tween => tween.AimAt(width));
}

/// <summary>Changes the height of its node's box.</summary>
public sealed class TweenHeight() : SizeTween(1)
{
    public static TweenHeight Begin(Box box, float duration, int height) =>
        Begin<TweenHeight>(box.Node, duration, tween => tween.AimAt(height));
}
