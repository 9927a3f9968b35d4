using KestPlugin.Localization;
using UI;

namespace KestPlugin.UI;

/// <summary>Gives a picture the current language's variant of a sprite when it wakes.</summary>
public sealed class ImageSpriteReassign : Component
{
    /// <summary>The atlas that holds the sprite; without one, <see cref="spriteName"/> is a resource path.</summary>
    public string atlasPath { get; set; } = "";

    public string spriteName { get; set; } = "";

    /// <summary>Whether the picture takes the sprite's own size.</summary>
    public bool autoResize { get; set; }

    public Picture? image { get; set; }

    public void ReAssign()
    {
        image ??= Node.Get<Picture>();
        image?.Sprite = atlasPath == ""
            ? LResources.Load<Sprite>(spriteName)
            : LResources.Load<Atlas>(atlasPath)?.GetSprite(spriteName);
        if (autoResize)
        {
            image?.SetNativeSize();
        }
    }

    protected override void OnWake() => ReAssign();
}
