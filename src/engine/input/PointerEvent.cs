namespace Trefoil.Engine;

/// <summary>
/// Where the pointer is and how far it has just moved, in screen pixels; for the wheel, how many notches it turned.
/// </summary>
public readonly record struct PointerEvent(Vector2 Position, Vector2 Delta = default);

/// <summary>Told when the pointer comes to lie over the node or one under it.</summary>
public interface IPointerEnter
{
    void OnPointerEnter(PointerEvent pointer);
}

/// <summary>Told when the pointer no longer lies over the node or one under it.</summary>
public interface IPointerExit
{
    void OnPointerExit(PointerEvent pointer);
}

/// <summary>A press goes to the nearest node, at or above the one that was hit, that handles presses or clicks.</summary>
public interface IPointerDown
{
    void OnPointerDown(PointerEvent pointer);
}

/// <summary>Told when its press ends: on release anywhere, or when a drag takes the pointer over.</summary>
public interface IPointerUp
{
    void OnPointerUp(PointerEvent pointer);
}

/// <summary>Told of a press and release on the same node that did not become another node's drag.</summary>
public interface IPointerClick
{
    void OnPointerClick(PointerEvent pointer);
}

/// <summary>Follows the pointer once it has moved some way from a press on this node or one under it.</summary>
internal interface IDrag
{
    void OnDragStart(PointerEvent pointer)
    {
    }

    void OnDrag(PointerEvent pointer);

    void OnDragEnd(PointerEvent pointer)
    {
    }
}

/// <summary>Told of the wheel turning over this node or one under it.</summary>
internal interface IWheel
{
    void OnWheel(PointerEvent pointer);
}
