/*
 * Buffers input events from Post until Dispatch handles them in the order they came. Pointer
 * events go to the PointerRouter, text to the current editor, and keys to the editor first and to
 * the game's key sets only if it declines them. Pressed and Released are emptied at the start of
 * Dispatch and so describe the latest call, while Down lasts across calls. Hover is refreshed
 * last, once the pointer has reached its final position.
 */
namespace Trefoil.Engine;

/// <summary>A widget that takes the keyboard while it is being edited.</summary>
internal interface ITextEditor
{
    Node Node { get; }

    /// <summary>Acts on a key; false leaves the key to the game.</summary>
    bool Press(Key key);

    void Insert(string text);

    void Compose(string text);

    void StopEditing();
}

/// <summary>Queues the platform's events and, once a frame, hands them to the scene.</summary>
internal sealed class InputRouter(SceneDrawing drawing)
{
    private readonly Queue<InputEvent> _events = [];
    /// <summary>
    /// Keys whose press the editor took; their release is kept from the game even if editing has
    /// ended by then.
    /// </summary>
    private readonly HashSet<Key> _takenByEditor = [];

    public PointerRouter Pointer { get; } = new(drawing);

    public HashSet<Key> Down { get; } = [];

    public HashSet<Key> Pressed { get; } = [];

    public HashSet<Key> Released { get; } = [];

    public List<Node> Modals { get; } = [];

    public ITextEditor? Editor { get; set; }

    public void Post(InputEvent input) => _events.Enqueue(input);

    public void Dispatch()
    {
        Pressed.Clear();
        Released.Clear();
        Pointer.BeginFrame();
        while (_events.TryDequeue(out var input))
        {
            Log.Guard((Router: this, Input: input), static call => call.Router.Handle(call.Input));
        }

        Pointer.RefreshHover();
    }

    /// <summary>Forgets what is held down or still queued: the releases may never arrive once the window has gone.</summary>
    public void ReleaseAll()
    {
        _events.Clear();
        Down.Clear();
        _takenByEditor.Clear();
        Pointer.Cancel();
    }

    private void Handle(InputEvent input)
    {
        switch (input.Kind)
        {
            case InputKind.PointerMove:
                Pointer.Move(input.Point);
                break;
            case InputKind.PointerDown:
                // A press that hits nothing also ends editing. The check comes before
                // Pointer.Press, so an editor that the press itself opens is left alone.
                if (Editor is { } editor && drawing.Hit(input.Point)?.IsAtOrUnder(editor.Node) != true)
                {
                    editor.StopEditing();
                }

                Pointer.Press(input.Point);
                break;
            case InputKind.PointerUp:
                Pointer.Release(input.Point);
                break;
            case InputKind.PointerLeave:
                Pointer.Leave();
                break;
            case InputKind.Wheel:
                Pointer.Turn(input.Point);
                break;
            case InputKind.KeyDown or InputKind.KeyRepeat:
                PressKey(input.Key, input.Kind == InputKind.KeyRepeat);
                break;
            case InputKind.KeyUp:
                ReleaseKey(input.Key);
                break;
            case InputKind.Text:
                Editor?.Insert(input.Text);
                break;
            case InputKind.Composition:
                Editor?.Compose(input.Text);
                break;
        }
    }

    /// <summary>
    /// A repeat that the editor declines is dropped, so a key still held when editing ends does not
    /// count as a new press.
    /// </summary>
    private void PressKey(Key key, bool isRepeat)
    {
        if (Editor?.Press(key) == true)
        {
            _takenByEditor.Add(key);
        }
        else if (!isRepeat && Down.Add(key))
        {
            Pressed.Add(key);
        }
    }

    /// <summary>
    /// The key leaves both sets whatever the outcome. Pressed and released within one Dispatch, a
    /// key the editor declined is in Pressed and Released but not in Down.
    /// </summary>
    private void ReleaseKey(Key key)
    {
        var wasDown = Down.Remove(key);
        if (!_takenByEditor.Remove(key) && wasDown)
        {
            Released.Add(key);
        }
    }
}
