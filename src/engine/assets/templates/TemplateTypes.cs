using System.Reflection;
using System.Xml.Linq;

namespace Trefoil.Engine;

/// <summary>
/// The classes that asset files may name: the public ones of this program, and no others. Assets may be read on a
/// worker, so every thread may ask.
/// </summary>
internal static class TemplateTypes
{
    private static readonly HashSet<Assembly> Assemblies = [];
    private static readonly Dictionary<string, List<Type>> ByName = [];
    private static readonly Lock Guard = new();

    public static void Add(Assembly assembly)
    {
        lock (Guard)
        {
            if (!Assemblies.Add(assembly))
            {
                return;
            }

            foreach (var type in assembly.GetExportedTypes().Where(type => type is { IsAbstract: false, IsGenericType: false }))
            {
                ByName.TryAdd(type.Name, []);
                ByName[type.Name].Add(type);
            }
        }
    }

    public static bool IsOurs(Type type)
    {
        lock (Guard)
        {
            return Assemblies.Contains(type.Assembly);
        }
    }

    /// <summary>The class of a kind that an element names, if there is one.</summary>
    public static Type? Find(XElement element, Type kind)
    {
        List<Type>? named;
        lock (Guard)
        {
            named = ByName.GetValueOrDefault(element.Name.LocalName)?.FindAll(kind.IsAssignableFrom);
        }

        return named switch
        {
            null or [] => null,
            [var type] => type,
            var several => throw element.Error($"<{element.Name}> may mean {string.Join(" or ", several)}."),
        };
    }
}
