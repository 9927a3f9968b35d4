namespace KestUI;

/// <summary>
/// The pages and dialogs on the screen. A page hides all below it; a dialog is a further group on the top page.
/// Its node carries a canvas, from whose order the instances are sorted upwards. Handlers may call the stack again.
/// </summary>
public class UIStack : UIPool
{
    private readonly List<UIPage> _pages = [];

    /// <summary>Whether each group gets a container node.</summary>
    public bool CreateGroupSceneNode { get; set; } = true;

    /// <summary>Whether each instance gets a canvas, and so a place of its own in the drawing order.</summary>
    public bool CreateCanvasPerObject { get; set; } = true;

    public int CanvasSortOffset { get; set; } = 20;

    public Canvas ThisCanvas { get; private set; } = null!;

    /// <summary>The pages from the bottom up.</summary>
    public IReadOnlyList<UIPage> Pages => _pages;

    public UIGroup? TopGroup => _pages.FindLast(page => page.Count > 0)?.Last!.Value;

    private UIPage? TopPage => _pages is [.., var page] ? page : null;

    /// <summary>Opens a new page over the current one, which is kept whatever <paramref name="destroyBefore"/> says.</summary>
    public UIGroup Cover(IEnumerable<Template> templates, bool destroyBefore, params object?[] args)
    {
        TopPage?.Hide();
        _pages.Add(new UIPage());
        return Open(templates, args);
    }

    /// <summary>Opens a group on top of the current page.</summary>
    public UIGroup Overlay(IEnumerable<Template> templates, params object?[] args)
    {
        TopPage?.Last?.Value.SendBeenOverlay();
        return Open(templates, args);
    }

    /// <summary>Closes whichever group is on top. A flow that answers late uses <see cref="UIGroup.Close"/>.</summary>
    public void Back(bool destroy)
    {
        if (TopGroup is not { } top)
        {
            Log.Error("没有任何界面可以回退");
            return;
        }

        Close(top, destroy);
    }

    /// <summary>Closes groups from the top until <paramref name="group"/> is on top, or none is left.</summary>
    public void BackTo(UIGroup? group, bool destroy)
    {
        if (TopGroup == null)
        {
            Log.Error("fail");
            return;
        }

        while (TopGroup is { } top && top != group)
        {
            Remove(top, destroy);
        }

        ResumeTop();
    }

    public void UpdateCanvasOrder()
    {
        if (!CreateCanvasPerObject || TopPage is not { } page)
        {
            return;
        }

        var canvases = page.Items.Where(item => item.Instance.IsActive).Select(item => item.InstanceCanvas).OfType<Canvas>();
        foreach (var (place, canvas) in canvases.Index())
        {
            canvas.OverridesSorting = true;
            canvas.SortingLayer = ThisCanvas.SortingLayer;
            canvas.SortingOrder = ThisCanvas.SortingOrder + CanvasSortOffset * place;
        }
    }

    internal UIPage? PageOf(UIGroup group) => IsAlive ? _pages.Find(page => page.Contains(group)) : null;

    internal void Close(UIGroup group, bool destroy)
    {
        if (group.IsOpen)
        {
            Remove(group, destroy);
            ResumeTop();
        }
    }

    protected override void OnWake() =>
        ThisCanvas = Node.Get<Canvas>() ?? throw new InvalidOperationException($"{this} needs a canvas on its node.");

    /// <summary>Runs when a group has been built, before it is placed on a page.</summary>
    protected virtual void OnUIGroupCreated(UIGroup group)
    {
    }

    private UIGroup Open(IEnumerable<Template> templates, object?[] args)
    {
        if (TopPage == null)
        {
            _pages.Add(new UIPage());
        }

        var page = TopPage!;
        var below = page.Count;
        var group = new UIGroup(this, templates);
        OnUIGroupCreated(group);

        // A dialog that the group opened while it woke is on the page already, and belongs above it.
        if (page.ElementAtOrDefault(below) is { } opened)
        {
            page.AddBefore(page.Find(opened)!, group);
        }
        else
        {
            page.AddLast(group);
        }

        UpdateCanvasOrder();
        group.SendEnterStack(args);
        return group;
    }

    private void Remove(UIGroup group, bool destroy)
    {
        if (PageOf(group) is not { } page)
        {
            return;
        }

        page.Remove(group);
        try
        {
            group.SendLeaveStack();
            group.Despawn(destroy);
        }
        finally
        {
            if (page.Count == 0)
            {
                _pages.Remove(page);
            }
        }
    }

    /// <summary>Brings back whatever the last closings have left on top.</summary>
    private void ResumeTop()
    {
        if (TopPage is { IsCovered: true } page)
        {
            page.Reveal();
        }

        if (TopPage?.Last?.Value is { IsOverlaid: true } group)
        {
            group.SendDeOverlay();
        }

        UpdateCanvasOrder();
    }
}
