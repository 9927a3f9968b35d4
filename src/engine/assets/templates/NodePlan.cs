/*
 * Holds the checked plan of one template node and makes live nodes from it. The constructor builds
 * the tree of plans below it, Bind then prepares the component fillers, and for each instance
 * Create makes a node without its children and Fill sets its components. Bind has to wait for the
 * complete tree because references search Subtree and Lineage, and Fill has to wait for all nodes
 * because a value may point to any of them.
 */
using System.Xml.Linq;

namespace Trefoil.Engine;

/// <summary>One node of a template: how to make it, and how to fill in its components once all nodes exist.</summary>
internal sealed class NodePlan
{
    private readonly XElement[] _componentElements;
    private Action<object, Node[]>[] _fillers = [];

    public NodePlan(XElement element, NodePlan? parent, List<NodePlan> all, string defaultName)
    {
        // Each file is checked when it is read, but what pieces hold in their slots adds up.
        if (element.Ancestors().Skip(AssetXml.DeepestNesting).Any())
        {
            throw element.Error("the node lies too deep.");
        }

        // The index is the position in the list, parents first: A holding B and C, with D in B,
        // gives A 0, B 1, D 2, C 3.
        Index = all.Count;
        all.Add(this);
        Parent = parent;
        Name = element.Attribute("name")?.Value ?? defaultName;
        File = (element.Attribute("name") ?? (XObject)element).File();
        Placement = new Placement(element);
        _componentElements = [.. element.Elements().Where(child => !PieceExpander.IsNode(child))];
        ComponentTypes = [.. _componentElements.Select(child =>
            TemplateTypes.Find(child, typeof(Component))
            ?? throw child.Error($"there is no component or piece <{child.Name}>."))];
        Children = [.. element.Elements().Where(PieceExpander.IsNode).Select(child => new NodePlan(child, this, all, "Node"))];
    }

    public int Index { get; }

    public NodePlan? Parent { get; }

    public NodePlan[] Children { get; }

    public string Name { get; }

    /// <summary>The file that gave the node its name.</summary>
    public string File { get; }

    public Placement Placement { get; }

    public Type[] ComponentTypes { get; }

    public IEnumerable<NodePlan> Subtree => Children.SelectMany(child => child.Subtree).Prepend(this);

    public IEnumerable<NodePlan> Lineage => Parent?.Lineage.Prepend(this) ?? [this];

    public void Bind(MemberBinder binder) =>
        _fillers = [.. _componentElements.Select((element, i) => binder.PlanMembers(ComponentTypes[i], element, this))];

    public Node Create(Node? parent, bool isActive)
    {
        var node = new Node(Name, parent, isActive);
        Placement.ApplyTo(node);
        foreach (var type in ComponentTypes)
        {
            // Attached in the order of ComponentTypes, since Fill and NodeReferences find a
            // component by that position.
            node.Attach((Component)Activator.CreateInstance(type)!);
        }

        return node;
    }

    public void Fill(Node[] nodes)
    {
        for (var i = 0; i < _fillers.Length; i++)
        {
            _fillers[i](nodes[Index].Components[i], nodes);
        }
    }
}
