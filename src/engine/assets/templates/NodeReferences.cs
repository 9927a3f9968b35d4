using System.Reflection;
using System.Xml.Linq;

namespace Trefoil.Engine;

/// <summary>Gives a value for one instance of a template, from that instance's nodes.</summary>
internal delegate object? Supplier(Node[] nodes);

/// <summary>Resolves what a template says of its own nodes: "#Name" references and the names of handlers.</summary>
internal sealed class NodeReferences(NodePlan root)
{
    /// <summary>"#Name", "#Name/Inner" or "#." for the node itself, with ":Class" to choose among its components.</summary>
    public Supplier Reference(XAttribute attribute, string text, Type type, NodePlan from)
    {
        var (path, className) = text[1..].Split(':') is [var before, var after] ? (before, after) : (text[1..], null);
        var node = Find(attribute, path, from);
        var index = node.Index;
        if (className == null && type.IsAssignableFrom(typeof(Node)))
        {
            return nodes => nodes[index];
        }

        if (type == typeof(Box))
        {
            return nodes => nodes[index].Box;
        }

        var slot = Array.FindIndex(
            node.ComponentTypes, held => type.IsAssignableFrom(held) && (className ?? held.Name) == held.Name);
        return slot >= 0
            ? nodes => nodes[index].Components[slot]
            : throw attribute.Error($"{text} has no {className ?? type.Name}.");
    }

    /// <summary>"Method" of the nearest component at or above the node that has it, or "#Name.Method".</summary>
    public Supplier Handler(XAttribute attribute, string text, Type delegateType, NodePlan from)
    {
        var dot = text.StartsWith('#') ? text.LastIndexOf('.') : -1;
        var name = text[(dot + 1)..];
        Type[] parameters = [.. delegateType.GetMethod("Invoke")!.GetParameters().Select(parameter => parameter.ParameterType)];
        foreach (var node in dot > 0 ? [Find(attribute, text[1..dot], from)] : from.Lineage)
        {
            foreach (var (slot, type) in node.ComponentTypes.Index())
            {
                if (type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public, parameters) is { } method
                    && method.DeclaringType!.IsSubclassOf(typeof(Component))
                    && method.ReturnType == typeof(void))
                {
                    var index = node.Index;
                    return nodes => method.CreateDelegate(delegateType, nodes[index].Components[slot]);
                }
            }
        }

        var signature = $"{name}({string.Join(", ", parameters.Select(parameter => parameter.Name))})";
        throw attribute.Error($"no component here or above has a public handler {signature}.");
    }

    /// <summary>The one node of that name in a scope. Names from the reference's own file hide those inside pieces.</summary>
    private static NodePlan? Single(XAttribute attribute, NodePlan scope, string name, bool ownFileOnly)
    {
        NodePlan[] named = [.. scope.Subtree.Where(node => node.Name == name && (!ownFileOnly || node.File == attribute.File()))];
        return named.Length > 1
            ? throw attribute.Error($"several nodes under {scope.Name} are named \"{name}\".")
            : named.FirstOrDefault();
    }

    private NodePlan Find(XAttribute attribute, string path, NodePlan from)
    {
        var names = path.Split('/');
        var node = names[0] == "." ? from : Nearest(from.Lineage, names[0]);
        foreach (var name in names.Skip(1))
        {
            node = node == null ? null : Nearest([node], name);
        }

        return node ?? throw attribute.Error($"{root.Name} has no node \"{path}\".");

        NodePlan? Nearest(IEnumerable<NodePlan> scopes, string name) =>
            scopes.Select(scope => Single(attribute, scope, name, ownFileOnly: true))
                .Concat(scopes.Select(scope => Single(attribute, scope, name, ownFileOnly: false)))
                .FirstOrDefault(found => found != null);
    }
}
