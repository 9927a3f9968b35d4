using KestPlugin.Update;

namespace UI;

/// <summary>Sprites by name. An atlas that lists none itself holds those in the folder of its own name.</summary>
public sealed class Atlas : DataAsset
{
    private Dictionary<string, Sprite>? Dics;

    /// <summary>The folder that the sprites were taken from, if they were.</summary>
    public string? SpriteAtlas { get; private set; }

    public Sprite?[]? Sprites { get; set; }

    /// <summary>The name of each of <see cref="Sprites"/>; of two equal names the first holds.</summary>
    public string[] SpriteNames { get; set; } = [];

    /// <summary>A sprite of the game's icon atlas.</summary>
    public static Sprite? Icon(string spriteName) => UResources.Load<Atlas>("UI/Atlas/Icon")?.GetSprite(spriteName);

    public Sprite? GetSprite(string spriteName) => (Dics ??= Index())?.GetValueOrDefault(spriteName);

    protected override void OnLoad(AssetSource source, string path)
    {
        if (Sprites == null)
        {
            SpriteAtlas = path;
            SpriteNames = [.. source.List(path)];
            Sprites = [.. SpriteNames.Select(name => source.Load<Sprite>($"{path}/{name}"))];
        }

        Dics = Index();
    }

    private Dictionary<string, Sprite>? Index()
    {
        if (Sprites == null)
        {
            return null;
        }

        var byName = new Dictionary<string, Sprite>();
        foreach (var (sprite, name) in Sprites.Zip(SpriteNames))
        {
            if (sprite == null)
            {
                Log.Error($"null sprite for {name}");
            }
            else
            {
                byName.TryAdd(name, sprite);
            }
        }

        return byName;
    }
}
