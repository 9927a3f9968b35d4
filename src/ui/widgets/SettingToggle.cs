namespace UI;

/// <summary>Swaps two graphics as the toggle on its node changes. It leaves them alone until the first change.</summary>
public sealed class SettingToggle : Component
{
    private Toggle _toggle = null!;

    public required Node onNode { get; set; }

    public required Node offNode { get; set; }

    public void Refresh()
    {
        onNode.SetActive(_toggle.IsOn);
        offNode.SetActive(!_toggle.IsOn);
    }

    public void OnValueChange(bool isOn) => Refresh();

    protected override void OnWake()
    {
        _toggle = Node.Get<Toggle>() ?? throw new InvalidOperationException($"{this} needs a toggle on its node.");
        _toggle.OnChange += OnValueChange;
    }
}
