using System.Runtime.InteropServices;

namespace Trefoil.Engine;

/// <summary>Adds up everything that is playing. The sound device pulls from it on a thread of its own.</summary>
public sealed class Mixer
{
    public const int SampleRate = 44100;

    /// <summary>Without a sound device nothing ever finishes, so the oldest one-shots make way.</summary>
    private const int MostVoices = 32;

    /// <summary>Louder sums are bent towards full scale instead of being cut off.</summary>
    private const float Knee = 0.8f;

    private readonly List<Voice> _voices = [];
    private readonly Lock _gate = new();

    /// <summary>The sounds that have been started and not ended, oldest first.</summary>
    public Sound[] Playing
    {
        get
        {
            lock (_gate)
            {
                return [.. _voices.Select(voice => voice.Sound)];
            }
        }
    }

    internal bool IsPaused { get; set; }

    /// <summary>Fills <paramref name="output"/> with the next samples, left and right in turn.</summary>
    public void Render(Span<float> output)
    {
        output.Clear();
        if (IsPaused)
        {
            return;
        }

        lock (_gate)
        {
            foreach (var voice in _voices)
            {
                voice.AddTo(MemoryMarshal.Cast<float, Vector2>(output));
            }

            _voices.RemoveAll(static voice => voice.HasEnded);
        }

        foreach (ref var sample in output)
        {
            if (MathF.Abs(sample) > Knee)
            {
                sample = MathF.CopySign(Knee + (1 - Knee) * MathF.Tanh((MathF.Abs(sample) - Knee) / (1 - Knee)), sample);
            }
        }
    }

    internal void Start(Speaker speaker, Sound sound, bool loops)
    {
        lock (_gate)
        {
            if (_voices.Count >= MostVoices)
            {
                _voices.RemoveAt(Math.Max(_voices.FindIndex(voice => !voice.Loops), 0));
            }

            _voices.Add(new Voice(speaker, sound, loops));
        }
    }

    internal void Stop(Speaker speaker)
    {
        lock (_gate)
        {
            _voices.RemoveAll(voice => voice.Speaker == speaker);
        }
    }

    private sealed class Voice(Speaker speaker, Sound sound, bool loops)
    {
        /// <summary>The gain follows the volume over a few milliseconds, as a jump would click.</summary>
        private const float GainStep = 1 / 400f;

        private double _position;
        private float _gain = Math.Clamp(speaker.Volume, 0, 1);

        public Speaker Speaker => speaker;

        public Sound Sound => sound;

        public bool Loops => loops;

        public bool HasEnded => _position >= sound.Length;

        public void AddTo(Span<Vector2> output)
        {
            var volume = Math.Clamp(speaker.Volume, 0, 1);
            var step = (double)sound.SampleRate / SampleRate;
            for (var i = 0; i < output.Length && !HasEnded; i++)
            {
                var index = (int)_position;
                var next = index + 1 < sound.Length ? sound[index + 1] : loops ? sound[0] : Vector2.Zero;
                _gain += Math.Clamp(volume - _gain, -GainStep, GainStep);
                output[i] += Vector2.Lerp(sound[index], next, (float)(_position - index)) * _gain;
                _position = loops ? (_position + step) % sound.Length : _position + step;
            }
        }
    }
}
