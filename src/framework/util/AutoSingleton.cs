namespace KestPlugin;

/// <summary>A service that creates itself on first use, on a node of its own that is kept across scenes.</summary>
public abstract class AutoSingleton<T> : Component where T : AutoSingleton<T>, new()
{
    private static readonly PerRun<T?> _ins = new(() => null);

    protected static T GetOrCreate(string nodeName)
    {
        if (_ins.Value is { IsAlive: true } existing)
        {
            return existing;
        }

        var node = new Node(nodeName);
        node.KeepAcrossScenes();
        return node.Add<T>();
    }

    protected override void OnWake() => _ins.Value = (T)this;
}
