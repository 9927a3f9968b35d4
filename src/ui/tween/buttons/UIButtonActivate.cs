namespace KestUI;

/// <summary>Shows or hides a node when it is clicked.</summary>
public sealed class UIButtonActivate : Component, SolluxEventSystemsInterface
{
    public Node? target { get; set; }

    public bool state { get; set; } = true;

    public void OnPointerEnter(PointerEvent pointer)
    {
    }

    public void OnPointerDown(PointerEvent pointer)
    {
    }

    public void OnPointerClick(PointerEvent pointer) => target?.SetActive(state);

    public void OnPointerUp(PointerEvent pointer)
    {
    }

    public void OnPointerExit(PointerEvent pointer)
    {
    }
}
