using System.Runtime.InteropServices;

namespace Trefoil.Tools.Sounds;

/// <summary>A finished sound: 16-bit samples with the channels interleaved.</summary>
public sealed record Wave(int SampleRate, int Channels, short[] Samples)
{
    public const int HeaderSize = 44;

    private const int FormatSize = 16;
    private const short Pcm = 1;

    /// <summary>The contents of its WAV file.</summary>
    public byte[] ToBytes()
    {
        var data = MemoryMarshal.AsBytes(Samples.AsSpan());
        var frameSize = Channels * sizeof(short);
        using var file = new MemoryStream();
        using var writer = new BinaryWriter(file);
        writer.Write("RIFF"u8);
        writer.Write(HeaderSize - 8 + data.Length);
        writer.Write("WAVEfmt "u8);
        writer.Write(FormatSize);
        writer.Write(Pcm);
        writer.Write((short)Channels);
        writer.Write(SampleRate);
        writer.Write(SampleRate * frameSize);
        writer.Write((short)frameSize);
        writer.Write((short)(8 * sizeof(short)));
        writer.Write("data"u8);
        writer.Write(data.Length);
        writer.Write(data);
        return file.ToArray();
    }
}
