namespace Trefoil.Engine;

/// <summary>A channel of sound with one volume. It is silent while it is disabled.</summary>
public sealed class Speaker : Component
{
    /// <summary>What <see cref="Play"/> plays; a speaker that has one when it is enabled starts by itself.</summary>
    public Sound? Clip { get; set; }

    public bool Loop { get; set; }

    public float Volume { get; set; } = 1;

    /// <summary>Plays <see cref="Clip"/> from its beginning, in place of all that this speaker plays.</summary>
    public void Play()
    {
        Stop();
        Start(Clip, Loop);
    }

    /// <summary>Plays a sound once, over whatever else is playing.</summary>
    public void PlayOnce(Sound sound) => Start(sound, loops: false);

    protected override void OnEnable() => Play();

    protected override void OnDisable() => Stop();

    private void Stop() => Runtime.Current.Mixer.Stop(this);

    private void Start(Sound? sound, bool loops)
    {
        if (IsRunning && sound is { Length: > 0 })
        {
            Runtime.Current.Mixer.Start(this, sound, loops);
        }
    }
}
