using KestPlugin;

namespace UI;

/// <summary>The title and the decorations that lie on the wallpaper while the main menu is in front.</summary>
public sealed class MainBGManager : Singleton<MainBGManager>
{
    private const float CoveredAlpha = 0.58f;

    /// <summary>The emblem.</summary>
    public required Picture flower { get; set; }

    /// <summary>The logo.</summary>
    public required Picture word { get; set; }

    public required Node[] hide { get; set; }

    public void onMainBoardCover() => Present(CoveredAlpha, shown: false);

    public void onMainBoardResume() => Present(1, shown: true);

    private void Present(float alpha, bool shown)
    {
        flower.Color = word.Color = Color.White with { A = alpha };
        Array.ForEach(hide, node => node.SetActive(shown));
    }
}
