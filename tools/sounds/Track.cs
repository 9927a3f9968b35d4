namespace Trefoil.Tools.Sounds;

/// <summary>A mono or stereo mix in the making. In a loop, whatever rings past the end carries on at the start.</summary>
internal sealed class Track
{
    private readonly double[][] _channels;
    private readonly bool _loops;

    private Track(int sampleRate, int channelCount, double seconds, bool loops)
    {
        SampleRate = sampleRate;
        _loops = loops;
        _channels = [.. Enumerable.Range(0, channelCount).Select(_ => new double[(int)Math.Round(seconds * sampleRate)])];
    }

    public int SampleRate { get; }

    private int Frames => _channels[0].Length;

    public static Track Effect(double seconds) => new(44_100, 1, seconds, loops: false);

    public static Track Loop(double seconds) => new(32_000, 2, seconds, loops: true);

    /// <summary>Mixes a sound in; <paramref name="pan"/> runs from -1 (left) to 1 (right).</summary>
    public Track Add(double[] samples, double atSeconds, double level, double pan = 0)
    {
        var start = (int)Math.Round(atSeconds * SampleRate);
        var length = _loops ? samples.Length : Math.Min(samples.Length, Frames - start);
        var angle = (pan + 1) * Math.PI / 4;
        foreach (var (index, channel) in _channels.Index())
        {
            var gain = level * (index == 0 ? Math.Cos(angle) : Math.Sin(angle));
            for (var i = 0; i < length; i++)
            {
                channel[(start + i) % channel.Length] += gain * samples[i];
            }
        }

        return this;
    }

    public Track AddRoom(double decaySeconds, double level)
    {
        foreach (var (index, channel) in _channels.Index())
        {
            var room = new Room(SampleRate, decaySeconds, side: index);
            if (_loops)
            {
                // The room hears the ending first, so that its echoes are already there when the loop begins.
                room.Echo(channel[^(int)(2 * decaySeconds * SampleRate)..]);
            }

            var echoes = room.Echo(channel);
            for (var i = 0; i < channel.Length; i++)
            {
                channel[i] += level * echoes[i];
            }
        }

        return this;
    }

    /// <summary>The finished sound, with quiet ends and its loudest sample at <paramref name="peakDecibels"/> dBFS.</summary>
    public Wave Master(double peakDecibels)
    {
        if (!_loops)
        {
            Fade.Out(_channels[0], Frames / 4);
        }

        var first = _loops ? QuietestCut() : 0;
        var gain = short.MaxValue * Math.Pow(10, peakDecibels / 20) / _channels.Max(channel => channel.Max(Math.Abs));
        var samples = new short[Frames * _channels.Length];
        for (var i = 0; i < samples.Length; i++)
        {
            var (frame, channel) = Math.DivRem(i, _channels.Length);
            samples[i] = (short)Math.Round(gain * _channels[channel][(first + frame) % Frames]);
        }

        return new Wave(SampleRate, _channels.Length, samples);
    }

    // A loop cannot fade at its ends, yet its first play starts from silence.
    // So it begins just before the first beat, at a moment when every channel crosses zero.
    private int QuietestCut() => Enumerable.Range(Frames - (SampleRate / 5), SampleRate / 5)
        .MinBy(frame => _channels.Sum(channel => Math.Abs(channel[frame - 1]) + Math.Abs(channel[frame])));
}
