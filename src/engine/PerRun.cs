namespace Trefoil.Engine;

/// <summary>The value of a static that lives as long as a run: starting the engine gives it a fresh one.</summary>
public sealed class PerRun<T>(Func<T> create)
{
    private int _run = -1;
    private T _value = default!;

    public T Value
    {
        get
        {
            if (_run != Runtime.RunNumber)
            {
                Value = create();
            }

            return _value;
        }

        set => (_value, _run) = (value, Runtime.RunNumber);
    }
}
