namespace KestPlugin.Focus;

/// <summary>A component that is in one of the manager's lists while it is enabled, whether the mode is on or not.</summary>
public abstract class FocusTarget<T> : Component where T : FocusTarget<T>
{
    protected abstract List<T> Targets { get; }

    protected override void OnEnable() => Targets.Add((T)this);

    protected override void OnDisable() => Targets.Remove((T)this);
}

/// <summary>Lets the Menu key click its node.</summary>
public class FocusMenuItem : FocusTarget<FocusMenuItem>
{
    protected override List<FocusMenuItem> Targets => FocusManager.Ins.MenuItems;

    public virtual void OnMenu() => Input.Click(Node);
}

/// <summary>Lets the Home key click its node.</summary>
public class FocusHomeItem : FocusTarget<FocusHomeItem>
{
    protected override List<FocusHomeItem> Targets => FocusManager.Ins.HomeItems;

    public virtual void OnHome() => Input.Click(Node);
}

/// <summary>Confines the Back keys to the root that owns the focus.</summary>
public sealed class FocusShieldCancelItem : FocusTarget<FocusShieldCancelItem>
{
    protected override List<FocusShieldCancelItem> Targets => FocusManager.Ins.ShieldCancelItems;
}
