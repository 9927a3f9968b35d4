namespace Trefoil.Engine;

/// <summary>A widget that is drawn in its node's box, under a canvas.</summary>
public abstract class Graphic : Drawable
{
    private const float LeastVisibleAlpha = 1 / 512f;

    /// <summary>Snapping to whole pixels and smoothing an edge reach this many screen pixels further.</summary>
    private const float RoundingMargin = 2;

    private Steadiness _steadiness;

    /// <summary>Multiplies the graphic's own colours.</summary>
    public Color Color { get; set => Change(ref field, value); } = Color.White;

    public Material? Material { get; set => Change(ref field, value); }

    /// <summary>Whether the pointer stops here, visible or not. Its events go to the nearest handler at or above it.</summary>
    public bool TakesHits { get; set => Change(ref field, value); } = true;

    /// <summary>How far beyond its box the graphic may paint.</summary>
    private protected virtual float Overhang => 0;

    internal bool IsHitAt(Vector2 screenPoint, in DrawState state) =>
        Matrix3x2.Invert(Node.FlatMatrix * state.View, out var toLocal) && Contains(Vector2.Transform(screenPoint, toLocal));

    internal sealed override Rect Reach(in DrawState state) => TakesHits && state.TakesHits
        ? Node.Rect.Bounds(Node.FlatMatrix * state.View).Inflate(RoundingMargin).Intersect(state.Clip)
        : default;

    internal sealed override DrawItem Draw(in DrawState state)
    {
        var transform = Node.FlatMatrix * state.View;
        var bounds = Node.Rect.Inflate(Overhang).Bounds(transform).Inflate(RoundingMargin).Intersect(state.Clip);
        if (Color.A * state.Alpha < LeastVisibleAlpha || bounds.IsEmpty)
        {
            return default;
        }

        var item = new DrawItem
        {
            Kind = DrawKind.Fill,
            Transform = transform,
            Area = Node.Rect,
            Clip = state.Clip,
            Bounds = bounds,
            Density = _steadiness.DensityAt(Math.Max(transform.X.Length(), transform.Y.Length()), state.View.M11),
            Color = Color.Faded(state.Alpha),
            IsTintSteady = _steadiness.IsSteady(Color),
            Shader = Material?.Shader,
        };
        return Describe(ref item) ? item : default;
    }

    /// <summary>Whether a point of the node's own space belongs to the graphic.</summary>
    protected virtual bool Contains(Vector2 localPoint) => Node.Rect.Contains(localPoint);

    /// <summary>
    /// Turns an item that fills the box with the colour into what this graphic shows; false if that is nothing.
    /// </summary>
    private protected virtual bool Describe(ref DrawItem item) => false;
}
