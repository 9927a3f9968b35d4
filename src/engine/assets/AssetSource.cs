using System.Text;
using System.Xml.Linq;

namespace Trefoil.Engine;

/// <summary>A tree of asset files. A resource path is a file's path in it, with "/" and less the extension.</summary>
public abstract class AssetSource
{
    private const int LongestChain = 16;

    private static readonly (string Extension, Type Type)[] Formats =
    [
        (".svg", typeof(Sprite)), (".png", typeof(Sprite)), (".jpg", typeof(Sprite)),
        (".json", typeof(TextAsset)), (".txt", typeof(TextAsset)),
        (".wav", typeof(Sound)),
        (".xml", typeof(Sprite)), (".xml", typeof(Template)), (".xml", typeof(DataAsset)),
    ];

    private readonly Dictionary<string, object> _loaded = [];
    private readonly Dictionary<string, XElement> _documents = [];
    private readonly HashSet<string> _loading = [];
    private readonly Lock _lock = new();

    /// <summary>The path of every file, with its extension.</summary>
    public abstract IReadOnlySet<string> Files { get; }

    /// <summary>Where to look for what this source's assets refer to and it does not hold.</summary>
    internal virtual AssetSource? Fallback => null;

    /// <summary>Whether the files come from outside the program, so that they are checked before they are drawn.</summary>
    internal virtual bool IsDownloaded => false;

    public T? Load<T>(string path)
        where T : class => (T?)Load(path, typeof(T));

    /// <summary>
    /// The asset of a type at a resource path, or null; <see cref="object"/> stands for any type. Each is made once,
    /// and any thread may ask: one that asks while another makes the asset waits for it.
    /// </summary>
    /// <exception cref="AssetException">The asset's file is there, and wrong.</exception>
    public object? Load(string path, Type type)
    {
        lock (_lock)
        {
            foreach (var (extension, kind) in Formats)
            {
                if ((type.IsAssignableFrom(kind) || kind.IsAssignableFrom(type))
                    && Files.Contains(path + extension)
                    && LoadFile(path, extension) is var asset
                    && type.IsInstanceOfType(asset))
                {
                    return asset;
                }
            }

            return null;
        }
    }

    /// <summary>The names of the assets directly in a folder, in ordinal order.</summary>
    public IEnumerable<string> List(string folder) => Files
        .Where(file => file.StartsWith(folder + "/", StringComparison.Ordinal) && file.LastIndexOf('/') == folder.Length)
        .Select(file => Path.GetFileNameWithoutExtension(file))
        .Order(StringComparer.Ordinal);

    /// <summary>Loads what one of this source's assets refers to.</summary>
    internal object? Resolve(string path, Type type) => Load(path, type) ?? Fallback?.Resolve(path, type);

    /// <summary>The root element of an XML file here or in the fallback.</summary>
    internal XElement? Document(string file)
    {
        if (!Files.Contains(file))
        {
            return Fallback?.Document(file);
        }

        lock (_lock)
        {
            if (!_documents.TryGetValue(file, out var root))
            {
                _documents[file] = root = AssetXml.Parse(file, Read(file));
            }

            return root;
        }
    }

    /// <summary>The bytes of one of <see cref="Files"/>; any thread may ask.</summary>
    internal abstract byte[] Read(string file);

    private object LoadFile(string path, string extension)
    {
        var file = path + extension;
        if (_loaded.TryGetValue(file, out var asset))
        {
            return asset;
        }

        if (_loading.Count == LongestChain || !_loading.Add(file))
        {
            throw new AssetException($"{file}(1): the asset refers to itself, or lies at the end of too long a chain.");
        }

        try
        {
            return _loaded[file] = Decode(path, file, extension);
        }
        finally
        {
            _loading.Remove(file);
        }
    }

    private object Decode(string path, string file, string extension) => extension switch
    {
        ".svg" => SpriteFiles.ReadSvg(this, file),
        ".png" or ".jpg" => SpriteFiles.ReadBitmap(this, file),
        ".wav" => new Sound(path, Read(file)),
        ".xml" => DecodeXml(path, AssetXml.Parse(file, Read(file))),
        _ => new TextAsset(Encoding.UTF8.GetString(Read(file)).TrimStart('\uFEFF')),
    };

    private object DecodeXml(string path, XElement root)
    {
        var name = path[(path.LastIndexOf('/') + 1)..];
        if (root.Name == "View")
        {
            return SpriteFiles.ReadView(this, name, root);
        }

        if (TemplateTypes.Find(root, typeof(DataAsset)) is not { } type)
        {
            return new Template(name, root, this);
        }

        var asset = (DataAsset)new MemberBinder(this, null).PlanObject(type, root, null)([]);
        asset.OnLoad(this, path);
        return asset;
    }
}
