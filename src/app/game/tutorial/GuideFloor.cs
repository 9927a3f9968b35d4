namespace UI;

/// <summary>A floor of the tutorial's mock board: a full grid of tiles, centred on its node.</summary>
public sealed class GuideFloor : Component
{
    public required Template Tile { get; set; }

    /// <summary>The kind of each tile, row by row from the top left.</summary>
    public required int[] Kinds { get; set; }

    public required int Columns { get; set; }

    public GuideItem[] Tiles { get; private set; } = [];

    protected override void OnWake() => Tiles = [.. Kinds.Select(Spawn)];

    private GuideItem Spawn(int kind, int number)
    {
        var (row, column) = Math.DivRem(number, Columns);
        var rows = Kinds.Length / Columns;
        var tile = Tile.Instantiate(Node).Get<GuideItem>()!;
        tile.Init(kind, new Vector2(column - (Columns - 1) / 2f, (rows - 1) / 2f - row) * Tile.Size);
        return tile;
    }
}
