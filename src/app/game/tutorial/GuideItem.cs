namespace UI;

/// <summary>A tile of the tutorial's mock board. It only does as it is told, and remembers how it started.</summary>
public sealed class GuideItem : Component
{
    private Vector3 _cell;

    public required Picture imgBG { get; set; }

    public required Picture imgIcon { get; set; }

    public Node trsPreParent { get; private set; } = null!;

    /// <summary>Where the tile's cell is in the world at this moment, since the dialog moves as it drops in.</summary>
    public Vector3 PrePosition => trsPreParent.ToWorld(_cell);

    public Vector3 PreScale { get; private set; }

    /// <summary>Whether the tile starts uncovered.</summary>
    public bool flag { get; private set; }

    public bool isFirst { get; private set; } = true;

    /// <summary>The tile's place in the drawing order of its floor.</summary>
    public int index { get; private set; }

    public void Init(int kind, Vector2 cell)
    {
        imgIcon.Sprite = Atlas.Icon($"Icon_Block_{kind}");
        Node.LocalPosition = _cell = new Vector3(cell, 0);
        (trsPreParent, PreScale, index) = (Node.Parent!, imgBG.Node.LocalScale, Node.SiblingIndex);
    }

    /// <summary>Turns white or grey. The first state that a tile is given is the one it starts every loop in.</summary>
    public void SetState(bool isUncovered)
    {
        if (isFirst)
        {
            (flag, isFirst) = (isUncovered, false);
        }

        imgBG.Color = imgIcon.Color = isUncovered ? Color.White : Color.Grey;
    }

    public void Reset()
    {
        Node.SetParent(trsPreParent, keepWorldPlacement: false);
        (Node.LocalPosition, Node.LocalScale, Node.SiblingIndex) = (_cell, Vector3.One, index);
        imgBG.Node.LocalScale = PreScale;
        SetState(flag);
    }

    /// <summary>Shrinks to nothing. The tile stays, for the next loop.</summary>
    public void Destroy() => imgBG.Node.ScaleTo(0, BlockItem.SCALE_TIME);

    public void MovePrePos() => Node.MoveInWorldTo(() => PrePosition, BlockItem.FLY_TIME).Then(Reset);

    public void Move(Vector3 position) => Node.MoveTo(position, BlockItem.FLY_TIME);
}
