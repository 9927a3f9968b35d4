/*
 * Tracks one pointer and passes its events to node components through Send. Press picks the nodes
 * for the press, the click and the drag; Move starts the drag once the pointer has gone far
 * enough; Release or Cancel ends both. RefreshHover compares the chain of nodes under the pointer
 * with the previous one and reports the differences. Press and drag state is cleared before the
 * ending handlers run, so one that calls Cancel again does not end the same press twice.
 */
namespace Trefoil.Engine;

/// <summary>Turns the pointer's moves and presses into hover, click, drag and wheel calls on the nodes under it.</summary>
internal sealed class PointerRouter(SceneDrawing drawing)
{
    /// <summary>A press becomes a drag after this share of the window's shorter side.</summary>
    private const float DragThreshold = 0.02f;

    private List<Node> _hovered = [];
    private List<Node> _wasHovered = [];
    private bool _isInside;
    private Node? _pressed;
    private Node? _clickable;
    private Node? _draggable;
    private Vector2 _pressPosition;
    private bool _isDragging;

    public Vector2 Position { get; private set; }

    public Vector2 FrameDelta { get; private set; }

    private PointerEvent Here => new(Position);

    /// <summary>Calls every running handler of a node, also after one of them has closed it.</summary>
    public static void Send<T>(Node? node, PointerEvent pointer, Action<T, PointerEvent> call)
        where T : class
    {
        if (node != null && Handles<T>(node))
        {
            foreach (var handler in node.Components.Where(component => component.IsRunning).OfType<T>().ToArray())
            {
                Log.Guard((handler, pointer, call), static sent => sent.call(sent.handler, sent.pointer));
            }
        }
    }

    public void BeginFrame() => FrameDelta = Vector2.Zero;

    public void Move(Vector2 point)
    {
        // Coming back in from outside counts as no movement, so the jump does not show up in
        // FrameDelta.
        var delta = _isInside ? point - Position : Vector2.Zero;
        (Position, _isInside) = (point, true);
        FrameDelta += delta;
        var threshold = DragThreshold * Math.Min(Device.ScreenSize.X, Device.ScreenSize.Y);
        if (_draggable != null && !_isDragging && Vector2.Distance(point, _pressPosition) > threshold)
        {
            StartDrag();
            // The first drag step covers the whole way from the press: with a threshold of 20,
            // moves of 15 and then 10 in one direction report 25, not 10.
            delta = point - _pressPosition;
        }

        if (_isDragging && delta != Vector2.Zero)
        {
            Send<IDrag>(_draggable, new PointerEvent(point, delta), static (to, e) => to.OnDrag(e));
        }
    }

    public void Press(Vector2 point)
    {
        Cancel();
        Move(point);
        var hit = drawing.Hit(point);
        Hover(hit);
        _pressPosition = point;
        _clickable = Nearest<IPointerClick>(hit);
        _draggable = Nearest<IDrag>(hit);
        var down = Nearest<IPointerDown>(hit);
        // The inner of the two wins: a button inside a pressable panel takes the press alone,
        // while a pressable child of a button takes it and leaves the click to the button.
        _pressed = down != null && _clickable?.IsAtOrUnder(down) != true ? down : _clickable;
        Send<IPointerDown>(_pressed, Here, static (to, e) => to.OnPointerDown(e));
    }

    public void Release(Vector2 point)
    {
        Move(point);
        // Read before Cancel, which clears it. A click needs the release to find the same node
        // again, and is sent after the up and drag-end calls.
        var clicked = _clickable == Nearest<IPointerClick>(drawing.Hit(point)) ? _clickable : null;
        Cancel();
        Send<IPointerClick>(clicked, Here, static (to, e) => to.OnPointerClick(e));
    }

    /// <summary>Ends the press and the drag, without a click.</summary>
    public void Cancel()
    {
        var dragged = _isDragging ? _draggable : null;
        (_draggable, _isDragging) = (null, false);
        EndPress();
        Send<IDrag>(dragged, Here, static (to, e) => to.OnDragEnd(e));
    }

    /// <summary>
    /// The exit calls come with the next RefreshHover; a press or drag goes on.
    /// </summary>
    public void Leave() => _isInside = false;

    public void Turn(Vector2 notches) =>
        Send<IWheel>(Nearest<IWheel>(drawing.Hit(Position)), new PointerEvent(Position, notches), static (to, e) => to.OnWheel(e));

    /// <summary>Runs in every frame, since things also move under a resting pointer.</summary>
    public void RefreshHover() => Hover(_isInside && !_isDragging ? drawing.Hit(Position) : null);

    private static bool Handles<T>(Node node) =>
        node.Components.Exists(static component => component.IsRunning && component is T);

    private static Node? Nearest<T>(Node? node) => node == null || Handles<T>(node) ? node : Nearest<T>(node.Parent);

    private void StartDrag()
    {
        _isDragging = true;
        // Dragging another node ends the press and drops its click; a node that is both pressed
        // and dragged keeps its press until release.
        if (_pressed != _draggable)
        {
            EndPress();
        }

        Send<IDrag>(_draggable, new PointerEvent(_pressPosition), static (to, e) => to.OnDragStart(e));
    }

    private void EndPress()
    {
        var pressed = _pressed;
        (_pressed, _clickable) = (null, null);
        Send<IPointerUp>(pressed, Here, static (to, e) => to.OnPointerUp(e));
    }

    /// <summary>
    /// The hit node and its ancestors all count as hovered, so moving between two children of one
    /// parent sends the parent nothing. Exits go out before enters, and the two lists swap roles to
    /// be reused.
    /// </summary>
    private void Hover(Node? hit)
    {
        (_hovered, _wasHovered) = (_wasHovered, _hovered);
        _hovered.Clear();
        for (var node = hit; node != null; node = node.Parent)
        {
            _hovered.Add(node);
        }

        foreach (var node in _wasHovered)
        {
            if (!_hovered.Contains(node))
            {
                Send<IPointerExit>(node, Here, static (to, e) => to.OnPointerExit(e));
            }
        }

        foreach (var node in _hovered)
        {
            if (!_wasHovered.Contains(node))
            {
                Send<IPointerEnter>(node, Here, static (to, e) => to.OnPointerEnter(e));
            }
        }
    }
}
