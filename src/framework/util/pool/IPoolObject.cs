namespace MottUtility;

/// <summary>A component on a pooled node that wants to know when the node is taken out and put back.</summary>
public interface IPoolObject
{
    void OnPoolSpawn();

    void OnPoolDespawn();
}
