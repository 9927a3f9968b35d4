/*
 * Reads a node's placement attributes once and writes them to each Node made from the plan. The
 * constructor rejects unknown attributes, and ApplyTo only copies the results; it sets neither the
 * name nor the active switch, which Node takes in its constructor. PieceExpander calls Knows to
 * split a named component's attributes between its node and the component itself.
 */
using System.Xml.Linq;

namespace Trefoil.Engine;

/// <summary>What a node's own attributes say: its name, its box and its switch.</summary>
internal sealed class Placement
{
    /// <summary>
    /// Case matters here: on a named component, size goes to the node, while Size goes to the
    /// component, where MemberBinder ignores case.
    /// </summary>
    private static readonly HashSet<string> Names =
        ["name", "at", "size", "anchor", "pivot", "inset", "scale", "angle", "active", "layer"];

    private readonly Rect _anchors = new(0.5f, 0.5f, 0, 0);
    private readonly Vector2 _pivot = new(0.5f);
    private readonly Vector3 _offset;
    private readonly Quaternion _rotation = Quaternion.Identity;
    private readonly int _layer;

    public Placement(XElement node)
    {
        if (node.Attributes().FirstOrDefault(attribute => !Knows(attribute)) is { } unknown)
        {
            throw unknown.Error($"a node or piece has no attribute \"{unknown.Name}\".");
        }

        var inset = node.Attribute("inset")?.Numbers(1, 4);
        // Without an anchor, an inset is taken from the whole of Rect.Unit; with neither, the
        // centre point stays.
        _anchors = node.Attribute("anchor") is { } anchor ? ReadAnchors(anchor) : inset != null ? Rect.Unit : _anchors;
        _pivot = node.Attribute("pivot") is { } pivot ? ReadAnchors(pivot).Min : _pivot;
        _offset = node.Attribute("at") is { } at ? ValueText.Vector3(at, z: 0) : default;
        Extent = node.Attribute("size") is { } size ? ValueText.Vector2(size) : default;
        Scale = node.Attribute("scale") is { } scale ? ValueText.Vector3(scale, z: 1) : Vector3.One;
        IsActive = node.Attribute("active") is not { } active || (bool)ValueText.Read(active, typeof(bool))!;
        _layer = node.Attribute("layer") is { } layer ? (int)ValueText.Read(layer, typeof(int))! : 0;
        if (node.Attribute("angle")?.Numbers(1, 3) is { } angle)
        {
            _rotation = Angles.ToRotation(angle is [var z] ? new Vector3(0, 0, z) : new Vector3(angle));
        }

        if (inset != null)
        {
            var (low, high) = inset is [var left, var top, var right, var bottom]
                ? (new Vector2(left, bottom), new Vector2(right, top))
                : (new Vector2(inset[0]), new Vector2(inset[0]));
            // For inset 10 20 30 40 and pivot 0.5, low is (10, 40) and high (30, 20): the extent
            // shrinks by (40, 60) and the offset moves by (-10, 10).
            Extent -= low + high;
            _offset += new Vector3(low - (low + high) * _pivot, 0);
        }
    }

    public Vector2 Extent { get; }

    public Vector3 Scale { get; }

    public bool IsActive { get; }

    public static bool Knows(XAttribute attribute) => Names.Contains(attribute.Name.LocalName);

    public void ApplyTo(Node node)
    {
        var box = node.Box;
        (box.AnchorMin, box.AnchorMax, box.Pivot, box.Extent) = (_anchors.Min, _anchors.Max, _pivot, Extent);
        (node.Offset, node.LocalRotation, node.LocalScale, node.Layer) = (_offset, _rotation, Scale, _layer);
    }

    private static Rect ReadAnchors(XAttribute attribute)
    {
        if (attribute.Value == "fill")
        {
            return Rect.Unit;
        }

        // Digits, signs and points sort before A, so a letter means a name; fill is tested first
        // because it would pass here too.
        if (attribute.Value is [>= 'A', ..])
        {
            return new Rect(((Alignment)ValueText.Read(attribute, typeof(Alignment))!).Fractions(), Vector2.Zero);
        }

        var numbers = attribute.Numbers(2, 4);
        // Two numbers serve as both corners and give a point; with four, the last two are the
        // second corner.
        return Rect.Between(new Vector2(numbers), new Vector2(numbers.AsSpan(^2)));
    }
}
