namespace KestUI;

/// <summary>A tween of one property of its target, from one value to another.</summary>
public abstract class PropertyTween<T>(T initial) : UITweener
{
    public T from { get; set; } = initial;

    public T to { get; set; } = initial;

    /// <summary>The target's property as it is now.</summary>
    public abstract T value { get; set; }

    public override void SetStartToCurrentValue() => from = value;

    public override void SetEndToCurrentValue() => to = value;

    public void SetCurrentValueToStart() => value = from;

    public void SetCurrentValueToEnd() => value = to;

    /// <summary>Makes the tween lead from where the target is now to <paramref name="end"/>.</summary>
    protected void AimAt(T end) => (from, to) = (value, end);

    protected abstract T ValueAt(float factor);

    protected override void OnUpdate(float factor, bool isFinished) => value = ValueAt(factor);
}
