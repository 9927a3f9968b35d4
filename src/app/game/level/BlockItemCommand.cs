using UI;

namespace GameClient;

/// <summary>The undo record of one tap.</summary>
public sealed class BlockItemCommand(BlockItem item)
{
    public BlockItem Item { get; } = item;

    /// <summary>Flies the tile back to its cell, once the rules have put it there.</summary>
    public void RevokeCommand() => Item.FlyBack();
}
