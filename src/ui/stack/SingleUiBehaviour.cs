namespace KestUI;

/// <summary>A page or dialog that others reach through <see cref="Ins"/> while it is shown.</summary>
public class SingleUiBehaviour<T> : UIBehaviour
    where T : SingleUiBehaviour<T>
{
    // A restart destroys pages without closing them.
    public static T? Ins { get => field is { IsAlive: true } ? field : null; private set; }

    public override void OnUIShow(object[] args)
    {
        Ins = (T)this;
        base.OnUIShow(args);
    }

    public override void OnUIClose()
    {
        base.OnUIClose();
        if (Ins == this)
        {
            Ins = null;
        }
    }
}
