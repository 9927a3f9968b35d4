namespace UI;

/// <summary>Lays a box over a rectangle of another node, whatever is scaled or moved between the two.</summary>
internal static class BoxCovering
{
    public static void Cover(this Box box, Rect area, Node space)
    {
        var node = box.Node;
        var size = area.Size * space.WorldScale.AsVector2() / node.WorldScale.AsVector2();
        if (node.Parent is { } parent && float.IsFinite(size.LengthSquared()))
        {
            box.Size = size;
            var pivot = parent.ToLocal(space.ToWorld(new Vector3(area.At(box.Pivot), 0)));
            node.LocalPosition = pivot with { Z = node.LocalPosition.Z };
        }
    }
}
