namespace Trefoil.Engine;

/// <summary>
/// A node's rectangle. It hangs on two anchors, given as fractions of the parent's rectangle: where they coincide it
/// has a size of its own, and where they are apart it stretches with the parent.
/// </summary>
public sealed class Box
{
    private Vector2 _anchorMin = new(0.5f);
    private Vector2 _anchorMax = new(0.5f);
    private Vector2 _pivot = new(0.5f);
    private Vector2 _extent;

    internal Box(Node node) => Node = node;

    public Node Node { get; }

    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set => Node.Change(ref _anchorMin, value);
    }

    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set => Node.Change(ref _anchorMax, value);
    }

    /// <summary>The point, in fractions of the box, that the node's position names and that it turns about.</summary>
    public Vector2 Pivot
    {
        get => _pivot;
        set => Node.Change(ref _pivot, value);
    }

    /// <summary>Where the pivot lies, seen from the anchors.</summary>
    public Vector2 Offset
    {
        get => Node.Offset.AsVector2();
        set => Node.Offset = new Vector3(value, Node.Offset.Z);
    }

    /// <summary>How much larger the box is than the span between its anchors.</summary>
    public Vector2 Extent
    {
        get => _extent;
        set => Node.Change(ref _extent, value);
    }

    /// <summary>The size in the node's own units; setting it keeps the anchors.</summary>
    public Vector2 Size
    {
        get => Rect.Size;
        set => Extent = value - (_anchorMax - _anchorMin) * (Node.Parent?.Rect.Size ?? Vector2.Zero);
    }

    public float Width
    {
        get => Size.X;
        set => Size = Size with { X = value };
    }

    public float Height
    {
        get => Size.Y;
        set => Size = Size with { Y = value };
    }

    /// <summary>The rectangle in the node's own space, where the pivot is the origin.</summary>
    public Rect Rect => Node.Rect;

    /// <summary>The upright bounds in the world.</summary>
    public Rect WorldRect => Rect.Bounds(Node.FlatMatrix);

    /// <summary>The upright bounds in screen pixels.</summary>
    public Rect ScreenRect => Rect.Bounds(ToScreen);

    private Matrix3x2 ToScreen => Node.FlatMatrix * Canvas.WorldToScreenAt(Node);

    /// <summary>Makes the box cover its parent, now and at any later size.</summary>
    public void Fill()
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        Extent = Vector2.Zero;
        Offset = Vector2.Zero;
    }

    /// <summary>A screen point in the node's own space; not a number when the node is scaled to nothing.</summary>
    internal Vector2 FromScreen(Vector2 screenPoint)
    {
        Matrix3x2.Invert(ToScreen, out var inverse);
        return Vector2.Transform(screenPoint, inverse);
    }

    internal Vector2 AnchorIn(Rect parent) => parent.At(_anchorMin + (_anchorMax - _anchorMin) * _pivot);

    internal Rect RectIn(Rect parent)
    {
        var size = (_anchorMax - _anchorMin) * parent.Size + _extent;
        return new Rect(-_pivot * size, size);
    }
}
