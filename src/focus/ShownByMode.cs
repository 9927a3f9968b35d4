namespace KestPlugin.Focus;

/// <summary>Hides its node unless remote-control navigation is on.</summary>
public sealed class EnableOnFocusable : Component
{
    protected override void OnEnable() => Node.SetActive(FocusManager.Ins.Enable);
}

/// <summary>Hides its node when remote-control navigation is on.</summary>
public sealed class DisableOnFocusable : Component
{
    protected override void OnEnable() => Node.SetActive(!FocusManager.Ins.Enable);
}
