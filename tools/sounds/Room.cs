namespace Trefoil.Tools.Sounds;

/// <summary>A soft reverb for one channel: parallel echoes that dull as they repeat, smeared by all-pass filters.</summary>
internal sealed class Room(int sampleRate, double decaySeconds, int side)
{
    private const double Brightness = 0.6;
    private const double Smear = 0.6;

    // No two delays are in a simple ratio, or the room would ring at a pitch; the sides differ to give it width.
    private readonly Delay[] _walls = Delays(sampleRate, side, [29.3, 33.7, 37.9, 41.3, 46.1, 50.9, 56.3, 61.7]);
    private readonly Delay[] _diffusers = Delays(sampleRate, side, [11.3, 7.1, 3.7]);

    /// <summary>The reverberation alone. The room keeps ringing from one call into the next.</summary>
    public double[] Echo(double[] dry)
    {
        var wet = new double[dry.Length];
        foreach (var wall in _walls)
        {
            Reflect(wall, dry, wet);
        }

        foreach (var diffuser in _diffusers)
        {
            Diffuse(diffuser, wet);
        }

        return wet;
    }

    private static Delay[] Delays(int sampleRate, int side, double[] milliseconds) =>
        [.. milliseconds.Select(time => new Delay((int)((time + (0.83 * side)) * sampleRate / 1000)))];

    private void Reflect(Delay wall, double[] dry, double[] wet)
    {
        var feedback = Math.Pow(0.001, wall.Length / (decaySeconds * sampleRate));
        for (var i = 0; i < dry.Length; i++)
        {
            var echo = wall.Output;
            wall.Dulled += Brightness * (echo - wall.Dulled);
            wall.Push(dry[i] + (feedback * wall.Dulled));
            wet[i] += echo / _walls.Length;
        }
    }

    private static void Diffuse(Delay diffuser, double[] samples)
    {
        for (var i = 0; i < samples.Length; i++)
        {
            var delayed = diffuser.Output;
            var input = samples[i] + (Smear * delayed);
            diffuser.Push(input);
            samples[i] = delayed - (Smear * input);
        }
    }

    /// <summary>Gives each sample back after a fixed number of others.</summary>
    private sealed class Delay(int length)
    {
        private readonly double[] _line = new double[length];
        private int _position;

        public int Length => _line.Length;

        public double Output => _line[_position];

        public double Dulled { get; set; }

        public void Push(double sample)
        {
            _line[_position] = sample;
            _position = (_position + 1) % _line.Length;
        }
    }
}
