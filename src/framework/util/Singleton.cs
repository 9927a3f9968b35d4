namespace KestPlugin;

/// <summary>A component that is reachable through <see cref="Ins"/>. An override of either hook must call the base.</summary>
public abstract class Singleton<T> : Component where T : Singleton<T>
{
    private static readonly PerRun<T?> _instance = new(() => null);

    /// <summary>The instance that woke last; null before that, and from the moment it is destroyed.</summary>
    public static T? Ins => _instance.Value is { IsAlive: true } instance ? instance : null;

    protected override void OnDestroy()
    {
        if (_instance.Value == this)
        {
            _instance.Value = null;
        }
    }

    protected override void OnWake() => BecomeIns();

    protected void BecomeIns() => _instance.Value = (T)this;
}
