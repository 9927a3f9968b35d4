namespace UI;

/// <summary>Stretches its box over the game area, each side to that area's edge or only to the safe area's.</summary>
public sealed class FullScreen : Component
{
    public bool ExtendToTop { get; set; } = true;

    public bool ExtendToBottom { get; set; } = true;

    public bool ExtendToLeft { get; set; } = true;

    public bool ExtendToRight { get; set; } = true;

    internal void Fit()
    {
        if (!IsRunning || ScreenFit.Ins is not { GameArea: { } gameArea } fit)
        {
            return;
        }

        var whole = gameArea.Rect;
        var safe = fit.SafeArea is { } box ? Rect.Around(box.Offset, box.Size * box.Node.LocalScale.AsVector2()) : whole;
        var min = new Vector2((ExtendToLeft ? whole : safe).Min.X, (ExtendToBottom ? whole : safe).Min.Y);
        var max = new Vector2((ExtendToRight ? whole : safe).Max.X, (ExtendToTop ? whole : safe).Max.Y);
        Box.Cover(Rect.Between(min, max), gameArea.Node);
    }

    protected override void OnEnable() => Fit();

    protected override void OnResize() => Fit();
}
