using KestPlugin;

namespace Game;

/// <summary>The picture that fills the window behind every page.</summary>
public sealed class Wallpaper : Singleton<Wallpaper>
{
    public required RawPicture rawWallPaper { get; set; }

    public void Show(int index)
    {
        rawWallPaper.Texture = Assets.Load<Sprite>($"Main_WallPaper_{index}");
        rawWallPaper.Node.SetActive(true);
    }
}
