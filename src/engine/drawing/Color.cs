using System.Globalization;
using SkiaSharp;

namespace Trefoil.Engine;

/// <summary>A colour with straight alpha, each channel from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    // The game's palette, and the plain names that marked-up texts use, in tones that read on ivory.
    private static readonly Dictionary<string, uint> Named = new(StringComparer.OrdinalIgnoreCase)
    {
        ["teal"] = 0x14484F,
        ["jade"] = 0x2E9E7B,
        ["leaf"] = 0x7CCB5B,
        ["ivory"] = 0xFFF8E7,
        ["sand"] = 0xEAD7AE,
        ["wood"] = 0x8A5A36,
        ["lantern"] = 0xFFB238,
        ["persimmon"] = 0xF2683C,
        ["plum"] = 0x8E4585,
        ["ink"] = 0x3A2A22,
        ["white"] = 0xFFFFFF,
        ["black"] = 0x000000,
        ["grey"] = 0x808080,
        ["red"] = 0xD92B1F,
        ["green"] = 0x1B8540,
        ["blue"] = 0x2060D0,
        ["yellow"] = 0xFFEB04,
    };

    public static Color White => new(1, 1, 1);

    public static Color Black => new(0, 0, 0);

    public static Color Grey => new(0.5f, 0.5f, 0.5f);

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    /// <summary>The colour between two others; <paramref name="t"/> is clamped to 0..1.</summary>
    public static Color Lerp(Color from, Color to, float t)
    {
        t = Math.Clamp(t, 0, 1);
        return new(
            float.Lerp(from.R, to.R, t), float.Lerp(from.G, to.G, t), float.Lerp(from.B, to.B, t), float.Lerp(from.A, to.A, t));
    }

    /// <summary>Reads "#RRGGBB", "#RRGGBBAA" or a name, each optionally followed by a blank and an alpha: "ink 0.5".</summary>
    internal static Color? Parse(string text) => text.Split(' ') switch
    {
        [var name] when Named.TryGetValue(name, out var rgb) => FromRgba(rgb << 8 | 0xFF),
        [['#', .. { Length: 6 or 8 } hex]] when uint.TryParse(hex.PadRight(8, 'F'), NumberStyles.HexNumber, null, out var rgba) =>
            FromRgba(rgba),
        [var color, var alpha] when Parse(color) is { } solid && float.TryParse(alpha, CultureInfo.InvariantCulture, out var a) =>
            solid with { A = a },
        _ => null,
    };

    internal Color Faded(float alpha) => this with { A = A * alpha };

    internal SKColor ToSkia() => new(ToByte(R), ToByte(G), ToByte(B), ToByte(A));

    private static byte ToByte(float channel) => (byte)(Math.Clamp(channel, 0, 1) * 255 + 0.5f);

    private static Color FromRgba(uint rgba) =>
        new((rgba >> 24) / 255f, (rgba >> 16 & 0xFF) / 255f, (rgba >> 8 & 0xFF) / 255f, (rgba & 0xFF) / 255f);
}
