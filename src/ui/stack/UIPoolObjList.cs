namespace KestUI;

/// <summary>The instances of one template in a pool: those in use and those parked.</summary>
public sealed class UIPoolObjList
{
    private readonly List<Node> _spawned = [];
    private readonly Queue<Node> _despawned = [];

    /// <summary>The instance that has been parked longest, or else a new one under <paramref name="parent"/>.</summary>
    public Node Spawn(Template template, Node parent)
    {
        var instance = TakeParked(template) ?? template.Instantiate(parent);
        _spawned.Add(instance);
        return instance;
    }

    public void Despawn(Node instance, bool destroy)
    {
        _spawned.Remove(instance);
        if (!destroy)
        {
            _despawned.Enqueue(instance);
        }
    }

    public void Clean(bool destroy)
    {
        if (destroy)
        {
            Array.ForEach([.. _spawned, .. _despawned], instance => instance.Destroy());
        }

        _spawned.Clear();
        _despawned.Clear();
    }

    private Node? TakeParked(Template template)
    {
        while (_despawned.TryDequeue(out var parked))
        {
            if (parked.IsAlive)
            {
                return parked;
            }

            Log.Error($"生成物体:{template.Name}时出错，回收池中的一个实例为空，你是否手动的销毁了该物体");
        }

        return null;
    }
}
