namespace Trefoil.Engine;

/// <summary>A claim on something shared, which lasts until it is disposed. Disposing it again does nothing.</summary>
public sealed class Hold(Action release) : IDisposable
{
    private Action? _release = release;

    public void Dispose() => Interlocked.Exchange(ref _release, null)?.Invoke();
}
