using System.Reflection;

namespace KestUI;

/// <summary>Finds methods that templates and the stack call by name.</summary>
internal static class MethodLookup
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>The methods of that name, public or not, of the nearest class that has any, from this one up.</summary>
    public static MethodInfo[] InstanceMethods(this Type type, string name)
    {
        var methods = Array.FindAll(type.GetMethods(Declared), method => method.Name == name);
        return methods.Length > 0 || type.BaseType == null ? methods : type.BaseType.InstanceMethods(name);
    }
}
