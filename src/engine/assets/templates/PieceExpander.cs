/*
 * Rewrites a template's XML into new elements and leaves the input trees as they were. Expand
 * enters ExpandElement, which recurses through nodes and slots, hands a shared piece to
 * ExpandPiece, and treats other elements as components. ExpandPiece fills in parameters with
 * Substitute, expands the result, and then merges in what the use of the piece adds. The element
 * count and the piece depth are kept in fields for the life of the object, so several calls to
 * Expand draw on one allowance.
 */
using System.Runtime.CompilerServices;
using System.Xml.Linq;

namespace Trefoil.Engine;

/// <summary>
/// Writes out a template's shorthands, leaving only <c>Node</c> elements and component elements: shared pieces are
/// copied in with their parameters, styles become attributes, and a component with a name gets a node of its own.
/// </summary>
internal sealed class PieceExpander(AssetSource source)
{
    private const string NodeTag = "Node";
    private const string SlotTag = "Slot";
    private const string SharedFolder = "UI/Shared";
    private const int DeepestNesting = 16;

    /// <summary>Pieces that each use another several times would multiply without end.</summary>
    private const int MostElements = 10_000;

    private int _depth;
    private int _elements;

    public static bool IsNode(XElement element) => element.Name == NodeTag;

    public XElement Expand(XElement root) => ExpandElement(root, mustBeNode: true);

    private static XElement Copy(XElement element, XName name, IEnumerable<XAttribute> attributes)
    {
        var copy = new XElement(name).From(element);
        SetAll(copy, attributes);
        return copy;
    }

    private static void SetAll(XElement element, IEnumerable<XAttribute> attributes)
    {
        foreach (var attribute in attributes)
        {
            // Adding a second attribute of the same name would throw, so the old one goes first
            // and the last value wins.
            element.Attribute(attribute.Name)?.Remove();
            element.Add(new XAttribute(attribute).From(attribute));
        }
    }

    /// <summary>
    /// Copies a piece's body. An attribute that is an empty parameter is left out, and so is an element whose "if" is.
    /// </summary>
    private static XElement Substitute(XElement element, Dictionary<string, XAttribute> arguments)
    {
        var attributes = element.Attributes().Where(attribute => attribute.Name != "if").Select(Value).OfType<XAttribute>();
        var copy = Copy(element, element.Name, attributes);
        copy.Add(element.Elements()
            .Where(child => child.Attribute("if") is not { } condition || Value(condition) != null)
            .Select(child => Substitute(child, arguments)));
        return copy;

        XAttribute? Value(XAttribute attribute)
        {
            // Only a value that starts with $ is a parameter, and all the rest is its name; "a $b"
            // stays as it is.
            if (attribute.Value is not ['$', .. var name])
            {
                return attribute;
            }

            var argument = arguments.GetValueOrDefault(name) ?? throw attribute.Error($"the piece has no parameter \"{name}\".");
            return argument.Value == "" ? null : new XAttribute(attribute.Name, argument.Value).From(argument);
        }
    }

    /// <summary>
    /// Copies without expanding, so styles and pieces are not applied inside a component's member
    /// elements.
    /// </summary>
    private static XElement CopyDeep(XElement element)
    {
        var copy = Copy(element, element.Name, element.Attributes());
        copy.Add(element.Elements().Select(CopyDeep));
        return copy;
    }

    private XElement ExpandElement(XElement element, bool mustBeNode = false)
    {
        Count(element, 1);
        if (IsNode(element) || element.Name == SlotTag)
        {
            var node = Copy(element, element.Name, element.Attributes());
            node.Add(element.Elements().Select(child => ExpandElement(child)));
            return node;
        }

        // A shared piece is looked up first, so it hides a component of the same name.
        if (source.Document($"{SharedFolder}/{element.Name}.xml") is { } piece)
        {
            return ExpandPiece(element, piece);
        }

        var attributes = Styled(element).ToArray();
        var isNode = mustBeNode || element.Attribute("name") != null;
        // Without a node of its own, a component keeps all children as members, and MemberBinder
        // rejects those without a dot.
        var members = element.Elements().Where(child => !isNode || child.Name.LocalName.Contains('.')).ToArray();
        var component = Copy(element, element.Name, attributes.Where(attribute => !isNode || !Placement.Knows(attribute)));
        component.Add(members.Select(CopyDeep));
        if (!isNode)
        {
            return component;
        }

        // A Text with name="Title" and color="red" becomes a Node with the name that holds a Text
        // with the color.
        var carrier = Copy(element, NodeTag, attributes.Where(Placement.Knows));
        carrier.Add(component, element.Elements().Except(members).Select(child => ExpandElement(child)));
        return carrier;
    }

    private void Count(XElement where, int elements)
    {
        // Running out of stack cannot be caught, so the recursion is stopped with an ordinary
        // error before that.
        if ((_elements += elements) > MostElements || !RuntimeHelpers.TryEnsureSufficientExecutionStack())
        {
            throw where.Error("the template is too large.");
        }
    }

    private XElement ExpandPiece(XElement use, XElement piece)
    {
        if (piece.Name != "Piece" || piece.Elements().ToArray() is not [var body])
        {
            throw piece.Error("a shared piece is a <Piece> that holds one node.");
        }

        // Substitute copies the body before ExpandElement counts any of it, so the copies are
        // charged in advance.
        Count(use, body.Descendants().Count());
        // A piece's own attributes declare its parameters and hold their defaults.
        var arguments = piece.Attributes()
            .ToDictionary(parameter => parameter.Name.ToString(), parameter => use.Attribute(parameter.Name) ?? parameter);
        if (++_depth > DeepestNesting)
        {
            throw use.Error($"<{use.Name}> holds itself.");
        }

        var node = ExpandElement(Substitute(body, arguments), mustBeNode: true);
        _depth--;
        // These override the piece's root, as with a name or position given where the piece is
        // used.
        SetAll(node, use.Attributes().Where(attribute => !arguments.ContainsKey(attribute.Name.LocalName)));

        // What the user of a piece adds: components go on its root, and nodes where its slot is.
        var added = use.Elements().Select(child => ExpandElement(child))
            .ToLookup(child => IsNode(child) || child.Name == SlotTag);
        // Searched before the additions go in, as they may hold a Slot that the enclosing piece
        // has still to fill. With nothing to add, the slot is just removed.
        if (node.Descendants(SlotTag).FirstOrDefault() is { } slot)
        {
            slot.ReplaceWith(added[true]);
        }
        else
        {
            node.Add(added[true]);
        }

        node.Add(added[false]);
        return node;
    }

    /// <summary>An element's attributes, after those of the style it names.</summary>
    private IEnumerable<XAttribute> Styled(XElement element)
    {
        if (element.Attribute("style") is not { } name)
        {
            return element.Attributes();
        }

        var style = source.Document($"{SharedFolder}/Styles.xml")?.Elements()
            .FirstOrDefault(style => style.Name.LocalName == name.Value)
            ?? throw name.Error($"there is no style \"{name.Value}\".");
        // Own attributes come last, so SetAll lets them override the style.
        return style.Attributes().Concat(element.Attributes().Where(attribute => attribute != name));
    }
}
