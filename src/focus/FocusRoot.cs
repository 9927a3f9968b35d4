namespace KestPlugin.Focus;

/// <summary>Marks a page or dialog: the items at and under it are one field for the arrows.</summary>
public sealed class FocusRoot : Component
{
    /// <summary>Of the roots that the keys reach, the highest owns the focus.</summary>
    public int PriorityLevel { get; set; }

    /// <summary>Roots with the same number, other than 0, share one field.</summary>
    public int RootLayer { get; set; }

    /// <summary>A node that stops the pointer while it is active, and so stops the keys too.</summary>
    public Node? Blocker { get; set; }
}

/// <summary>The registered items of one root, or of no root, in the order in which they came.</summary>
public sealed class FocusContainer(FocusRoot? root)
{
    public FocusRoot? Root { get; } = root;

    public List<FocusItem> Items { get; } = [];

    internal int PriorityLevel => Root?.PriorityLevel ?? 0;

    internal int RootLayer => Root?.RootLayer ?? 0;

    internal bool TakesKeys => Items is [var first, ..] && first.Node.TakesKeys();
}
