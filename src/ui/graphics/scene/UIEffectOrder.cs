namespace KestUI;

/// <summary>Sorts the meshes on and under its node, and its own canvas, just above the canvas that holds them.</summary>
public sealed class UIEffectOrder : Component
{
    private MeshView[] renderers = [];
    private int[] originSortOrder = [];
    private Canvas? selfCanvas;
    private int selfCanvasOriginOrder;

    public int addSortingOrder { get; set; } = 1;

    /// <summary>Whether it switches itself off after sorting once, or follows the canvas in every frame.</summary>
    public bool once { get; set; } = true;

    /// <summary>The nearest canvas above, as last found.</summary>
    public Canvas? canvas { get; private set; }

    public void UpdateCanvas()
    {
        canvas = Node.Parent?.GetAbove<Canvas>();
        if (canvas == null)
        {
            Log.Error("canvas not found in parent");
            return;
        }

        var order = canvas.SortingOrder + addSortingOrder;
        for (var i = 0; i < renderers.Length; i++)
        {
            (renderers[i].SortingLayer, renderers[i].SortingOrder) = (canvas.SortingLayer, order + originSortOrder[i]);
        }

        selfCanvas?.SortingOrder = order + selfCanvasOriginOrder;
        if (once)
        {
            Enabled = false;
        }
    }

    protected override void OnWake()
    {
        renderers = [.. Node.GetAllBelow<MeshView>()];
        originSortOrder = Array.ConvertAll(renderers, view => view.SortingOrder);
        selfCanvas = Node.Get<Canvas>();
        selfCanvasOriginOrder = selfCanvas?.SortingOrder ?? 0;
    }

    protected override void OnLateFrame() => UpdateCanvas();
}
