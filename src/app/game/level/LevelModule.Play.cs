using UI;

namespace GameClient;

// The play under way: the floors, the store, and what a tap and a landing do to them.
public sealed partial class LevelModule
{
    public const int MAX_COLROW_NUM = LevelRules.GridSide;
    public const int MAX_BLOCKTYPE_NUM = LevelRules.KindCount;
    public const int DESTROY_NUM = LevelRules.TripleSize;
    public const int MAX_STORE_NUM = LevelRules.StoreSlots;

    public int CurrentLevel { get; private set; } = 1;

    public LevelData? CurrentLevelData { get; private set; }

    /// <summary>How many plays have ended in this run, which also tells one play from the next.</summary>
    public int PlayNum { get; private set; }

    /// <summary>Whether this play has had its one offer to continue.</summary>
    public bool IsShowPreFailed { get; set; }

    /// <summary>Whether the last landing cleared a triple.</summary>
    public bool IsNeedWaitDestroy { get; private set; }

    /// <summary>Every tile of the play, in deal order.</summary>
    public List<BlockData> listBlockData { get; } = [];

    /// <summary>The tiles that are still on the board, by floor number.</summary>
    public SortedDictionary<int, List<BlockData>> dicFloorsBlock { get; } = [];

    /// <summary>The store. A tile enters it when it is tapped, before it lands.</summary>
    public List<BlockData> listStoreBlockData { get; } = [];

    public int BlocksNum => dicFloorsBlock.Values.Sum(floor => floor.Count);

    public bool isAllBlocksFlyEnd => listStoreBlockData.TrueForAll(tile => tile.IsFlyEnd);

    public bool IsStoreFull => listStoreBlockData.Count >= MAX_STORE_NUM;

    /// <summary>The share of the level's tiles that have vanished.</summary>
    public double LevelProgress => CurrentLevelData is { TotalNum: var total }
        ? Math.Round((double)(total - BlocksNum - listStoreBlockData.Count) / total, 4)
        : 0;

    /// <summary>Deals a level. The play before it must have been ended with <see cref="ResetLevel"/>.</summary>
    public void InitLevel(int level)
    {
        LeftOverTime = LEVEL_TIME;
        CurrentLevel = level;
        CurrentLevelData = levelDatas[level];
        GetRandomBlock(CurrentLevelData);
    }

    /// <summary>Ends the play. Every way out of one passes through here.</summary>
    public void ResetLevel()
    {
        PlayNum++;
        ShowInterstitialIfDue();

        _phase = Phase.Waiting;
        CurrentLevel = 1;
        LeftOverTime = 0;
        CurrentLevelData = null;
        IsNeedWaitDestroy = false;
        IsCanUseMagic = true;
        IsShowPreFailed = false;
        foreach (var tile in listBlockData)
        {
            (tile.Type, tile.go, tile.IsFlyEnd) = (BlockType.NONE, null, false);
        }

        listBlockData.Clear();
        dicFloorsBlock.Clear();
        listStoreBlockData.Clear();
        listBlockItemCommand.Clear();
    }

    public void RePlayLevel()
    {
        var level = CurrentLevel;
        ResetLevel();
        InitLevel(level);
        EventOnRePlayLevel.Trigger();
    }

    /// <summary>Whether anything covers the cell (x, y) of the floor that has <paramref name="s"/> cells a side.</summary>
    public bool IsBeCovered(int s, int x, int y) =>
        LevelRules.IsCovered(FloorWithSide(s), x, y, (floor, row, col) => IsHaveBlock(LevelRules.SideOf(floor), row, col));

    /// <summary>Whether the floor that has <paramref name="s"/> cells a side still holds a tile at (x, y).</summary>
    public bool IsHaveBlock(int s, int x, int y) =>
        dicFloorsBlock.TryGetValue(FloorWithSide(s), out var tiles) && tiles.Exists(tile => tile.X == x && tile.Y == y);

    /// <summary>Twice the shift, in cells to the right and down, that centres the lowest floor on the grid.</summary>
    public Vector2 GetBlockParentOffset()
    {
        var (min, max) = (new Vector2(MAX_COLROW_NUM), Vector2.One);
        foreach (var cell in dicFloorsBlock.Values.First().Select(tile => new Vector2(tile.Y, tile.X)))
        {
            (min, max) = (Vector2.Min(min, cell), Vector2.Max(max, cell));
        }

        return new Vector2(MAX_COLROW_NUM + 1) - min - max;
    }

    /// <summary>Moves a tile from its floor into the store, and gives its slot; -1 when the store is full.</summary>
    public int SetStoreBlock(BlockData tile)
    {
        var slot = LevelRules.StoreSlot(listStoreBlockData, tile.Type);
        if (slot >= 0)
        {
            listStoreBlockData.Insert(slot, tile);
            dicFloorsBlock[tile.Floor].Remove(tile);
            EventOnRefreshGameBoard.Trigger();
        }

        return slot;
    }

    public int GetStoreBlockIndex(BlockData tile) => listStoreBlockData.IndexOf(tile);

    /// <summary>Clears the triple that a landed tile completes and, once nothing flies, decides a win or a loss.</summary>
    /// <returns>The landed tiles of that kind: three when they have vanished.</returns>
    public List<BlockData> DestroyThreeBlocks(BlockData landed, Action lose, Action win)
    {
        var alike = listStoreBlockData.Where(tile => tile.IsFlyEnd && tile.Type == landed.Type).Take(DESTROY_NUM).ToList();
        IsNeedWaitDestroy = alike.Count == DESTROY_NUM;
        if (IsNeedWaitDestroy)
        {
            listStoreBlockData.RemoveAll(alike.Contains);
            LeftOverTime = Math.Min(LeftOverTime + DESTROY_ADD_TIME, LEVEL_TIME);
            IsCanUseMagic = true;
        }

        EventOnRefreshGameBoard.Trigger();
        if (isAllBlocksFlyEnd && IsStoreFull)
        {
            lose();
        }
        else if (isAllBlocksFlyEnd && BlocksNum == 0)
        {
            win();
        }

        return alike;
    }

    private static int FloorWithSide(int side) => MAX_COLROW_NUM + 1 - side;

    private void GetRandomBlock(LevelData level)
    {
        listBlockData.AddRange(level.Tiles);
        foreach (var floor in level.Blocks)
        {
            dicFloorsBlock[floor.Floor] = [.. floor.posBlock];
        }

        LevelRules.Deal(level, Dice.Source);
    }

    private void ShowInterstitialIfDue()
    {
        if (PlayNum % Client.Ins.Config.ShowInterADInterval == 0)
        {
            Utility.ShowInter("", null, null);
            StatEvent.观看插屏广告.Trigger($"Watch_Interstitial_Ads_Level_{CurrentLevel}", 1);
        }
    }
}
