using GameClient;

namespace UI;

/// <summary>The view of one tile: on the board, on its way to the store, in it, and on its way back.</summary>
public sealed class BlockItem : Component, IPointerEnter, IPointerExit, IPointerClick
{
    public const float FLY_TIME = 0.5f;
    public const float SCALE_TIME = 0.2f;

    private const float HoverScale = 1.05f;
    private const float ShadeTime = 0.3f;

    private GameBoard _board = null!;
    private int _play;
    private Motion? _travel;

    public required Picture imgIcon { get; set; }

    /// <summary>The body, which grows under the pointer and shrinks when the tile vanishes.</summary>
    public required Picture trsImg { get; set; }

    /// <summary>Takes the taps. Unlike the body it keeps its size, so hovering cannot change what is hovered.</summary>
    public required Empty4Raycast Target { get; set; }

    /// <summary>The holder that marks the tile's cell on its floor.</summary>
    public Node trsPreParent { get; private set; } = null!;

    /// <summary>Where the tile's cell is in the world at this moment.</summary>
    public Vector3 prePosition => trsPreParent.Position;

    public BlockData data { get; private set; } = null!;

    /// <summary>The undo record, while the tile is in the store.</summary>
    public BlockItemCommand? commond { get; private set; }

    /// <summary>Whether this tile's landing cleared a triple.</summary>
    public bool IsInDestroy { get; private set; }

    public bool IsCanClick { get; private set; } = true;

    private static LevelModule Level => Client.Ins.Level;

    private static AudioManager Audio => AudioManager.Ins!;

    /// <summary>A view outlives its play while the floors fly out, and by then its record belongs to the next deal.</summary>
    private bool IsOfThisPlay => _play == Level.PlayNum;

    private bool IsLifted => Node.Parent == _board.trsAbove;

    private Color StateColor => IsCanClick ? Color.White : Color.Grey;

    public void Init(BlockData tile, Node holder)
    {
        (data, trsPreParent) = (tile, holder);
        (_board, _play) = (holder.GetAbove<GameBoard>()!, Level.PlayNum);
        tile.go = Node;
        SitInCell();
        ShufflingRefresh();
    }

    /// <summary>Shows the picture of the tile's kind.</summary>
    public void ShufflingRefresh() => imgIcon.Sprite = Atlas.Icon($"Icon_Block_{(int)data.Type}");

    public void SetState(bool isCanClick)
    {
        IsCanClick = isCanClick;
        Shade(StateColor);
        if (!isCanClick)
        {
            Lower();
        }
    }

    /// <summary>A floor flies in all white, and its covered tiles darken once it has arrived.</summary>
    public void FlyShow(bool flag)
    {
        Shade(Color.White);
        if (!flag)
        {
            Motion.Number(Node, 0, 1, ShadeTime, t => Shade(Color.Lerp(Color.White, StateColor, t)));
        }
    }

    public void OnPointerEnter(PointerEvent pointer)
    {
        if (IsCanClick && Node.Parent == trsPreParent)
        {
            Node.SetParent(_board.trsAbove);
            trsImg.Node.ScaleTo(HoverScale, SCALE_TIME);
        }
    }

    public void OnPointerExit(PointerEvent pointer) => Lower();

    public void OnPointerClick(PointerEvent pointer) => Tap();

    /// <summary>Puts a hovered tile back among the others.</summary>
    public void Lower()
    {
        if (IsLifted)
        {
            SitInCell();
            trsImg.Node.ScaleTo(1, SCALE_TIME);
        }
    }

    public void Tap()
    {
        if (!IsCanClick || Level.IsStoreFull || !Target.TakesHits || _board.IsFlying)
        {
            return;
        }

        Audio.SfxPlayer.Play(Audio.Block_Fly);
        (IsCanClick, Target.TakesHits) = (false, false);
        _board.listBlocks.Remove(this);
        _board.listStoreBlocks.Add(this);
        commond = new BlockItemCommand(this);
        Level.AddCommond(commond);
        Node.SetParent(_board.trsStoreChild);
        var slot = Level.SetStoreBlock(data);
        Travel(Motion.Sequence(Node)
            .Append(trsImg.Node.ScaleTo(1, SCALE_TIME))
            .Join(Node.MoveTo(SlotPosition(slot), FLY_TIME))
            .Join(Node.ScaleTo(1, FLY_TIME))
            .Then(Land));
    }

    /// <summary>Moves a landed tile along the store.</summary>
    public void SlideToSlot(int slot, float seconds) => Travel(Node.MoveTo(SlotPosition(slot), seconds));

    /// <summary>Flies from the store to the tile's cell, following it if the board moves or is scaled meanwhile.</summary>
    public void FlyBack()
    {
        _board.listStoreBlocks.Remove(this);
        _board.listBlocks.Add(this);
        var from = Node.LocalPosition;
        Travel(Motion.Number(Node, 0, 1, FLY_TIME, t =>
        {
            var store = Node.Parent!;
            Node.LocalPosition = Vector3.Lerp(from, store.ToLocal(prePosition), t);
            Node.LocalScale = Vector3.Lerp(Vector3.One, trsPreParent.WorldScale / store.WorldScale, t);
        }).Then(ReturnToPlay));
    }

    protected override void OnDestroy()
    {
        _board.listStoreBlocks.Remove(this);
        if (commond != null && Client.IsInited)
        {
            Level.RemoveCommond(this);
        }

        trsPreParent.Destroy();
    }

    private Vector3 SlotPosition(int slot) => new(_board.GetStorePos(slot + 1), 0);

    private void Travel(Motion motion)
    {
        _travel?.Kill();
        _travel = motion;
    }

    private void Land()
    {
        if (!IsOfThisPlay)
        {
            return;
        }

        data.IsFlyEnd = true;
        var alike = Level.DestroyThreeBlocks(data, _board.Lose, _board.Win);
        if (alike.Count == LevelModule.DESTROY_NUM)
        {
            IsInDestroy = true;
            alike.ForEach(tile => tile.go!.Get<BlockItem>()!.Vanish());
            Audio.SfxPlayer.Play(Audio.Block_Destroy);
        }
    }

    private void Vanish() => trsImg.Node.ScaleTo(0, SCALE_TIME).Then(Node.Destroy);

    private void ReturnToPlay()
    {
        SitInCell();
        if (IsOfThisPlay)
        {
            data.IsFlyEnd = false;
            (Target.TakesHits, commond) = (true, null);
            _board.RefreshBlocks();
        }
    }

    private void SitInCell()
    {
        Node.SetParent(trsPreParent, keepWorldPlacement: false);
        (Node.LocalPosition, Node.LocalScale) = (Vector3.Zero, Vector3.One);
    }

    private void Shade(Color color) => trsImg.Color = imgIcon.Color = color;
}
