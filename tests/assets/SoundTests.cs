/*
 * Measures the packaged WAV files and compares them with what SoundsCommand makes. Load turns a
 * file into a Wave, ChannelsOf splits that into one array per channel, and the tests measure peak,
 * offset, ends and loudness on those arrays.
 */
using System.Runtime.InteropServices;
using Trefoil.Tools.Sounds;

namespace Trefoil.Tests.Assets;

/// <summary>Measures the packaged sounds.</summary>
public class SoundTests
{
    private const double FullScale = 32768;
    /// <summary>
    /// In sample steps: 16 of 32768 is about 66 decibels below full scale.
    /// </summary>
    private const int Inaudible = 16;

    public static TheoryData<string> EverySound => [.. SoundsCommand.Sounds.Keys];

    [Theory]
    [MemberData(nameof(EverySound))]
    public void A_sound_has_headroom_no_offset_and_no_step_at_either_end(string name)
    {
        Assert.All(ChannelsOf(Load(name)), samples =>
        {
            // The peak in decibels: 16384 is half of full scale, about -6, and passes. Silence
            // gives minus infinity and fails.
            Assert.InRange(20 * Math.Log10(samples.Max(Math.Abs) / FullScale), -20, -3);
            Assert.InRange(samples.Average(), -Inaudible, Inaudible);
            Assert.InRange(samples[0], -Inaudible, Inaudible);
            Assert.InRange(samples[^1], -Inaudible, Inaudible);
        });
    }

    [Fact]
    public void The_music_is_long_and_rings_on_through_its_loop_point()
    {
        var music = Load("music");
        // The number of samples in a fiftieth of a second, such as 882 at 44100 per second.
        var moment = music.SampleRate / 50;

        Assert.All(ChannelsOf(music), samples =>
        {
            Assert.True(samples.Length >= 45 * music.SampleRate);
            // When the music loops, the first sample follows the last, so a gap between them would
            // be a step in the sound.
            Assert.InRange(samples[0] - samples[^1], -Inaudible, Inaudible);
            Assert.InRange(Loudness(samples[..moment]) / Loudness(samples[^moment..]), 0.5, 2);
        });
    }

    [Fact]
    public void The_music_stays_beneath_every_effect()
    {
        // The first channel stands for the music. Single makes the test fail for an effect that
        // has more than one channel.
        var music = Loudness(ChannelsOf(Load("music")).First());

        Assert.All(SoundsCommand.Sounds.Keys.Except(["music"]), name =>
            Assert.True(Loudness(ChannelsOf(Load(name)).Single()) > music));
    }

    [Theory]
    [MemberData(nameof(EverySound))]
    public void A_packaged_sound_is_what_the_tool_makes(string name)
    {
        var packaged = Load(name);
        var made = SoundsCommand.Sounds[name]();

        Assert.Equal(made.ToBytes()[..Wave.HeaderSize], BytesOf(name)[..Wave.HeaderSize]);
        Assert.Equal(made.Samples.Length, packaged.Samples.Length);

        // Floating point may round differently on another machine.
        Assert.InRange(made.Samples.Zip(packaged.Samples, (a, b) => Math.Abs(a - b)).Max(), 0, 1);
    }

    private static byte[] BytesOf(string name) => File.ReadAllBytes(Repository.PathOf($"assets/Audio/{name}.wav"));

    /// <summary>
    /// Takes the channel count and the sample rate from their fixed places in the WAV header, and
    /// everything after the header as 16-bit samples.
    /// </summary>
    private static Wave Load(string name)
    {
        var file = BytesOf(name);
        return new Wave(
            SampleRate: BitConverter.ToInt32(file, 24),
            Channels: BitConverter.ToInt16(file, 22),
            Samples: MemoryMarshal.Cast<byte, short>(file.AsSpan(Wave.HeaderSize)).ToArray());
    }

    /// <summary>
    /// Samples of the channels alternate: with two channels, the first owns samples 0, 2, 4 and the
    /// second 1, 3, 5.
    /// </summary>
    private static IEnumerable<double[]> ChannelsOf(Wave wave) => Enumerable.Range(0, wave.Channels)
        .Select(channel => wave.Samples.Where((_, i) => i % wave.Channels == channel).Select(sample => (double)sample).ToArray());

    /// <summary>
    /// The root mean square, so sign does not matter: 3 and -4 give the root of 12.5, about 3.5.
    /// </summary>
    private static double Loudness(double[] samples) => Math.Sqrt(samples.Average(sample => sample * sample));
}
