/*
 * Drops the pressed direction's exceptions before the inherited scoring, which runs only without
 * an active fixed neighbour, so exceptions never block one.
 */
namespace KestPlugin.Focus;

/// <summary>An item whose search passes over certain items in each direction.</summary>
public sealed class FocusItemWithExcept : FocusItem
{
    public List<FocusItem>? LeftExcept { get; set; }

    public List<FocusItem>? RightExcept { get; set; }

    public List<FocusItem>? UpExcept { get; set; }

    public List<FocusItem>? DownExcept { get; set; }

    /// <summary>
    /// After a fixed move this item keeps FirstFocus, so it stays a preferred default.
    /// </summary>
    protected override bool FixedMoveReleasesFirst => false;

    /// <summary>
    /// Filters a copy; a null exception list removes nothing.
    /// </summary>
    protected override FocusItem? FindNeighbour(FocusDirType dir, List<FocusItem> list) =>
        base.FindNeighbour(dir, [.. list.Except(Pick(dir, LeftExcept, RightExcept, UpExcept, DownExcept) ?? [])]);
}
