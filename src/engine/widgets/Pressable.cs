namespace Trefoil.Engine;

/// <summary>A control that is clicked. Its face rises under the pointer and sinks while it is held.</summary>
public abstract class Pressable : Component, IPointerEnter, IPointerExit, IPointerDown, IPointerUp, IPointerClick
{
    private const float HoverScale = 1.04f;
    private const float PressedScale = 0.96f;
    private const float SinkDepth = 5;
    private const float AnswerTime = 0.08f;

    private bool _isHovered;
    private bool _isHeld;
    private Vector2? _rest;

    public bool Interactable { get; set; } = true;

    /// <summary>The child that moves in answer to the pointer. The hit area should stay still, so it is not this node.</summary>
    public Node? Face { get; set; }

    public void OnPointerEnter(PointerEvent pointer) => Show(hovered: true, _isHeld);

    public void OnPointerExit(PointerEvent pointer) => Show(hovered: false, _isHeld);

    public void OnPointerDown(PointerEvent pointer) => Show(_isHovered, held: true);

    public void OnPointerUp(PointerEvent pointer) => Show(_isHovered, held: false);

    public void OnPointerClick(PointerEvent pointer)
    {
        if (Interactable)
        {
            Activate();
        }
    }

    protected abstract void Activate();

    protected override void OnDisable()
    {
        if (_isHovered || _isHeld)
        {
            Show(hovered: false, held: false);
        }
    }

    private void Show(bool hovered, bool held)
    {
        (_isHovered, _isHeld) = (hovered, held);
        if (Face is not { IsAlive: true } face)
        {
            return;
        }

        var (scale, sink) = !Interactable || !hovered ? (1, 0) : held ? (PressedScale, SinkDepth) : (HoverScale, 0);
        _rest ??= face.Box.Offset;
        face.ScaleTo(scale, AnswerTime).Unscaled();
        face.Box.SlideTo(_rest.Value - new Vector2(0, sink), AnswerTime).Unscaled();
    }
}

/// <summary>Does something when it is clicked.</summary>
public sealed class Button : Pressable
{
    public event Action? OnClick;

    protected override void Activate() => OnClick?.Invoke();
}

/// <summary>A switch that a click flips.</summary>
public sealed class Toggle : Pressable
{
    /// <summary>Raised with the new state after every change, by click or by code.</summary>
    public event Action<bool>? OnChange;

    public bool IsOn
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                OnChange?.Invoke(value);
            }
        }
    }

    protected override void Activate() => IsOn = !IsOn;
}
