using KestPlugin.Update;

namespace UI;

/// <summary>One channel of sound, over the speaker on its node, with a volume that is kept between runs.</summary>
public sealed class AudioPlayer : Component
{
    private float _vol;
    private Speaker _source = null!;

    /// <summary>The preference that holds the volume; each channel needs its own.</summary>
    public string saveKey { get; set; } = "Vol";

    public float defalutVol { get; set; } = 1;

    public float Vol
    {
        get => _vol;
        set
        {
            _source.Volume = _vol = value;
            Prefs.Set(saveKey, value);
        }
    }

    public Speaker Source => _source;

    /// <summary>Plays over whatever is sounding; on a looping channel, in its place. A muted channel starts nothing.</summary>
    public void Play(Sound? clip)
    {
        if (clip == null || _vol <= 0)
        {
            return;
        }

        if (_source.Loop)
        {
            _source.Clip = clip;
            _source.Play();
        }
        else
        {
            _source.PlayOnce(clip);
        }
    }

    public void Play(string clipPath) => Play(UResources.Load<Sound>(clipPath));

    protected override void OnWake()
    {
        _source = Node.Get<Speaker>() ?? throw new InvalidOperationException($"{this} needs a speaker on its node.");
        _source.Volume = _vol = Prefs.GetFloat(saveKey, defalutVol);
    }
}
