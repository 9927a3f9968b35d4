namespace MottUtility;

/// <summary>Shows the frame rate near the bottom left of the screen, over everything else.</summary>
public sealed class ShowFPS : Component
{
    private const float ReferenceHeight = 640;
    private const float LeastSmoothRate = 30;

    private static readonly Color Slow = new(1, 0, 0);
    private static readonly Color Smooth = new(0, 1, 0);

    private double lastInterval;
    private int frames;

    public int fontSize { get; set; } = 16;

    /// <summary>The real seconds between two readings.</summary>
    public float updateInterval { get; set; } = 0.1f;

    public float fps { get; private set; }

    /// <summary>The label that shows the rate while the component runs.</summary>
    public Label? style { get; private set; }

    protected override void OnEnable()
    {
        (lastInterval, frames) = (Clock.RealTime, 0);

        // A root of its own, since only the outermost canvas of a tree can be measured in screen pixels.
        var overlay = new Node(nameof(ShowFPS));
        overlay.KeepAcrossScenes();
        overlay.Add<Canvas>().SortingLayer = int.MaxValue;
        style = new Node("Rate", overlay).Add<Label>();
        (style.Align, style.Wrap, style.OutlineWidth) = (Alignment.Left, false, 1);
        (style.Box.AnchorMin, style.Box.AnchorMax, style.Box.Pivot) = (Vector2.Zero, Vector2.Zero, Vector2.UnitY);
        ShowRate(style);
    }

    protected override void OnFrame()
    {
        frames++;
        var elapsed = Clock.RealTime - lastInterval;
        if (elapsed > updateInterval)
        {
            fps = (float)(frames / elapsed);
            (lastInterval, frames) = (Clock.RealTime, 0);
            ShowRate(style!);
        }
    }

    protected override void OnDisable()
    {
        style?.Node.Parent?.Destroy();
        style = null;
    }

    private void ShowRate(Label label)
    {
        var scale = Device.ScreenSize.Y / ReferenceHeight;
        label.Box.Offset = new Vector2(100 * scale, 100);
        label.Box.Size = new Vector2(100, 20) * scale;
        label.FontSize = fontSize * scale;
        label.Color = fps < LeastSmoothRate ? Slow : Smooth;
        label.Text = $"fps {fps:f2}";
    }
}
