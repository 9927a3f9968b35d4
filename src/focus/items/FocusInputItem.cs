namespace KestPlugin.Focus;

/// <summary>The item of a text field. While it has the focus, the text changes only by editing.</summary>
public sealed class FocusInputItem : FocusItem
{
    private string strInput = "";
    private bool isFoucsed;
    private bool _wasEditing;

    public TextField? inputItem { get; set; }

    public override void OnFocused()
    {
        base.OnFocused();
        isFoucsed = true;
        strInput = inputItem?.Text ?? "";
    }

    public override void OnLostFocuse()
    {
        base.OnLostFocuse();
        isFoucsed = false;
    }

    protected override void EndEditing()
    {
        if (inputItem is not { IsEditing: true })
        {
            base.EndEditing();
        }
    }

    protected override void OnWake()
    {
        base.OnWake();
        inputItem ??= Node.Get<TextField>();
    }

    protected override void OnFrame()
    {
        if (inputItem is not { } field || !Manager.Enable)
        {
            return;
        }

        if (field.IsEditing && !_wasEditing)
        {
            // The pointer and the page can start the editing too, and the marker belongs where the typing goes.
            Manager.Focus(this);
        }

        // The last letters may have come in the same frame as the key that ended the editing.
        if (field.IsEditing || _wasEditing)
        {
            strInput = field.Text;
        }
        else if (isFoucsed)
        {
            field.Text = strInput;
        }

        _wasEditing = field.IsEditing;
    }
}
