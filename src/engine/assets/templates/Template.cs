using System.Reflection;
using System.Text;
using System.Xml.Linq;

namespace Trefoil.Engine;

/// <summary>
/// A tree of nodes and components, read from XML, that can be made any number of times. Everything in it is checked
/// when it is loaded, so making an instance cannot fail for a fault of the file. docs/templates.md describes the format.
/// </summary>
public sealed class Template
{
    private readonly List<NodePlan> _nodes = [];

    internal Template(string name, XElement root, AssetSource source)
    {
        Name = name;
        var plan = new NodePlan(new PieceExpander(source).Expand(root), null, _nodes, name);
        var binder = new MemberBinder(source, new NodeReferences(plan));
        _nodes.ForEach(node => node.Bind(binder));
    }

    public string Name { get; }

    /// <summary>The size of the root's box, with its scale, where that does not depend on a parent.</summary>
    public Vector2 Size => _nodes[0].Placement.Extent * _nodes[0].Placement.Scale.AsVector2();

    /// <summary>Lets templates name the public classes of these assemblies, beside the engine's; any thread may.</summary>
    public static void Admit(IEnumerable<Assembly> program)
    {
        foreach (var assembly in program.Append(typeof(Template).Assembly))
        {
            TemplateTypes.Add(assembly);
        }
    }

    /// <summary>Reads a template that is not in a file; its pieces and sprites are the packaged ones.</summary>
    public static Template Parse(string name, string xml) =>
        new(name, AssetXml.Parse(name, Encoding.UTF8.GetBytes(xml)), Assets.Packaged);

    /// <summary>
    /// Makes the nodes as the last child of <paramref name="parent"/>; under an active parent they wake at once.
    /// </summary>
    public Node Instantiate(Node? parent = null)
    {
        var root = Build(parent);
        root.SetActive(_nodes[0].Placement.IsActive);
        return root;
    }

    public override string ToString() => Name;

    /// <summary>Makes the root's children as roots of the scene, and wakes them in their order.</summary>
    internal void InstantiateAsRoots()
    {
        var holder = Build(null);
        foreach (var child in holder.Children.ToArray())
        {
            child.SetParent(null, keepWorldPlacement: false);
        }

        holder.Destroy();
    }

    private Node Build(Node? parent)
    {
        var nodes = new Node[_nodes.Count];
        foreach (var plan in _nodes)
        {
            nodes[plan.Index] = plan.Parent == null
                ? plan.Create(parent, isActive: false)
                : plan.Create(nodes[plan.Parent.Index], plan.Placement.IsActive);
        }

        _nodes.ForEach(plan => plan.Fill(nodes));
        return nodes[0];
    }
}
