using KestPlugin;

namespace UI;

/// <summary>The busy indicator. It stays invisible for its first second, so that a quick request never shows it.</summary>
public sealed class WaitTip : Singleton<WaitTip>
{
    private const float Patience = 1;
    private const float FadeTime = 0.1f;

    public required AlphaGroup CanvasGroup { get; set; }

    public static void Show()
    {
        Ins?.Node.SetActive(true);
        Ins?.StartRoutine(Ins.AppearLater());
    }

    public static void Hide() => Ins?.Node.SetActive(false);

    protected override void OnWake()
    {
        base.OnWake();
        Node.SetActive(false);
    }

    protected override void OnDisable()
    {
        CanvasGroup.Node.KillMotions();
        CanvasGroup.Alpha = 0;
    }

    private IEnumerator<Wait> AppearLater()
    {
        yield return Wait.RealSeconds(Patience);

        // It stops clicks while it is up, so it must not stay unseen over a frozen game.
        CanvasGroup.FadeTo(1, FadeTime).Unscaled();
    }
}
