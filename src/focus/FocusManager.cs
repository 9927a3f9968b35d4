namespace KestPlugin.Focus;

/// <summary>The switch of remote-control navigation, the registry of what can take the focus, and the focus itself.</summary>
public sealed partial class FocusManager : AutoSingleton<FocusManager>
{
    private const int FocusDelayFrames = 4;

    private bool _needUpdate;
    private bool _Enable;
    private bool canUpdate;

    public static FocusManager Ins => GetOrCreate("FocusManager(AUTO)");

    /// <summary>Called when the focus goes to no item, and at every switch-on.</summary>
    public Action OnLoseFocus { get; set; } = () => { };

    /// <summary>Called with each newly focused item. Switching on replaces it.</summary>
    public Action<FocusItem> OnGetFocus { get; set; } = _ => { };

    /// <summary>The <see cref="FocusItem.EncodeString"/> of each item that is remembered beyond its own life.</summary>
    public List<string> FirstFocusItems { get; } = [];

    public List<FocusContainer> Containers { get; } = [];

    public FocusItem? CurrentFocusItem { get; private set; }

    /// <summary>The mode's switch. Only items that are enabled after it is set can take the focus.</summary>
    public bool Enable
    {
        get => _Enable;
        set
        {
            if (value && !_Enable)
            {
                InitFocus();
            }
            else if (!value)
            {
                StopListening();
            }

            _Enable = value;
        }
    }

    /// <summary>Whether clicks and the items' focus callbacks are delivered.</summary>
    public bool ClickEnable { get; set; }

    public bool BackEnable { get; set; }

    /// <summary>False while items are about to register, so that the default focus is chosen among all of them.</summary>
    public bool CanUpdate { get => canUpdate; set => canUpdate = value; }

    /// <summary>The container that owns the focus: one that the keys reach, then the highest, then the newest.</summary>
    public FocusContainer? LastFocusContainer
    {
        get
        {
            Containers.ForEach(container => container.Items.RemoveAll(item => !item.IsAlive));
            Containers.RemoveAll(container => container.Items is []);
            return Enumerable.Reverse(Containers).MaxBy(container => (container.TakesKeys, container.PriorityLevel));
        }
    }

    /// <summary>The items among which the default focus is chosen.</summary>
    public List<FocusItem>? LastFocusItems => LastFocusContainer switch
    {
        null => null,
        { RootLayer: not 0, PriorityLevel: <= 0 } top => ItemsOf(container => container.RootLayer == top.RootLayer),
        var top => top.Items,
    };

    /// <summary>The items among which the arrows move.</summary>
    public List<FocusItem>? CurrentFocusItems => CurrentFocusItem switch
    {
        null => null,
        { Root.RootLayer: not 0 and var layer } => ItemsOf(container => container.RootLayer == layer),
        var current => ItemsOf(container => container.Root == current.Root),
    };

    /// <summary>The default focus waits for these, since the click that brought them up has set CanUpdate again.</summary>
    internal HashSet<FocusItem> AboutToRegister { get; } = [];

    /// <summary>The keys reach some items but not the focused one. A page without items leaves it so when it closes.</summary>
    private bool IsStranded =>
        CurrentFocusItem != null && ItemInReach == null && Containers.Exists(static each => each.TakesKeys);

    public void Register(FocusRoot? root, FocusItem? item, Action? onDone = null)
    {
        if (!Enable)
        {
            return;
        }

        if (ContainerOf(root) is not { } container)
        {
            Containers.Add(container = new FocusContainer(root));
        }

        if (item != null && !container.Items.Contains(item))
        {
            container.Items.Add(item);
        }

        onDone?.Invoke();
        StartRoutine(UpdateNextFrame());
    }

    public void UnRegister(FocusRoot? root, FocusItem item)
    {
        if (!Enable)
        {
            return;
        }

        if (ContainerOf(root) is { } container && container.Items.Remove(item) && container.Items is [])
        {
            Containers.Remove(container);
        }

        StartRoutine(UpdateNextFrame());
    }

    public void Focus(FocusItem? item)
    {
        if (item == CurrentFocusItem)
        {
            return;
        }

        CurrentFocusItem?.OnLostFocuse();
        CurrentFocusItem = item;
        if (item == null)
        {
            OnLoseFocus();
            return;
        }

        item.OnFocused();
        OnGetFocus(item);
    }

    /// <summary>Focuses the item a few frames from now, unless the focus is then in another root.</summary>
    public void FocusDelayed(FocusItem? item)
    {
        StartRoutine(Steps());

        IEnumerator<Wait> Steps()
        {
            for (var i = 0; i < FocusDelayFrames; i++)
            {
                yield return Wait.Frame;
            }

            if (CurrentFocusItem == null || item == null || CurrentFocusItem.Root == item.Root)
            {
                Focus(item);
            }
        }
    }

    public void AddFirstFocus(string name)
    {
        if (!ContainsFirstFocus(name))
        {
            FirstFocusItems.Add(name);
        }
    }

    public void RemoveFirstFocus(string name) => FirstFocusItems.Remove(name);

    public bool ContainsFirstFocus(string name) => FirstFocusItems.Contains(name);

    protected override void OnWake()
    {
        base.OnWake();
        _keys = Node.Add<FocusInputListener>();
    }

    protected override void OnLateFrame()
    {
        if (Enable && (_needUpdate || IsStranded) && AboutToRegister.Count == 0)
        {
            _needUpdate = false;
            var item = LastFocusItems is { } items ? ChooseDefault(items) : null;
            item?.UseLerpEffect = false;
            Focus(item);
        }
    }

    private void InitFocus()
    {
        OnLoseFocus();
        CanUpdate = ClickEnable = BackEnable = true;
        StartListening();
        OnGetFocus = item => FocusFinger.Ins?.SetData(item);
    }

    private FocusItem ChooseDefault(List<FocusItem> items) =>
        items.Find(item => item.ForceFirstFocus && item.IsActive)
        ?? items.Find(item => item == CurrentFocusItem)
        ?? items.Find(item => (item.FirstFocus || IsRemembered(item)) && item.IsActive)
        ?? items[0];

    private bool IsRemembered(FocusItem item) => item.EncodeString is { } name && ContainsFirstFocus(name);

    private FocusContainer? ContainerOf(FocusRoot? root) => Containers.Find(container => container.Root == root);

    private List<FocusItem>? ItemsOf(Func<FocusContainer, bool> belongs) =>
        Containers.Where(belongs).SelectMany(container => container.Items).ToList() is [_, ..] items ? items : null;

    private IEnumerator<Wait> UpdateNextFrame()
    {
        yield return Wait.Frame;
        _needUpdate = CanUpdate;
    }
}
