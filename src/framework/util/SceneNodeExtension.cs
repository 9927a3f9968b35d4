namespace KestPlugin;

/// <summary>Conveniences on scene nodes.</summary>
public static class SceneNodeExtension
{
    public static T GetOrAddComponent<T>(this Node node) where T : Component, new() => node.Get<T>() ?? node.Add<T>();
}
