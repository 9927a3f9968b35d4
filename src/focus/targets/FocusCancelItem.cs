namespace KestPlugin.Focus;

/// <summary>Lets the Back keys click its node.</summary>
public class FocusCancelItem : FocusTarget<FocusCancelItem>
{
    public FocusRoot? Root { get; set; }

    protected override List<FocusCancelItem> Targets => FocusManager.Ins.CancelItems;

    public virtual void OnBackDown()
    {
    }

    public virtual void OnBackUp()
    {
        if (FocusManager.Ins.ClickEnable)
        {
            // Back buttons read Escape themselves, and would close whatever this click uncovers.
            Input.TakeRelease(Key.Escape);
            Input.Click(Node);
        }
    }

    public virtual void FindRoot() => Root ??= Node.GetAbove<FocusRoot>();

    protected override void OnEnable()
    {
        base.OnEnable();
        StartRoutine(FindRootLater());
    }

    private IEnumerator<Wait> FindRootLater()
    {
        yield return Wait.Frame;
        yield return Wait.Frame;
        FindRoot();
    }
}
