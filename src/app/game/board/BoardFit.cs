namespace UI;

/// <summary>Scales the board so that a level's tiles fill this node's box.</summary>
public sealed class BoardFit : Component
{
    private Vector2 _size = Vector2.One;

    /// <summary>The child that is scaled, about the centre of the box.</summary>
    public required Node Table { get; set; }

    /// <summary>Keeps the tiles of a small level from dwarfing the store.</summary>
    public float LargestScale { get; set; } = 1;

    /// <summary>Makes room for tiles of that size at those distances from the centre.</summary>
    public void Hold(IEnumerable<Vector2> centres, Vector2 tileSize)
    {
        _size = 2 * centres.Select(Vector2.Abs).Aggregate(Vector2.Max) + tileSize;
        OnResize();
    }

    protected override void OnResize()
    {
        var ratio = Box.Size / _size;
        Table.LocalScale = new Vector3(Math.Min(Math.Min(ratio.X, ratio.Y), LargestScale));
    }
}
