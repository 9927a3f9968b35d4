namespace UI;

/// <summary>Keeps its box over the whole window, bars included, as wallpapers and dimming need.</summary>
public sealed class FillsWindow : Component
{
    protected override void OnEnable() => OnLayout();

    protected override void OnLayout()
    {
        if (Canvas.RootOf(Node.Parent) is { } window)
        {
            Box.Cover(window.Box.Rect, window.Node);
        }
    }
}
