namespace KestPlugin.Focus;

/// <summary>
/// The marker: a frame that glides to the focused item and takes its size. Once shown it stays with its item, also when
/// the focus leaves that, and hides only while the keys cannot reach it.
/// </summary>
public sealed class FocusFinger : Singleton<FocusFinger>
{
    private const float GlideRate = 15;

    /// <summary>A glide ends when this little is left of it, so that the screen comes to rest.</summary>
    private const float RestingGap = 0.25f;

    private FocusItem? _item;

    /// <summary>How far the frame's centre and size still are from the item's. It thus keeps up with a moving item.</summary>
    private Vector4 _gap;

    public required Box traContent { get; set; }

    /// <summary>How far the frame reaches beyond the item on each side.</summary>
    public float Margin { get; set; }

    private Vector4 Frame
    {
        get => new(traContent.Node.Position.AsVector2(), traContent.Width, traContent.Height);
        set
        {
            SetPositionDir(value.AsVector2());
            traContent.Size = new Vector2(value.Z, value.W);
        }
    }

    public void SetData(FocusItem item)
    {
        Node.SetActive(true);
        _item = item;
        _gap = Frame - FrameAround(item);
    }

    public void SetPositionDir(Vector2 pos) => traContent.Node.Position = new Vector3(pos, 0);

    protected override void OnWake()
    {
        base.OnWake();
        Node.SetActive(false);
    }

    protected override void OnLayout()
    {
        if (_item is { IsAlive: true } item)
        {
            Follow(item);

            // Behind a dialog, the wait page or a card, OK would not reach what the frame points at.
            traContent.Node.SetActive(item.Node.TakesKeys());
        }
    }

    private void Follow(FocusItem item)
    {
        _gap *= 1 - Math.Min(Clock.UnscaledDelta * GlideRate, 1);
        if (!item.UseLerpEffect || _gap.Length() < RestingGap)
        {
            _gap = Vector4.Zero;
        }

        item.UseLerpEffect = true;
        Frame = FrameAround(item) + _gap;
    }

    private Vector4 FrameAround(FocusItem item)
    {
        var size = item.MarkedBox.WorldRect.Inflate(Margin).Size;
        return new Vector4(item.GetFocusPos(ignorePos: false).AsVector2(), size.X, size.Y);
    }
}
