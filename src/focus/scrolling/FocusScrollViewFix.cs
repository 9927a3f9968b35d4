namespace KestPlugin.Focus;

/// <summary>A box within a scroll view's content, with its edges as seen from its parent.</summary>
public abstract class FocusScrollViewPart : Component
{
    public Box mRect { get; set; } = null!;

    public float LeftX => Edges.Min.X;

    public float RightX => Edges.Max.X;

    public float TopY => Edges.Max.Y;

    public float BottomY => Edges.Min.Y;

    /// <summary>Where the parent lies in the content.</summary>
    protected virtual Vector2 Origin => Vector2.Zero;

    private Rect Edges => new(Origin + mRect.Node.LocalPosition.AsVector2() - mRect.Extent * mRect.Pivot, mRect.Extent);

    protected override void OnWake() => mRect ??= Box;
}

/// <summary>Marks a container, with its pivot at the top left, between a scroll view's content and its rows.</summary>
public sealed class FocusScrollViewFix : FocusScrollViewPart;
