namespace MottUtility;

/// <summary>Merges the static meshes on and under its node when it starts.</summary>
public sealed class StaticBatchThis : Component
{
    protected override void OnStart() => MeshBatch.Combine(Node);
}
