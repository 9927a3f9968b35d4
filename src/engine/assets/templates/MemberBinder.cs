/*
 * Turns XML attributes and child elements into delegates in two stages. Planning looks up members,
 * parses text and resolves assets, and throws an error tied to the place at fault; the returned
 * delegates then supply values and set members. PlanObject wraps PlanMembers, which asks PlanValue
 * for attributes and PlanObjects for child elements, and these recurse for nested items. The Node
 * array given to a delegate must be in the order of NodePlan.Index, because references and
 * handlers look nodes up by it.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Xml.Linq;

namespace Trefoil.Engine;

/// <summary>
/// Checks an element's attributes against a class and turns them into code that sets an object's public members.
/// </summary>
internal sealed class MemberBinder(AssetSource source, NodeReferences? references)
{
    private static readonly ConcurrentDictionary<Type, Member[]> Members = new();

    public Func<Node[], object> PlanObject(Type type, XElement element, NodePlan? node)
    {
        var fill = PlanMembers(type, element, node);
        return nodes =>
        {
            // Held as object, a struct stays in one box, which the setters change and the caller
            // receives.
            var made = Activator.CreateInstance(type)!;
            fill(made, nodes);
            return made;
        };
    }

    public Action<object, Node[]> PlanMembers(Type type, XElement element, NodePlan? node)
    {
        var settings = new List<(Member Member, Supplier Value)>();
        foreach (var attribute in element.Attributes())
        {
            var member = Find(type, attribute.Name.LocalName, attribute);
            settings.Add((member, PlanValue(attribute, member.Type, node)));
        }

        foreach (var child in element.Elements())
        {
            // Only a name with exactly one dot passes, such as Text.font, and just the part after
            // the dot is looked up.
            var member = child.Name.LocalName.Split('.') is [_, var name]
                ? Find(type, name, child)
                : throw child.Error($"<{element.Name}> cannot hold <{child.Name}>; with a name it would be a node, which can.");
            settings.Add((member, PlanObjects(child, member.Type, node)));
        }

        var required = MembersOf(type).Where(member => member.IsRequired);
        // Creating an object by reflection does not enforce required members, so a missing one has
        // to be caught here.
        if (required.Except(settings.Select(setting => setting.Member)).FirstOrDefault() is { } unset)
        {
            throw element.Error($"<{element.Name}> needs \"{unset.Name}\".");
        }

        // Attributes are set first, then child elements, so of two values for one property the
        // last stays.
        return (target, nodes) => settings.ForEach(setting => setting.Member.Set(target, setting.Value(nodes)));
    }

    /// <summary>
    /// An exact match wins, so two members that differ only in case can both be reached.
    /// </summary>
    private static Member Find(Type type, string name, XObject where) =>
        Array.Find(MembersOf(type), member => member.Name == name)
        ?? Array.Find(MembersOf(type), member => member.Name.Equals(name, StringComparison.OrdinalIgnoreCase))
        ?? throw where.Error($"{type.Name} has no member \"{name}\" that can be set.");

    private static Member[] MembersOf(Type type) => Members.GetOrAdd(
        type, type => [.. type.GetMembers(BindingFlags.Instance | BindingFlags.Public).Select(Describe).OfType<Member>()]);

    /// <summary>
    /// An event is set by adding a handler, so it keeps those it already has; read-only fields and
    /// properties without a public setter are left out.
    /// </summary>
    private static Member? Describe(MemberInfo info) => info switch
    {
        FieldInfo { IsInitOnly: false } field => new Member(info, field.FieldType, field.SetValue),
        PropertyInfo { SetMethod.IsPublic: true } property => new Member(info, property.PropertyType, property.SetValue),
        EventInfo raised =>
            new Member(info, raised.EventHandlerType!, (target, value) => raised.AddEventHandler(target, (Delegate?)value)),
        _ => null,
    };

    private static Type? ItemType(Type type) =>
        type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>)
            ? type.GenericTypeArguments[0]
            : type.GetElementType();

    private static Supplier Collect(Type type, Supplier[] items) => nodes =>
    {
        // The array goes to the List constructor as one argument and is copied there; each call
        // makes a new collection.
        var array = Array.CreateInstance(ItemType(type)!, items.Length);
        for (var i = 0; i < items.Length; i++)
        {
            array.SetValue(items[i](nodes), i);
        }

        return type.IsArray ? array : (IList)Activator.CreateInstance(type, array)!;
    };

    /// <summary>Objects written as elements inside <c>&lt;Class.member&gt;</c>: one, or the items of a list.</summary>
    private Supplier PlanObjects(XElement member, Type type, NodePlan? node)
    {
        var kind = ItemType(type) ?? type;
        Supplier[] items = [.. member.Elements().Select(Supplier (item) =>
            TemplateTypes.IsOurs(kind) && TemplateTypes.Find(item, kind) is { } found && !found.IsSubclassOf(typeof(Component))
            && (found.IsValueType || found.GetConstructor([]) != null)
                ? PlanObject(found, item, node).Invoke
                : throw item.Error($"<{item.Name}> is not a {kind.Name} that can be written here."))];
        // The two differ only for a list or array, which may be empty; other members need exactly
        // one element.
        return kind != type ? Collect(type, items)
            : items is [var only] ? only
            : throw member.Error($"<{member.Name}> holds one object.");
    }

    private Supplier PlanValue(XAttribute attribute, Type type, NodePlan? node)
    {
        var text = attribute.Value;
        if (ItemType(type) is { } itemType)
        {
            // Items that hold blanks themselves, such as vectors, are set apart by commas.
            var separator = text.Contains(',') ? ',' : ' ';
            // With vectors, "0 0, 1 1" gives two items; a single one needs a trailing comma, as "0
            // 0," gives one item but "0 0" gives two.
            var words = text.Split(separator, StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
            var items = words.Select(word => new XAttribute(attribute.Name, word).From(attribute));
            return Collect(type, [.. items.Select(item => PlanValue(item, itemType, node))]);
        }

        if (ValueText.Read(attribute, Nullable.GetUnderlyingType(type) ?? type) is { } plain)
        {
            return _ => plain;
        }

        // This comes before the test for #, because a handler may also be written as #Name.Method.
        if (references != null && node != null && type.IsSubclassOf(typeof(Delegate)))
        {
            return references.Handler(attribute, text, type, node);
        }

        if (references != null && node != null && text.StartsWith('#'))
        {
            return references.Reference(attribute, text, type, node);
        }

        var asset = source.Resolve(text, type) ?? throw attribute.Error($"there is no {type.Name} \"{text}\".");
        return _ => asset;
    }

    private sealed record Member(MemberInfo Info, Type Type, Action<object, object?> Set)
    {
        public string Name => Info.Name;

        public bool IsRequired { get; } = Info.IsDefined(typeof(RequiredMemberAttribute));
    }
}
