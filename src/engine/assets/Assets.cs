namespace Trefoil.Engine;

/// <summary>The assets that came with the game.</summary>
public static class Assets
{
    public static AssetFolder Packaged => Runtime.Current.Setup.Assets;

    /// <summary>The packaged asset of that type at a resource path, or null.</summary>
    public static T? Load<T>(string path)
        where T : class => Packaged.Load<T>(path);
}

/// <summary>The content of a ".json" or ".txt" asset.</summary>
public sealed record TextAsset(string Text);

/// <summary>
/// An asset that is an object in an XML file: the root element names its class, and attributes set its members.
/// </summary>
public abstract class DataAsset
{
    /// <summary>Runs once the members are set, with where the asset was found.</summary>
    protected internal virtual void OnLoad(AssetSource source, string path)
    {
    }
}

/// <summary>An asset file is wrong; the message gives the file and the line.</summary>
public sealed class AssetException(string message) : Exception(message);
