using KestPlugin;

namespace UI;

/// <summary>The game's three channels of sound, and the clips that code plays on them.</summary>
public sealed class AudioManager : Singleton<AudioManager>
{
    private bool musicIsOn;

    public required AudioPlayer MusicPlayer { get; set; }

    public required AudioPlayer SfxPlayer { get; set; }

    public required AudioPlayer VoicePlayer { get; set; }

    /// <summary>The resource paths of the pieces of music.</summary>
    public required string[] MusicList { get; set; }

    public required Sound Block_Fly { get; set; }

    public required Sound Block_Destroy { get; set; }

    public required Sound Game_Win { get; set; }

    public required Sound GetCoin { get; set; }

    public void PlayRandomMusic() => MusicPlayer.Play(MusicList[Dice.Range(0, MusicList.Length)]);

    /// <summary>Silences the music, if it is at full volume, until <see cref="VideoPlayCancel"/>.</summary>
    public void VideoPlayStart()
    {
        musicIsOn = MusicPlayer.Vol >= 1;
        if (musicIsOn)
        {
            MusicPlayer.Vol = 0;
        }
    }

    public void VideoPlayCancel()
    {
        if (musicIsOn)
        {
            MusicPlayer.Vol = 1;
            PlayRandomMusic();
        }
    }
}
