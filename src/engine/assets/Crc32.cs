/*
 * Folds each byte into a running CRC-32 through a table built once, so that Bundle can compare
 * unpacked content with the checksum stored in the zip.
 */
namespace Trefoil.Engine;

/// <summary>The checksum that a zip holds for each of its files.</summary>
internal static class Crc32
{
    private const uint Polynomial = 0xEDB88320;

    private static readonly uint[] Table = [.. Enumerable.Range(0, 256).Select(value => Remainder((uint)value))];

    public static uint Of(ReadOnlySpan<byte> content)
    {
        var crc = uint.MaxValue;
        foreach (var value in content)
        {
            // The low byte picks the entry that replaces eight single-bit steps.
            crc = Table[(byte)crc ^ value] ^ (crc >> 8);
        }

        return ~crc;
    }

    private static uint Remainder(uint value)
    {
        for (var bit = 0; bit < 8; bit++)
        {
            value = (value >> 1) ^ (value % 2 == 1 ? Polynomial : 0);
        }

        return value;
    }
}
