namespace Trefoil.Engine;

/// <summary>The state of keys and pointer in this frame.</summary>
public static class Input
{
    /// <summary>Where the pointer last was, in screen pixels.</summary>
    public static Vector2 PointerPosition => Router.Pointer.Position;

    /// <summary>How far the pointer has moved in this frame.</summary>
    public static Vector2 PointerDelta => Router.Pointer.FrameDelta;

    private static InputRouter Router => Runtime.Current.Input;

    public static bool IsDown(Key key) => Router.Down.Contains(key);

    public static bool WasPressed(Key key) => Router.Pressed.Contains(key);

    public static bool WasReleased(Key key) => Router.Released.Contains(key);

    /// <summary>
    /// Claims this frame's release of a key: true for the first who asks, and nobody sees the release afterwards.
    /// </summary>
    public static bool TakeRelease(Key key) => Router.Released.Remove(key);

    /// <summary>
    /// Declares that keys are meant only for what lies under <paramref name="modal"/>, until the hold is released.
    /// </summary>
    public static Hold Confine(Node modal)
    {
        var modals = Router.Modals;
        modals.Add(modal);
        return new Hold(() => modals.Remove(modal));
    }

    /// <summary>Whether keys are meant for this node; see <see cref="Confine"/>.</summary>
    public static bool Reaches(Node node) => Router.Modals is not [.., var modal] || node.IsAtOrUnder(modal);

    /// <summary>The node whose graphic a press at this screen point would hit.</summary>
    public static Node? NodeAt(Vector2 screenPoint) => Runtime.Current.Drawing.Hit(screenPoint);

    /// <summary>Gives a click to every component of the node that handles clicks, as a tap on it would.</summary>
    public static void Click(Node node) =>
        PointerRouter.Send<IPointerClick>(
            node, new PointerEvent(node.Box.ScreenRect.Center), static (to, e) => to.OnPointerClick(e));

    /// <summary>Ends the editing of a text field, if one is being edited.</summary>
    public static void ClearSelection() => Router.Editor?.StopEditing();
}
