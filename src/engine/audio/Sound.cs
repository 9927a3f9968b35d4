using System.Buffers.Binary;
using System.Runtime.InteropServices;

namespace Trefoil.Engine;

/// <summary>A sound clip from a WAV file of 16-bit samples, mono or stereo. One that does not decode is silent.</summary>
public sealed class Sound
{
    private readonly ReadOnlyMemory<byte> _data;
    private readonly int _channels = 1;

    internal Sound(string name, byte[] wav)
    {
        Name = name;
        if (wav is [(byte)'R', (byte)'I', (byte)'F', (byte)'F', ..]
            && Chunk(wav, "fmt "u8).Span is [1, 0, (1 or 2) and var channels, 0, _, _, _, _, _, _, _, _, _, _, 16, 0, ..] format
            && BinaryPrimitives.ReadInt32LittleEndian(format[4..]) is > 0 and var rate)
        {
            (_channels, SampleRate, _data) = (channels, rate, Chunk(wav, "data"u8));
        }

        Length = _data.Length / (sizeof(short) * _channels);
        if (Length == 0)
        {
            Log.Error($"The sound {name} is not a WAV file of 16-bit samples.");
        }
    }

    public string Name { get; }

    internal int SampleRate { get; }

    /// <summary>The number of samples in a channel.</summary>
    internal int Length { get; }

    /// <summary>The left and right sample at an index, from -1 to 1.</summary>
    internal Vector2 this[int index]
    {
        get
        {
            var samples = MemoryMarshal.Cast<byte, short>(_data.Span).Slice(index * _channels, _channels);
            return new Vector2(samples[0], samples[^1]) / -(float)short.MinValue;
        }
    }

    private static ReadOnlyMemory<byte> Chunk(byte[] wav, ReadOnlySpan<byte> id)
    {
        for (var at = 12; at + 8 <= wav.Length;)
        {
            var size = (int)Math.Min(BinaryPrimitives.ReadUInt32LittleEndian(wav.AsSpan(at + 4)), wav.Length - at - 8);
            if (wav.AsSpan(at, 4).SequenceEqual(id))
            {
                return wav.AsMemory(at + 8, size);
            }

            at += 8 + size + size % 2;
        }

        return default;
    }
}
