namespace KestPlugin.Focus;

/// <summary>An item that announces its focus also while a guide has switched clicks off.</summary>
public sealed class FocusGuideItem : FocusItem
{
    public override void OnFocused()
    {
        OnGetFocus();
        EndEditing();
    }
}
