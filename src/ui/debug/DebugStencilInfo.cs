namespace KestUI;

/// <summary>
/// Keeps the masking values of the material of its node's graphic, and the number of clips above it, for inspection.
/// </summary>
public sealed class DebugStencilInfo : Component
{
    public Material? mat { get; private set; }

    public string? matName { get; private set; }

    public float stencil { get; private set; }

    public int comp { get; private set; }

    public int compF => comp;

    public int pass { get; private set; }

    public int passF => pass;

    public float w { get; private set; }

    public float r { get; private set; }

    /// <summary>The clips above this node, up to the nearest canvas that is sorted by itself.</summary>
    public int stencil_Calc { get; private set; }

    protected override void OnFrame()
    {
        if (Node.Get<Graphic>() is { } graphic)
        {
            Read(graphic.Material);
            (graphic as Picture)?.RebuildMesh();
            (graphic as Label)?.Rebuild();
        }

        stencil_Calc = ClipsAbove(Node);
    }

    private static int ClipsAbove(Node node) => node.Parent is not { } parent || node.Get<Canvas>() is { OverridesSorting: true }
        ? 0
        : ClipsAbove(parent) + (parent.Get<Clip>() is { IsRunning: true } ? 1 : 0);

    private void Read(Material? material)
    {
        (mat, matName) = (material, material?.Name);
        (stencil, comp, pass) = (Value("_Stencil"), (int)Value("_StencilComp"), (int)Value("_StencilOp"));
        (w, r) = (Value("_StencilWriteMask"), Value("_StencilReadMask"));

        float Value(string name) => material?.Values[name].X ?? 0;
    }
}
