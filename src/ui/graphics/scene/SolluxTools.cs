using KestPlugin;

namespace KestUI;

/// <summary>Helpers for components that are set up by hand.</summary>
public abstract class SolluxTools
{
    public static T AddMissingComponent<T>(Node node)
        where T : Component, new() => node.GetOrAddComponent<T>();

    public static string RemoveSpaceInString(string text) => text.Replace(" ", "", StringComparison.Ordinal);

    /// <summary>"Class/method", for showing a callback.</summary>
    public static string GetFuncName(object? obj, string? method) =>
        obj == null ? "<null>" : string.IsNullOrEmpty(method) ? $"{obj.GetType()}" : $"{obj.GetType()}/{method}";

    /// <summary>A hook for authoring tools; it does nothing at run time.</summary>
    public static void RegisterUndo(object obj, string name)
    {
    }

    /// <summary>A hook for authoring tools; it does nothing at run time.</summary>
    public static void SetDirty(object obj)
    {
    }
}
