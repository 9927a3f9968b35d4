namespace UI;

/// <summary>Tells that a tab was chosen or left, with the tab's own argument.</summary>
public delegate void TabBtnEvent(bool active, string customArg);

/// <summary>One of several sibling tabs, on a toggle whose change is bound to <see cref="OnToggleOn"/>.</summary>
public sealed class TabBtn : Component
{
    private Toggle _toggle = null!;

    public event TabBtnEvent? onActiveChange;

    public Node? activeNode { get; set; }

    public Node? disactiveNode { get; set; }

    /// <summary>What shows only while this tab is chosen.</summary>
    public Node[] contents { get; set; } = [];

    public string customArg { get; set; } = "";

    public bool isActived { get; set; }

    /// <summary>Chooses this tab. A tab is only left by choosing another.</summary>
    public void SetActive(bool active)
    {
        if (active)
        {
            _toggle.IsOn = true;
        }
    }

    public void OnToggleOn(bool active)
    {
        if (active && !isActived)
        {
            HandleData(true);
        }
    }

    public void HandleData(bool active)
    {
        activeNode?.SetActive(active);
        disactiveNode?.SetActive(!active);
        isActived = active;
        if (active)
        {
            Array.ForEach([.. OtherTabs()], tab => tab.HandleData(false));
        }

        Array.ForEach(contents, content => content.SetActive(active));
        onActiveChange?.Invoke(active, customArg);
    }

    protected override void OnWake() =>
        _toggle = Node.Get<Toggle>() ?? throw new InvalidOperationException($"{this} needs a toggle on its node.");

    private IEnumerable<TabBtn> OtherTabs() => (Node.Parent?.Children ?? [])
        .Where(sibling => sibling.IsActiveInScene && sibling != Node)
        .Select(sibling => sibling.Get<TabBtn>())
        .OfType<TabBtn>();
}
