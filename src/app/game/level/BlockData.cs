namespace GameClient;

/// <summary>One tile: its cell on a floor, counted from 1, and what the current play has made of it.</summary>
public sealed class BlockData(int floor, int x, int y)
{
    /// <summary>The row, downwards.</summary>
    public int X { get; } = x;

    /// <summary>The column, to the right.</summary>
    public int Y { get; } = y;

    public int Floor { get; } = floor;

    public BlockType Type { get; set; }

    /// <summary>The tile's view on the play screen.</summary>
    public Node? go { get; set; }

    /// <summary>Whether the tile has landed in the store.</summary>
    public bool IsFlyEnd { get; set; }
}
