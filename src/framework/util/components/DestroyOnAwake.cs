namespace MottUtility;

/// <summary>Destroys its node as soon as it wakes.</summary>
public sealed class DestroyOnAwake : Component
{
    protected override void OnWake() => Node.Destroy();
}
