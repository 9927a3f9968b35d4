using KestPlugin;

namespace UI;

/// <summary>The black layer that the screen fades through.</summary>
public sealed class Black : Singleton<Black>
{
    private Sequence? s;

    public required AlphaGroup CanvasGroup { get; set; }

    private static Black Layer => Ins ?? throw new InvalidOperationException("The scene has no black layer.");

    /// <summary>Brings the screen out of black.</summary>
    public static void FadeIn(float duration, Action? onFadeIn) => Layer.Clear(Layer.Restart(alpha: 1), duration, onFadeIn);

    /// <summary>Takes the screen to black and out of it again, in half the time each.</summary>
    public static void FadeOutIn(float duration, Action? onFadeOut, Action? onFadeIn)
    {
        var darken = Layer.Restart(alpha: 0).Append(Layer.CanvasGroup.FadeTo(1, duration / 2)).Call(() => onFadeOut?.Invoke());
        Layer.Clear(darken, duration / 2, onFadeIn);
    }

    protected override void OnWake()
    {
        base.OnWake();
        Node.SetActive(false);
    }

    private Sequence Restart(float alpha)
    {
        s?.Kill();
        Node.SetActive(true);
        CanvasGroup.Alpha = alpha;
        return s = Motion.Sequence(Node);
    }

    private void Clear(Sequence sequence, float seconds, Action? onClear) =>
        sequence.Append(CanvasGroup.FadeTo(0, seconds)).Then(() =>
        {
            Node.SetActive(false);
            onClear?.Invoke();
        });
}
