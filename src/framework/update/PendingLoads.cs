namespace KestPlugin.Update;

/// <summary>Loads that are answered in the next frame. Those who ask for one key meanwhile share one load.</summary>
internal sealed class PendingLoads<T>
{
    private readonly Dictionary<string, Queue<Action<T>?>> _waiting = [];

    public void Request(Component owner, string key, Func<T> load, Action<T>? onDone)
    {
        if (_waiting.TryAdd(key, []))
        {
            owner.StartRoutine(Deliver(key, load));
        }

        _waiting[key].Enqueue(onDone);
    }

    /// <summary>One caller's exception must not leave the others waiting for ever.</summary>
    private static void Guarded(Action step)
    {
        try
        {
            step();
        }
        catch (Exception error)
        {
            Log.Error(error);
        }
    }

    private IEnumerator<Wait> Deliver(string key, Func<T> load)
    {
        yield return Wait.Frame;
        _waiting.Remove(key, out var callbacks);
        T result = default!;
        Guarded(() => result = load());
        foreach (var callback in callbacks!)
        {
            Guarded(() => callback?.Invoke(result));
        }
    }
}
