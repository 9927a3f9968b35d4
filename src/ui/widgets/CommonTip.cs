using KestPlugin;

namespace UI;

/// <summary>The toast: one short text at a time, shown for two seconds even while the game is frozen.</summary>
public sealed class CommonTip : Singleton<CommonTip>
{
    private const float FadeInTime = 0.2f;
    private const float HoldTime = 1.2f;
    private const float FadeOutTime = 0.6f;

    private Motion? se;

    public required AlphaGroup CanvasGroup { get; set; }

    public required Label Content { get; set; }

    public static void Show(string text)
    {
        // A late answer may ask for a toast in the frame of a restart, when there is no layer to show it on.
        if (Ins == null && ModTip.Ins is { IsAlive: true })
        {
            ModTip.Ins.Spawn("UI/CommonTip");
        }

        Ins?.Play(text);
    }

    private void Play(string text)
    {
        Node.SetActive(true);
        Content.Markup = false;
        Content.Text = text;
        CanvasGroup.Alpha = 0;
        se?.Kill();
        se = Motion.Sequence(Node)
            .Append(CanvasGroup.FadeTo(1, FadeInTime))
            .Pause(HoldTime)
            .Append(CanvasGroup.FadeTo(0, FadeOutTime))
            .Unscaled()
            .Then(() => Node.SetActive(false));
    }
}
