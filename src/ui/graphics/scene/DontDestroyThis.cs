namespace Game;

/// <summary>Keeps its node across scene loads.</summary>
public sealed class DontDestroyThis : Component
{
    protected override void OnWake() => Node.KeepAcrossScenes();
}
