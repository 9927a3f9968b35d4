using System.Runtime.CompilerServices;

namespace MottUtility;

/// <summary>Hands out instances of templates and keeps those given back for the next time.</summary>
public class Pool : Component
{
    private readonly Dictionary<Template, PoolObjList> _templateToList = [];
    private readonly Dictionary<Node, PoolObjList> _insToList = [];

    /// <summary>Whether an instance that is handed out is hung under the pool's node.</summary>
    public bool _asParentWhenSpawn { get; set; } = true;

    /// <summary>Whether an instance that is given back is hung under the pool's node.</summary>
    public bool _asParentAfterDespawn { get; set; } = true;

    /// <summary>Whether an instance's <see cref="IPoolObject"/> is told.</summary>
    public bool _sendPoolMsg { get; set; }

    public Node Spawn(Template template, Vector3 position = default) => Spawn(template, position, Quaternion.Identity);

    public Node Spawn(Template template, Vector3 position, Quaternion rotation)
    {
        if (!_templateToList.TryGetValue(template, out var list))
        {
            _templateToList[template] = list = new PoolObjList();
        }

        var instance = list.Spawn(template, position, rotation);
        _insToList[instance] = list;
        if (_asParentWhenSpawn)
        {
            instance.SetParent(Node);
        }

        instance.SetActive(true);
        Listener(instance)?.OnPoolSpawn();
        return instance;
    }

    /// <summary>Takes an instance back. One that the pool has not handed out is reported and destroyed.</summary>
    public void Despawn(Node? instance)
    {
        if (instance == null)
        {
            throw new ArgumentException("ins回收实例不能为空");
        }

        if (!_insToList.Remove(instance, out var list))
        {
            Log.Error($"{instance} 没有找到回收实例对应的列表,将会直接销毁该物体{RuntimeHelpers.GetHashCode(instance)}");
            instance.Destroy();
            return;
        }

        list.Despawn(instance);
        Listener(instance)?.OnPoolDespawn();
        if (_asParentAfterDespawn)
        {
            instance.SetParent(Node);
        }
    }

    public void DespawnAll(Template template)
    {
        var list = _templateToList.GetValueOrDefault(template)
            ?? throw new ArgumentException($"No instance pool exists for {template}");
        Array.ForEach([.. list.Spawned], Despawn);
    }

    /// <summary>Forgets every instance, and destroys them too when told to.</summary>
    public void Clean(bool destroy)
    {
        foreach (var list in _templateToList.Values.ToArray())
        {
            list.Clean(destroy);
        }

        _templateToList.Clear();
        _insToList.Clear();
    }

    private IPoolObject? Listener(Node instance) => _sendPoolMsg ? instance.Get<IPoolObject>() : null;
}

/// <summary>A pool that is reachable through <see cref="Ins"/>.</summary>
public abstract class Pool<T> : Pool
    where T : Pool<T>
{
    private static T? _instance;

    /// <summary>The instance that woke last; null once any instance has been destroyed.</summary>
    public static T? Ins => _instance;

    protected override void OnWake() => _instance = (T)this;

    protected override void OnDestroy() => _instance = null;
}
