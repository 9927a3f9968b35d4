using GameClient;

namespace UI;

// The tiles' views: where they lie on the floors and in the store, and which of them can be tapped.
public sealed partial class GameBoard
{
    private const float StoreSlideTime = 1 / 6f;

    /// <summary>The grid's markers: the cell before its first row and column, and its last cell.</summary>
    public required Node LeftBottom { get; set; }

    public required Node RightTop { get; set; }

    /// <summary>The store's markers: the slot before its first, and its last.</summary>
    public required Node rectStoreLeft { get; set; }

    public required Node rectStoreRight { get; set; }

    /// <summary>The store's outer layer, where tiles vanish.</summary>
    public required Node trsStore { get; set; }

    /// <summary>The store's inner layer, which draws the stored tiles in slot order.</summary>
    public required Node trsStoreChild { get; set; }

    /// <summary>Where a hovered tile is drawn, over all floors.</summary>
    public required Node trsAbove { get; set; }

    public required Node goBlockParent { get; set; }

    public required BoardFit Room { get; set; }

    public required Template goBlock { get; set; }

    public required Template goEmpty { get; set; }

    public float squareLeft { get; private set; }

    public float squareBottom { get; private set; }

    public float squareSizeX { get; private set; }

    public float squareSizeY { get; private set; }

    public float storeSizeX { get; private set; }

    public Routine? corRefreshStoreBlocks { get; private set; }

    public List<BlockItem> listBlocks { get; } = [];

    public List<BlockItem> listStoreBlocks { get; } = [];

    /// <summary>One column to the right and one row down.</summary>
    private Vector2 CellStep => new(squareSizeX, -squareSizeY);

    /// <summary>Builds the views of the level that has been dealt, and flies them in.</summary>
    public void InitData()
    {
        // Top rows first, so that each row covers the base of the one behind it.
        foreach (var tile in Level.listBlockData.OrderBy(tile => (tile.Floor, tile.X, tile.Y)))
        {
            SpawnBlock(tile);
        }

        var centring = CellStep * Level.GetBlockParentOffset() / 2;
        goBlockParent.LocalPosition = new Vector3(centring, 0);
        Room.Hold(Level.listBlockData.Select(tile => CellOf(tile) + centring), goBlock.Size);
        txtLevel.Text = TitleOf(Level.CurrentLevel);
        RefreshBlocks();
        RefreshPropState();
        StartFlight(FlyIn());
    }

    public void ResetData()
    {
        foreach (var view in listBlocks.Concat(listStoreBlocks))
        {
            view.Node.Destroy();
        }

        listBlocks.Clear();
        listStoreBlocks.Clear();
    }

    /// <summary>Makes the uncovered tiles tappable and greys the others.</summary>
    public void RefreshBlocks()
    {
        foreach (var view in listBlocks)
        {
            view.SetState(!Level.IsBeCovered(LevelRules.SideOf(view.data.Floor), view.data.X, view.data.Y));
        }
    }

    /// <summary>The place of a slot, counted from 1.</summary>
    public Vector2 GetStorePos(int index) => rectStoreLeft.LocalPosition.AsVector2() + new Vector2(storeSizeX * index, 0);

    private void MeasureGrid()
    {
        var cell = Vector3.Abs(RightTop.LocalPosition - LeftBottom.LocalPosition) / LevelModule.MAX_COLROW_NUM;
        (squareLeft, squareBottom) = (LeftBottom.LocalPosition.X, LeftBottom.LocalPosition.Y);
        (squareSizeX, squareSizeY) = (cell.X, cell.Y);
        storeSizeX = Math.Abs(rectStoreRight.LocalPosition.X - rectStoreLeft.LocalPosition.X) / LevelModule.MAX_STORE_NUM;
    }

    private Vector2 CellOf(BlockData tile) =>
        new Vector2(squareLeft, squareBottom) + CellStep * (new Vector2(tile.Y, tile.X) + new Vector2((tile.Floor - 1) / 2f));

    private void SpawnBlock(BlockData tile)
    {
        var holder = goEmpty.Instantiate(trsFloor[tile.Floor - 1].Node);
        holder.LocalPosition = new Vector3(CellOf(tile), 0);
        var view = goBlock.Instantiate(holder).Get<BlockItem>()!;
        view.Node.Name = LString.UI_GAMEBOARD_SPAWNBLOCK.T(tile.Floor, tile.X, tile.Y);
        view.Init(tile, holder);
        listBlocks.Add(view);
    }

    private void OnBoardChanged(ClientEvent evt, object[] args)
    {
        RefreshBlocks();
        corRefreshStoreBlocks?.Stop();
        corRefreshStoreBlocks = StartRoutine(RefreshStoreBlocks());
    }

    private IEnumerator<Wait> RefreshStoreBlocks()
    {
        yield return Wait.Seconds(Level.IsNeedWaitDestroy ? BlockItem.SCALE_TIME : 0);
        listStoreBlocks.ForEach(view => view.Node.SetParent(trsStore));
        foreach (var (slot, tile) in Level.listStoreBlockData.Index())
        {
            var view = tile.go!.Get<BlockItem>()!;
            view.Node.SetParent(trsStoreChild);
            if (tile.IsFlyEnd)
            {
                view.SlideToSlot(slot, StoreSlideTime);
            }
        }
    }
}
