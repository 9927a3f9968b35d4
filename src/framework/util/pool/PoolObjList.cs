namespace MottUtility;

/// <summary>The instances of one template: those in use and those that wait to be used again.</summary>
public sealed class PoolObjList
{
    public HashSet<Node> Spawned { get; } = [];

    public HashSet<Node> Despawned { get; } = [];

    public Node Spawn(Template template, Vector3 position, Quaternion rotation)
    {
        var instance = TakeDespawned(template) ?? template.Instantiate();
        (instance.Position, instance.Rotation) = (position, rotation);
        Spawned.Add(instance);
        return instance;
    }

    public void Despawn(Node instance)
    {
        Spawned.Remove(instance);
        Despawned.Add(instance);
        instance.SetActive(false);
    }

    /// <summary>Forgets every instance, and destroys them too when told to.</summary>
    public void Clean(bool destroy)
    {
        Node[] instances = [.. Spawned, .. Despawned];
        Spawned.Clear();
        Despawned.Clear();
        if (destroy)
        {
            Array.ForEach(instances, instance => instance.Destroy());
        }
    }

    private Node? TakeDespawned(Template template)
    {
        while (Despawned.FirstOrDefault() is { } instance)
        {
            Despawned.Remove(instance);
            if (instance.IsAlive)
            {
                return instance;
            }

            Log.Error($"生成物体:{template.Name}时出错，回收池中的一个实例为空，你是否手动的销毁了该物体");
        }

        return null;
    }
}
