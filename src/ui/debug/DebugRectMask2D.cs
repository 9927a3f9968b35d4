namespace KestUI;

/// <summary>Keeps the rectangle of a clip, in the space of the outermost canvas, for inspection.</summary>
public sealed class DebugRectMask2D : Component
{
    /// <summary>Without one, the clip on this node.</summary>
    public Clip? Mask { get; set; }

    public Rect MaskRect { get; private set; }

    protected override void OnFrame()
    {
        Mask ??= Node.Get<Clip>();
        if (Canvas.RootOf(Mask?.Node) is { Node: var canvas })
        {
            var world = Mask!.Box.WorldRect;
            MaskRect = Rect.Between(canvas.ToLocal(new(world.Min, 0)).AsVector2(), canvas.ToLocal(new(world.Max, 0)).AsVector2());
        }
    }
}
