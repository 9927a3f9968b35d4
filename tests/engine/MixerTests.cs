/*
 * Checks the mixer's output sample by sample. Clip turns 16-bit samples into a WAV inside a
 * bundle, so the sounds pass through the real loader, and Left renders the next stretch of the mix
 * and keeps one channel.
 */
using System.Runtime.InteropServices;

namespace Trefoil.Tests.Engine;

public sealed class MixerTests : HarnessTest
{
    /// <summary>
    /// A quarter of full scale: 8192 / 32768 = 0.25.
    /// </summary>
    private const short Quarter = 8192;

    private readonly Speaker _speaker;

    public MixerTests() => _speaker = new Node("Speaker").Add<Speaker>();

    [Fact]
    public void One_shots_overlap_at_their_speakers_volume_and_then_end()
    {
        _speaker.Volume = 0.5f;
        _speaker.PlayOnce(Clip(Quarter, Quarter));
        _speaker.PlayOnce(Clip(Quarter));

        // At half volume each shot gives 0.125. Both sound in the first sample, one in the second
        // and none in the third.
        Assert.Equal([0.25f, 0.125f, 0], Left(3));
        Assert.Empty(Game.Runtime.Mixer.Playing);
    }

    [Fact]
    public void A_loop_has_no_seam_from_one_buffer_to_the_next()
    {
        (_speaker.Clip, _speaker.Loop) = (Clip(Quarter, 0, -Quarter), true);
        _speaker.Play();

        // The first buffer stops after two of the three samples, so the second must begin with the
        // third, -0.25.
        Assert.Equal([0.25f, 0, -0.25f, 0.25f, 0, -0.25f, 0.25f], [.. Left(2), .. Left(5)]);
    }

    [Fact]
    public void Loud_sums_stay_within_full_scale_and_the_loop_outlasts_any_number_of_effects()
    {
        // The looped music is silent, so it adds nothing to the sums.
        var music = Clip(0, 0);
        (_speaker.Clip, _speaker.Loop) = (music, true);
        _speaker.Play();
        Array.ForEach(new int[100], _ => _speaker.PlayOnce(Clip(short.MaxValue, short.MinValue)));

        var samples = Left(2);

        Assert.InRange(samples[0], 0.9f, 1);
        Assert.InRange(samples[1], -1, -0.9f);
        Assert.Equal([music], Game.Runtime.Mixer.Playing);
    }

    private static Sound Clip(params short[] samples)
    {
        // The WAV format chunk as little-endian integers: its length, then PCM with one channel,
        // the sample rate, the bytes per second, and 2 bytes per frame with 16 bits per sample.
        int[] format = [16, 0x0001_0001, Mixer.SampleRate, Mixer.SampleRate * 2, 0x0010_0002];
        byte[] wav =
        [
            .. "RIFF\0\0\0\0WAVEfmt "u8, .. MemoryMarshal.AsBytes(format.AsSpan()),
            .. "data"u8, .. BitConverter.GetBytes(samples.Length * 2), .. MemoryMarshal.AsBytes(samples.AsSpan()),
        ];
        return Bundle.Open(BundleZip.Of([("Clip.wav", wav)]))!.Load<Sound>("Clip")!;
    }

    /// <summary>
    /// The buffer interleaves left and right, so even indexes are left. Rendering moves playback
    /// on, and the next call continues from there.
    /// </summary>
    private float[] Left(int count)
    {
        var samples = new float[count * 2];
        Game.Runtime.Mixer.Render(samples);
        return [.. samples.Where((_, index) => index % 2 == 0)];
    }
}
