namespace KestUI;

/// <summary>Makes instances of templates under its node, and keeps those that are given back for the next use.</summary>
public class UIPool : Component
{
    private readonly Dictionary<Template, UIPoolObjList> _templateToList = [];
    private readonly Dictionary<Node, UIPoolObjList> _insToList = [];

    /// <summary>An active instance of the template.</summary>
    public Node Spawn(Template template)
    {
        if (!_templateToList.TryGetValue(template, out var list))
        {
            _templateToList[template] = list = new UIPoolObjList();
        }

        var instance = list.Spawn(template, Node);
        _insToList[instance] = list;
        instance.SetActive(true);
        Array.ForEach(instance.GetAll<IUIPoolBehaviour>(), behaviour => behaviour.OnUISpawned());
        return instance;
    }

    /// <summary>Destroys or parks an instance. One that is not in use from this pool is left alone.</summary>
    public void Despawn(Node? instance, bool destroy)
    {
        if (instance is not { IsAlive: true } || !_insToList.Remove(instance, out var list))
        {
            return;
        }

        Array.ForEach(instance.GetAll<IUIPoolBehaviour>(), behaviour => behaviour.OnUIDespawn());
        if (destroy)
        {
            instance.Destroy();
        }
        else
        {
            instance.SetActive(false);
            instance.SetParent(Node);
        }

        // Last, so that a handler that spawns the same template is not given the instance that is on its way out.
        list.Despawn(instance, destroy);
    }

    /// <summary>Forgets every instance, without telling it.</summary>
    public void Clean(bool destroy)
    {
        Array.ForEach([.. _templateToList.Values], list => list.Clean(destroy));
        _templateToList.Clear();
        _insToList.Clear();
    }
}
