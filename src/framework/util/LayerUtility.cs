namespace MottUtility;

/// <summary>Goes between the numbers of layers and their bit masks, and puts nodes on layers.</summary>
public static class LayerUtility
{
    /// <summary>The number of the mask's highest layer; the empty mask is reported and gives -1.</summary>
    public static int GetLayerIndex(int mask)
    {
        if (mask == 0)
        {
            Log.Error("获取layermask的序号时出错");
            return -1;
        }

        return BitOperations.Log2((uint)mask);
    }

    public static int GetLayerMaskFromIndex(int index) => 1 << index;

    public static void SetLayer(Node node, int mask) => PutOnLayer([node], GetLayerIndex(mask));

    public static void SetLayerRecursion(Node node, int mask) => SetLayerRecursionByIndex(node, GetLayerIndex(mask));

    public static void SetLayerRecursionByIndex(Node node, int index) => PutOnLayer(node.Subtree(includeInactive: true), index);

    private static void PutOnLayer(IEnumerable<Node> nodes, int index)
    {
        foreach (var node in index >= 0 ? nodes : [])
        {
            node.Layer = index;
        }
    }
}
