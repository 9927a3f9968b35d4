/*
 * Ties each toggle to the volume of one audio channel. On wake, Bind sets the toggle from the
 * channel's volume and then subscribes its handler. From then on a change goes through Switch,
 * which writes the volume and swaps the on and off nodes.
 */
namespace UI;

/// <summary>The music and sound switches of the main menu and the pause dialog.</summary>
public sealed class AudioSwitches : Component
{
    public required Toggle togMusic { get; set; }

    public required Toggle togSound { get; set; }

    public required Node goMusicOn { get; set; }

    public required Node goMusicOff { get; set; }

    public required Node goSoundOn { get; set; }

    public required Node goSoundOff { get; set; }

    private static AudioManager Audio => AudioManager.Ins!;

    public void togOpenMusic(bool isOn) => Switch(Audio.MusicPlayer, isOn, goMusicOn, goMusicOff);

    public void togOpenSound(bool isOn) => Switch(Audio.SfxPlayer, isOn, goSoundOn, goSoundOff);

    protected override void OnWake()
    {
        Bind(togMusic, Audio.MusicPlayer, togOpenMusic);
        Bind(togSound, Audio.SfxPlayer, togOpenSound);
    }

    private static void Bind(Toggle toggle, AudioPlayer channel, Action<bool> apply)
    {
        toggle.IsOn = channel.Vol > 0;
        toggle.OnChange += apply;
        // Brings the nodes into line at the start. It also writes the volume, so a channel at 0.4
        // counts as on and goes to 1.
        apply(toggle.IsOn);
    }

    private static void Switch(AudioPlayer channel, bool isOn, Node on, Node off)
    {
        channel.Vol = isOn ? 1 : 0;
        on.SetActive(isOn);
        off.SetActive(!isOn);
    }
}
