namespace GameClient;

/// <summary>A row of the table "Floor": the tiles of one floor of a level. Floor 1 is the lowest.</summary>
public sealed record FloorData(int ID, int Floor, int BlockNum, IReadOnlyList<BlockData> posBlock);
