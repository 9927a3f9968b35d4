namespace Trefoil.Engine;

/// <summary>An object of the scene: it has a placement, children, and components that give it behaviour.</summary>
public sealed partial class Node
{
    private readonly List<Node> _children = [];
    private readonly List<Component> _components = [];

    /// <summary>Makes an active, empty node as the last child of <paramref name="parent"/>, or as a root.</summary>
    public Node(string name, Node? parent = null)
        : this(name, parent, isActive: true)
    {
    }

    internal Node(string name, Node? parent, bool isActive)
    {
        Name = name;
        Parent = parent;
        Siblings.Add(this);
        IsAlive = parent?.IsAlive ?? true;
        IsActive = isActive;
        IsActiveInScene = ShouldBeActive;
    }

    public string Name { get; set; }

    /// <summary>The layer, 0 to 31, by which a camera tells nodes apart.</summary>
    public int Layer { get; set; }

    public Node? Parent { get; private set; }

    /// <summary>The children in drawing order. A destroyed child stays here until the end of the frame.</summary>
    public IReadOnlyList<Node> Children => _children;

    /// <summary>False from the moment this node, or one above it, is destroyed.</summary>
    public bool IsAlive { get; private set; }

    /// <summary>The node's own switch.</summary>
    public bool IsActive { get; private set; }

    /// <summary>Whether this node and every node above it is active.</summary>
    public bool IsActiveInScene { get; private set; }

    /// <summary>The place among the parent's children; later ones draw over earlier ones.</summary>
    public int SiblingIndex
    {
        get => Siblings.IndexOf(this);
        set
        {
            if (Siblings.Remove(this))
            {
                Siblings.Insert(Math.Clamp(value, 0, Siblings.Count), this);
                Runtime.Current.Drawing.Reorder();
            }
        }
    }

    internal bool SurvivesSceneLoads { get; private set; }

    // What drawing asks of every node in every frame is noted as components are added.
    internal Drawable[] Drawables { get; private set; } = [];

    internal bool HasScope { get; private set; }

    internal bool HasMeshEffect { get; private set; }

    internal List<Node> ChildList => _children;

    internal List<Component> Components => _components;

    private List<Node> Siblings => Parent?._children ?? Runtime.Current.Scene.Roots;

    private bool ShouldBeActive => IsAlive && IsActive && (Parent?.IsActiveInScene ?? true);

    public void SetActive(bool active)
    {
        if (active != IsActive)
        {
            IsActive = active;
            RefreshActivity();
        }
    }

    /// <summary>Makes this node the last child of <paramref name="parent"/>, or a root.</summary>
    /// <param name="parent">The new parent; under a destroyed one the node is destroyed too.</param>
    /// <param name="keepWorldPlacement">Stay put in the world, rather than keep the local placement.</param>
    public void SetParent(Node? parent, bool keepWorldPlacement = true)
    {
        if (!IsAlive || parent == Parent)
        {
            return;
        }

        if (parent?.IsAtOrUnder(this) == true)
        {
            throw new ArgumentException($"{this} cannot hang under itself.", nameof(parent));
        }

        var world = keepWorldPlacement ? CaptureWorldPlacement() : default;
        Siblings.Remove(this);
        Parent = parent;
        Siblings.Add(this);
        InvalidatePlacement();
        Runtime.Current.Drawing.Reorder();
        if (keepWorldPlacement)
        {
            RestoreWorldPlacement(world);
        }

        if (parent is { IsAlive: false })
        {
            Destroy();
        }

        RefreshActivity();
    }

    /// <summary>Makes this node a root that scene loads leave alone.</summary>
    public void KeepAcrossScenes()
    {
        SetParent(null);
        SurvivesSceneLoads = true;
    }

    /// <summary>Deactivates the node and all under it now, and removes them at the end of the frame.</summary>
    public void Destroy()
    {
        if (IsAlive)
        {
            MarkDead();
            Runtime.Current.Scene.RemoveLater(this);
            RefreshActivity();
        }
    }

    /// <summary>Adds a component; on an active node it wakes before this returns, after <paramref name="setUp"/>.</summary>
    public T Add<T>(Action<T>? setUp = null)
        where T : Component, new()
    {
        var component = new T();
        Attach(component);
        setUp?.Invoke(component);
        component.Prepare();
        component.Refresh();
        return component;
    }

    /// <summary>Adds a component of a type that is known only at run time.</summary>
    public Component Add(Type type)
    {
        var component = (Component)Activator.CreateInstance(type)!;
        Attach(component);
        component.Prepare();
        component.Refresh();
        return component;
    }

    /// <summary>This node's first component that is a <typeparamref name="T"/>.</summary>
    public T? Get<T>()
        where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match)
            {
                return match;
            }
        }

        return null;
    }

    public T[] GetAll<T>() => [.. _components.OfType<T>()];

    /// <summary>The nearest <typeparamref name="T"/> on this node or above it.</summary>
    public T? GetAbove<T>()
        where T : class => Get<T>() ?? Parent?.GetAbove<T>();

    /// <summary>The first <typeparamref name="T"/> on this node or its active descendants.</summary>
    public T? GetBelow<T>()
        where T : class => GetAllBelow<T>().FirstOrDefault();

    public IEnumerable<T> GetAllBelow<T>(bool includeInactive = false) =>
        Subtree(includeInactive).SelectMany(node => node._components.OfType<T>());

    /// <summary>This node and its living descendants, depth first.</summary>
    public IEnumerable<Node> Subtree(bool includeInactive = false)
    {
        var pending = new Stack<Node>([this]);
        while (pending.TryPop(out var node))
        {
            yield return node;
            for (var i = node._children.Count - 1; i >= 0; i--)
            {
                if (node._children[i] is { IsAlive: true } child && (includeInactive || child.IsActive))
                {
                    pending.Push(child);
                }
            }
        }
    }

    /// <summary>The child of that name, or the descendant at a path of names joined by "/".</summary>
    public Node? Find(string path)
    {
        var node = this;
        foreach (var name in path.Split('/'))
        {
            node = node?._children.Find(child => child.IsAlive && child.Name == name);
        }

        return node;
    }

    public bool IsAtOrUnder(Node ancestor) => this == ancestor || Parent?.IsAtOrUnder(ancestor) == true;

    /// <summary>The path from the root, for messages.</summary>
    public override string ToString() => Parent == null ? Name : $"{Parent}/{Name}";

    internal void Attach(Component component)
    {
        component.Node = this;
        _components.Add(component);
        Drawables = component is Drawable drawable ? [.. Drawables, drawable] : Drawables;
        HasScope |= component is DrawScope;
        HasMeshEffect |= component is IMeshEffect;
    }

    internal void Remove()
    {
        MarkDead();
        SendDestroy();
        Siblings.Remove(this);
    }

    private void MarkDead()
    {
        IsAlive = false;
        _children.ForEach(child => child.MarkDead());
    }

    private void SendDestroy()
    {
        for (var i = 0; i < _components.Count; i++)
        {
            _components[i].SendDestroy();
        }

        for (var i = 0; i < _children.Count; i++)
        {
            _children[i].SendDestroy();
        }
    }

    private void RefreshActivity()
    {
        if (IsActiveInScene == ShouldBeActive)
        {
            return;
        }

        // Every flag is settled before the first callback runs, since a callback may look at, or change, any node.
        var affected = new List<Component>();
        SpreadActivity(affected);
        foreach (var component in affected)
        {
            component.Refresh();
        }
    }

    private void SpreadActivity(List<Component> affected)
    {
        if (IsActiveInScene == ShouldBeActive)
        {
            return;
        }

        IsActiveInScene = ShouldBeActive;
        _components.ForEach(component => component.Prepare());
        foreach (var child in _children)
        {
            child.SpreadActivity(affected);
        }

        // Children come first, so that a page finds its widgets awake.
        affected.AddRange(_components);
    }
}
