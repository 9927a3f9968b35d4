namespace GameClient;

/// <summary>A row of the table "Level": a level's floors, lowest first, and how many kinds are dealt onto them.</summary>
public sealed record LevelData(int ID, int Level, int TotalNum, IReadOnlyList<FloorData> Blocks, int BlockTypeNum)
{
    public int MaxFloor { get; } = Blocks.Select(floor => floor.Floor).DefaultIfEmpty().Max();

    /// <summary>Every tile in deal order: floor by floor, and each floor in its own order.</summary>
    public IEnumerable<BlockData> Tiles => Blocks.SelectMany(floor => floor.posBlock);
}
