namespace Trefoil.Engine;

/// <summary>A horizontal bar that shows a value from 0 to 1, and lets the pointer set it when it is interactable.</summary>
public sealed class Slider : Component, IPointerDown, IDrag
{
    public event Action<float>? OnChange;

    /// <summary>A child that is stretched from the left edge up to the value.</summary>
    public Box? Fill { get; set; }

    public bool Interactable { get; set; } = true;

    public float Value
    {
        get;
        set
        {
            value = Math.Clamp(value, 0, 1);
            if (field != value)
            {
                field = value;
                OnChange?.Invoke(value);
            }
        }
    }

    public void OnPointerDown(PointerEvent pointer) => OnDrag(pointer);

    public void OnDrag(PointerEvent pointer)
    {
        if (Interactable)
        {
            Value = (Box.FromScreen(pointer.Position).X - Box.Rect.X) / Box.Width;
        }
    }

    protected override void OnLayout() => Fill?.AnchorMax = Fill.AnchorMax with { X = Value };
}
