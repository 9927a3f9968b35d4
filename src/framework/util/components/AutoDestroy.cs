namespace MottUtility;

/// <summary>Destroys its node a while after it starts.</summary>
public sealed class AutoDestroy : Component
{
    public float delay { get; set; } = 5;

    public bool ignoreTimeScale { get; set; }

    protected override void OnStart() => StartRoutine(DestroyLater());

    private IEnumerator<Wait> DestroyLater()
    {
        yield return ignoreTimeScale ? Wait.RealSeconds(delay) : Wait.Seconds(delay);
        Node.Destroy();
    }
}
