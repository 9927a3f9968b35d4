namespace KestUI;

/// <summary>Fades the speaker on its node, and switches it off while it is too quiet to hear.</summary>
public sealed class TweenVolume() : PropertyTween<float>(1)
{
    private const float LeastAudible = 0.01f;

    private Speaker? _speaker;

    public override float value
    {
        get => FindSpeaker()?.Volume ?? 0;
        set => FindSpeaker()?.Volume = value;
    }

    /// <summary>Even without a duration the volume changes only at the tween's first step.</summary>
    public static TweenVolume Begin(Node node, float duration, float targetVolume)
    {
        var tween = Restart<TweenVolume>(node, duration);
        tween.AimAt(targetVolume);
        return tween;
    }

    protected override float ValueAt(float factor) => float.Lerp(from, to, factor);

    protected override void OnUpdate(float factor, bool isFinished)
    {
        base.OnUpdate(factor, isFinished);
        _speaker?.Enabled = _speaker.Volume > LeastAudible;
    }

    private Speaker? FindSpeaker()
    {
        _speaker ??= Node.Get<Speaker>();
        if (_speaker == null)
        {
            Log.Error($"{this} needs an audio source to work with.");
            Enabled = false;
        }

        return _speaker;
    }
}
