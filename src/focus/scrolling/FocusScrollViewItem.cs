namespace KestPlugin.Focus;

/// <summary>A row of a scroll view that can bring itself into sight.</summary>
public sealed class FocusScrollViewItem : FocusScrollViewPart
{
    private const float GlideRate = 8;
    private const float RestingGap = 0.25f;

    private float offsetX;
    private float offsetY;
    private Vector3 targetPos;

    public Box? mViewRect { get; set; }

    public ScrollView? mView { get; set; }

    public FocusScrollViewFix? mViewFix { get; set; }

    /// <summary>Whether the content is being moved to, or held at, the place that shows this row.</summary>
    public bool IsCanMove { get; set; }

    protected override Vector2 Origin => mViewFix is { } fix ? new Vector2(fix.LeftX, fix.TopY) : Vector2.Zero;

    /// <summary>Starts the shortest glide after which the whole row is in sight.</summary>
    public void UpdatePos()
    {
        if (mView is not { Content: { } content } view || mViewRect == null)
        {
            return;
        }

        var corner = content.Node.ToLocal(mViewRect.Node.ToWorld(new Vector3(mViewRect.Rect.Min, 0)));
        var seen = new Rect(corner.AsVector2(), mViewRect.Size);
        offsetX = !view.Horizontal ? 0 : LeftX < seen.Min.X ? seen.Min.X - LeftX : Math.Min(seen.Max.X - RightX, 0);
        offsetY = !view.Vertical ? 0 : TopY > seen.Max.Y ? seen.Max.Y - TopY : Math.Max(seen.Min.Y - BottomY, 0);
        targetPos = content.Node.LocalPosition + new Vector3(offsetX, offsetY, 0);
        IsCanMove = true;
    }

    protected override void OnWake()
    {
        base.OnWake();
        IsCanMove = false;
    }

    protected override void OnStart()
    {
        mView ??= Node.GetAbove<ScrollView>();
        mViewRect ??= mView?.Box;
        mViewFix ??= Node.GetAbove<FocusScrollViewFix>();
    }

    protected override void OnFrame()
    {
        if (IsCanMove && mView?.Content?.Node is { } content)
        {
            var next = Vector3.Lerp(content.LocalPosition, targetPos, Math.Min(Clock.Delta * GlideRate, 1));
            content.LocalPosition = Vector3.Distance(next, targetPos) < RestingGap ? targetPos : next;
        }
    }
}
