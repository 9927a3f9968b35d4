namespace Trefoil.Engine;

/// <summary>
/// Moves a content box within a viewport by drag and wheel. A flick glides on, and the ends give a little and spring
/// back. It does not clip: that takes a <see cref="Clip"/>. It moves on unscaled time, so it works in a frozen game.
/// </summary>
public class ScrollView : Graphic, IDrag, IWheel
{
    private const float WheelStep = 190;
    private const float WheelTime = 0.18f;

    /// <summary>The share of its speed that a glide keeps after one second.</summary>
    private const float Glide = 0.08f;
    private const float SpringRate = 14;
    private const float BrakeRate = 40;
    private const float RestingSpeed = 12;

    private bool _isDragging;
    private Vector2 _pulledTo;
    private Vector2 _lastOffset;
    private Vector2 _velocity;
    private Vector2 _slideTarget;
    private Motion? _slide;

    /// <summary>The box that moves: a child of the viewport. Content smaller than the viewport rests at its top left.</summary>
    public Box? Content { get; set; }

    /// <summary>The box that the content is seen through; without one, this node's.</summary>
    public Box? Viewport { get; set; }

    public bool Horizontal { get; set; }

    public bool Vertical { get; set; } = true;

    /// <summary>Whether a smooth scroll is under way.</summary>
    public bool IsSliding => _slide is { IsRunning: true };

    private protected Box View => Viewport ?? Box;

    private Vector2 Axes => new(Horizontal ? 1 : 0, Vertical ? 1 : 0);

    void IDrag.OnDragStart(PointerEvent pointer)
    {
        StopMovement();
        _isDragging = true;
        _pulledTo = _lastOffset = Content?.Offset ?? default;
    }

    void IDrag.OnDrag(PointerEvent pointer)
    {
        if (Content != null)
        {
            _pulledTo += (View.FromScreen(pointer.Position) - View.FromScreen(pointer.Position - pointer.Delta)) * Axes;
            var inside = Confined(_pulledTo);
            var beyond = _pulledTo - inside;
            Content.Offset = inside + beyond / (2 * Vector2.One + 4 * Vector2.Abs(beyond) / Vector2.Max(View.Size, Vector2.One));
        }
    }

    void IDrag.OnDragEnd(PointerEvent pointer) => _isDragging = false;

    void IWheel.OnWheel(PointerEvent pointer)
    {
        if (Content != null && !_isDragging)
        {
            var notches = Vertical ? pointer.Delta : new Vector2(pointer.Delta.X - pointer.Delta.Y, 0);
            SlideTo((IsSliding ? _slideTarget : Content.Offset) - notches * Axes * WheelStep, WheelTime);
        }
    }

    protected override void OnLateFrame()
    {
        var delta = Clock.UnscaledDelta;
        if (Content == null || delta <= 0 || IsSliding)
        {
            return;
        }

        if (_isDragging)
        {
            _velocity = Vector2.Lerp(_velocity, (Content.Offset - _lastOffset) / delta, Math.Min(delta * 20, 1));
            _lastOffset = Content.Offset;
            return;
        }

        var offset = Content.Offset + _velocity * delta;
        var inside = Confined(offset);
        var beyond = offset - inside;
        _velocity *= beyond == Vector2.Zero ? MathF.Pow(Glide, delta) : MathF.Exp(-BrakeRate * delta);
        _velocity = _velocity.Length() < RestingSpeed ? Vector2.Zero : _velocity;
        Content.Offset = beyond.Length() < 0.5f ? inside : inside + beyond * MathF.Exp(-SpringRate * delta);
    }

    protected override void OnDisable()
    {
        _isDragging = false;
        StopMovement();
    }

    /// <summary>Brings the content to an offset, or as near as its ends allow; at once when no time is given.</summary>
    private protected void SlideTo(Vector2 offset, float seconds)
    {
        StopMovement();
        _slideTarget = Confined(offset);
        if (seconds > 0)
        {
            _slide = Content!.SlideTo(_slideTarget, seconds).Unscaled();
        }
        else
        {
            Content!.Offset = _slideTarget;
        }
    }

    /// <summary>The nearest offset at which the content leaves no gap at an end of the viewport.</summary>
    private protected Vector2 Confined(Vector2 offset)
    {
        var (view, size) = (View.Rect, Content!.Size);
        var corner = Content.AnchorIn(view) + Content.Rect.Min;
        var (startAtMin, endAtMax) = (view.Min - corner, view.Max - size - corner);
        return new Vector2(
            Horizontal ? Math.Min(Math.Max(offset.X, endAtMax.X), startAtMin.X) : offset.X,
            Vertical ? Math.Max(Math.Min(offset.Y, startAtMin.Y), endAtMax.Y) : offset.Y);
    }

    /// <summary>Ends any glide or smooth scroll.</summary>
    private void StopMovement()
    {
        _velocity = Vector2.Zero;
        _slide?.Kill();
    }
}
