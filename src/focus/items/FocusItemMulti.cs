namespace KestPlugin.Focus;

/// <summary>An item with several fixed neighbours in a direction, of which the first active one counts.</summary>
public sealed class FocusItemMulti : FocusItem
{
    public List<FocusItem?> Lefts { get; set; } = [];

    public List<FocusItem?> Rights { get; set; } = [];

    public List<FocusItem?> Ups { get; set; } = [];

    public List<FocusItem?> Downs { get; set; } = [];

    protected override FocusItem? FindNeighbour(FocusDirType dir, List<FocusItem> list) =>
        Pick(dir, Lefts, Rights, Ups, Downs)?.Find(item => item is { IsActive: true }) ?? base.FindNeighbour(dir, list);
}
