/*
 * Checks the music, effect and voice channels of AudioManager by comparing what the mixer is
 * playing, in order of starting, and the volumes that the channels report.
 */
using KestPlugin.Update;
using UI;

namespace Trefoil.Tests.Ui;

public sealed class AudioChannelTests
{
    /// <summary>
    /// Looked up on each use, because a test may start a second game, which has its own manager.
    /// </summary>
    private static AudioManager Audio => AudioManager.Ins!;

    [Fact]
    public void Effects_overlap_while_a_piece_of_music_replaces_the_last()
    {
        using var game = TestScreen.Start();
        TestScreen.Page("""<Node><GreenButton name="Ok" /><PlaySfxOnEnable clip="Audio/win" /></Node>""");

        game.Click("Ok");
        // A clip that does not exist adds nothing to the mixer and raises no error.
        Audio.SfxPlayer.Play("Audio/nothing");
        Assert.Equal(Sounds("music", "win", "click"), game.Runtime.Mixer.Playing);

        // The new piece is the same sound, so only its move to the end of the list shows that the
        // old one was stopped and replaced.
        Audio.PlayRandomMusic();
        Assert.Equal(Sounds("win", "click", "music"), game.Runtime.Mixer.Playing);
    }

    [Fact]
    public void Each_channel_keeps_its_own_volume_and_muted_music_is_there_to_be_switched_on()
    {
        using var folder = new TempFolder();
        var options = new HarnessOptions { UserFolder = folder.Path };
        // This game must be disposed before the next one starts: both use the same user folder,
        // which carries the volumes over.
        using (TestScreen.Start(options))
        {
            (Audio.MusicPlayer.Vol, Audio.SfxPlayer.Vol) = (0, 0);
        }

        using var game = TestScreen.Start(options);
        Assert.Equal((0, 0, 1), (Audio.MusicPlayer.Source.Volume, Audio.SfxPlayer.Vol, Audio.VoicePlayer.Vol));

        Audio.MusicPlayer.Vol = 1;
        Audio.SfxPlayer.Play(Audio.GetCoin);
        // Muted music goes on playing silently, so raising its volume is enough to hear it. An
        // effect at volume 0 is not started at all.
        Assert.Equal(Sounds("music"), game.Runtime.Mixer.Playing);
        Assert.Equal(1, Audio.MusicPlayer.Source.Volume);
    }

    /// <summary>
    /// The muted case shows that the earlier volume is restored, rather than music simply being
    /// switched back on.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_video_leaves_the_music_as_it_found_it(float volume)
    {
        using var game = TestScreen.Start();
        Audio.MusicPlayer.Vol = volume;

        Audio.VideoPlayStart();
        Assert.Equal(0, Audio.MusicPlayer.Vol);
        Audio.VideoPlayCancel();
        Assert.Equal(volume, Audio.MusicPlayer.Vol);
    }

    private static IEnumerable<Sound> Sounds(params string[] names) =>
        names.Select(name => UResources.Load<Sound>($"Audio/{name}")!);
}
