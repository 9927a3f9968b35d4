/*
 * Keeps the edited text, caret and selection in a TextBuffer and mirrors them into the label and
 * three bars beside it. Pointer, key and text-input handlers change the buffer and call Touch,
 * which only marks the view as stale; OnLateFrame then calls Redraw once for all changes so far.
 * StartEditing and StopEditing claim and release the input's Editor slot together with the
 * device's text input. OnWake creates the bars, so it must run before the first late frame.
 */
namespace Trefoil.Engine;

/// <summary>
/// One line of text that the player edits. The text shows in a label whose parent, which should clip, is the window
/// that the text scrolls in; the field adds the caret and the selection there.
/// </summary>
public sealed class TextField : Component, IPointerDown, IPointerClick, IDrag, ITextEditor
{
    private const char Mask = '•';
    private const float CaretWidth = 4;
    private const float BlinkTime = 0.53f;
    private const float DoubleClickTime = 0.35f;

    private static readonly Color SelectionColor = new(1, 0.7f, 0.22f, 0.5f);

    private readonly TextBuffer _buffer = new();
    /// <summary>
    /// Unfinished input, drawn at the caret but kept out of the buffer, so Text does not contain
    /// it.
    /// </summary>
    private string _composition = "";
    private Picture _caret = null!;
    private Picture _selection = null!;
    private Picture _underline = null!;
    private double _lastActivity;
    /// <summary>
    /// Negative infinity makes the time since the last press infinite, so the first press cannot
    /// count as a double click.
    /// </summary>
    private (double Time, int Caret) _lastPress = (double.NegativeInfinity, 0);
    private bool _needsRedraw = true;

    /// <summary>Raised when Return ends the editing.</summary>
    public event Action? OnSubmit;

    public required Label Label { get; set; }

    /// <summary>Shown while the field is empty.</summary>
    public Node? Placeholder { get; set; }

    /// <summary>Shows dots, and keeps the text off the clipboard.</summary>
    public bool IsPassword { get; set; }

    public string Text
    {
        get => _buffer.Text;
        set
        {
            // Reset moves the caret to 0, so setting an equal text must not reach it during
            // editing.
            if (value != _buffer.Text)
            {
                _buffer.Reset(value);
                _needsRedraw = true;
            }
        }
    }

    public bool IsEditing => Runtime.Current.Input.Editor == this;

    private static bool ShiftIsDown => Input.IsDown(Key.LeftShift) || Input.IsDown(Key.RightShift);

    private static bool ShortcutIsDown =>
        Input.IsDown(Key.LeftControl) || Input.IsDown(Key.RightControl) || Input.IsDown(Key.Command);

    private Node Window => Label.Node.Parent!;

    public void OnPointerDown(PointerEvent pointer)
    {
        StartEditing();
        // Must follow StartEditing, which puts the caret at the end. With Shift the anchor stays,
        // and the press extends the selection.
        _buffer.MoveTo(IndexAt(pointer), ShiftIsDown);
        var press = (Time: Clock.RealTime, _buffer.Caret);
        if (press.Time - _lastPress.Time < DoubleClickTime && press.Caret == _lastPress.Caret)
        {
            _buffer.SelectAll();
        }

        // Holds the caret from before SelectAll moved it, so a third quick press at the same place
        // matches too.
        _lastPress = press;
        Touch();
    }

    /// <summary>A click that comes without a press, as from a remote control, starts the editing too.</summary>
    public void OnPointerClick(PointerEvent pointer) => StartEditing();

    void IDrag.OnDrag(PointerEvent pointer)
    {
        _buffer.MoveTo(IndexAt(pointer), select: true);
        Touch();
    }

    bool ITextEditor.Press(Key key)
    {
        Touch();
        // An open composition makes every key count as handled without acting on the buffer.
        // Otherwise the first method that handles the key ends the chain.
        return _composition != "" || PressShortcut(key) || PressEditingKey(key) || PressLeavingKey(key);
    }

    void ITextEditor.Insert(string text)
    {
        _composition = "";
        _buffer.Replace(text);
        Touch();
    }

    void ITextEditor.Compose(string text)
    {
        if (text != "")
        {
            _buffer.Replace("");
        }

        _composition = text;
        Touch();
    }

    void ITextEditor.StopEditing() => StopEditing();

    /// <summary>
    /// Buffer indexes are used on the label's layout, which takes a single line without markup.
    /// Redraw sizes the bars by FontSize, which shrunken text would not match.
    /// </summary>
    protected override void OnWake()
    {
        (Label.Wrap, Label.Shrink, Label.Markup, Label.Align) = (false, false, false, Alignment.Left);
        _selection = AddBar("Selection", SelectionColor);
        _selection.Node.SiblingIndex = 0;
        _underline = AddBar("Underline", Label.Color);
        _caret = AddBar("Caret", Label.Color);
    }

    protected override void OnLateFrame()
    {
        if (_needsRedraw)
        {
            _needsRedraw = false;
            Redraw();
        }

        // Lit for the first 0.53 s of each 1.06 s since the last activity: shown at 0.3 s, hidden
        // at 0.8 s, shown at 1.2 s. Touch restarts the cycle.
        _caret.Enabled = IsEditing && (Clock.RealTime - _lastActivity) % (2 * BlinkTime) < BlinkTime;
    }

    protected override void OnDisable() => StopEditing();

    private void StartEditing()
    {
        // A click that follows a press finds the field already editing, and so leaves the caret
        // where the press put it.
        if (!IsEditing)
        {
            Input.ClearSelection();
            Runtime.Current.Input.Editor = this;
            Device.Current.StartTextInput(Box.ScreenRect);
            _buffer.MoveTo(Text.Length, select: false);
            Touch();
        }
    }

    private void StopEditing()
    {
        if (IsEditing)
        {
            Runtime.Current.Input.Editor = null;
            Device.Current.StopTextInput();
            _composition = "";
            // Drops the selection, and makes Redraw scroll back to the start of the text.
            _buffer.MoveTo(0, select: false);
            Touch();
        }
    }

    private bool PressShortcut(Key key)
    {
        switch (ShortcutIsDown ? key : Key.None)
        {
            case Key.A:
                _buffer.SelectAll();
                return true;
            // The condition covers both keys: for a password or an empty selection the clipboard
            // stays as it was and the key goes unhandled here.
            case Key.C or Key.X when !IsPassword && _buffer.Selection != "":
                Device.Current.Clipboard = _buffer.Selection;
                if (key == Key.X)
                {
                    _buffer.Replace("");
                }

                return true;
            case Key.V:
                _buffer.Replace(Device.Current.Clipboard);
                return true;
            default:
                return false;
        }
    }

    private bool PressEditingKey(Key key)
    {
        switch (key)
        {
            case Key.Left or Key.Right:
                _buffer.Step(forward: key == Key.Right, ShiftIsDown);
                return true;
            case Key.Home or Key.End:
                _buffer.MoveTo(key == Key.Home ? 0 : Text.Length, ShiftIsDown);
                return true;
            case Key.Backspace or Key.Delete:
                _buffer.Erase(forward: key == Key.Delete);
                return true;
            default:
                return false;
        }
    }

    /// <summary>Up and Down leave the field and still count for the game, so that arrows can move on from it.</summary>
    private bool PressLeavingKey(Key key)
    {
        var submits = key is Key.Return or Key.Select or Key.JoystickButton0;
        var cancels = key is Key.Escape or Key.JoystickButton1;
        if (submits || cancels || key is Key.Up or Key.Down)
        {
            // Comes before OnSubmit, so a reaction finds the editing over and may start it anew.
            // Cancelling keeps the typed text.
            StopEditing();
        }

        if (submits)
        {
            OnSubmit?.Invoke();
        }

        return submits || cancels;
    }

    private void Touch() => (_needsRedraw, _lastActivity) = (true, Clock.RealTime);

    /// <summary>
    /// One dot for each UTF-16 unit keeps indexes in the label equal to those in the buffer.
    /// </summary>
    private string Shown(string text) => IsPassword ? new string(Mask, text.Length) : text;

    /// <summary>
    /// The label's box itself moves with the scroll, so measuring from its left edge already allows
    /// for it.
    /// </summary>
    private int IndexAt(PointerEvent pointer) =>
        Label.Layout.IndexAt(Label.Box.FromScreen(pointer.Position).X - Label.Box.Rect.X);

    private Picture AddBar(string name, Color color)
    {
        var bar = new Node(name, Window);
        // With anchor and pivot at the window's left, a bar's offset gives its left end and its
        // size grows to the right.
        bar.Box.AnchorMin = bar.Box.AnchorMax = bar.Box.Pivot = Alignment.Left.Fractions();
        return bar.Add<Picture>(picture => (picture.Color, picture.TakesHits) = (color, false));
    }

    private void Redraw()
    {
        Label.Text = Shown(Text.Insert(_buffer.Caret, _composition));
        Placeholder?.SetActive(Label.Text == "");

        var layout = Label.Layout;
        var caret = layout.OffsetOf(_buffer.Caret + _composition.Length);
        var room = Window.Box.Width - CaretWidth;
        // Scrolls just far enough to show the caret. With a room of 200 and no scroll, a caret at
        // 350 gives 150; moving it back to 100 then gives 100. The inner Max keeps the upper bound
        // from falling below the lower one when the room is negative, where Clamp would throw.
        var scroll = Math.Clamp(-Label.Box.Offset.X, caret - room, Math.Max(caret, caret - room));
        // Leaves no gap after the text: once it shrinks to 250 in a room of 200, the scroll is at
        // most 50.
        scroll = Math.Clamp(scroll, 0, Math.Max(layout.OffsetOf(Label.Text.Length) - room, 0));
        Label.Box.Offset = Label.Box.Offset with { X = -scroll };

        var height = Label.FontSize * 1.2f;
        Place(_caret, caret, caret + CaretWidth, 0, height);
        Place(_selection, layout.OffsetOf(_buffer.SelectionStart), layout.OffsetOf(_buffer.SelectionEnd), 0, height);
        Place(_underline, layout.OffsetOf(_buffer.Caret), caret, -height / 2, CaretWidth);

        // The bars are children of the window, not of the label, so the scroll must be subtracted
        // here.
        void Place(Picture bar, float from, float to, float y, float thickness) =>
            (bar.Box.Offset, bar.Box.Size) = (new Vector2(from - scroll, y), new Vector2(to - from, thickness));
    }
}
