using System.Globalization;
using SkiaSharp;

namespace Trefoil.Engine;

/// <summary>A character as one of the system's typefaces draws it; the advance is in ems.</summary>
internal readonly record struct Glyph(SKTypeface Face, ushort Id, float Advance);

/// <summary>
/// A list of the system's font families, best first. A character that none of them has is looked for in all others.
/// </summary>
public sealed class Font : DataAsset
{
    private const float MeasuringSize = 256;

    private static readonly string[] Simplified = ["Microsoft YaHei UI", "PingFang SC", "Noto Sans CJK SC", "Source Han Sans SC"];
    private static readonly string[] Traditional =
        ["Microsoft JhengHei UI", "PingFang TC", "Noto Sans CJK TC", "Source Han Sans TC"];
    private static readonly Dictionary<(string Family, bool Bold), SKTypeface?> Faces = [];
    private static bool _missingGlyphIsLogged;

    private readonly Dictionary<(int CodePoint, bool Bold, bool Traditional), Glyph> _glyphs = [];

    /// <summary>Raised when a font has taken in a character that it had not drawn before.</summary>
    public static event Action<Font>? GlyphsChanged;

    /// <summary>Friendly, sturdy faces of Windows, macOS and Linux.</summary>
    public static Font Default { get; } = new()
    {
        Families =
        [
            "Segoe UI", "Arial Rounded MT Bold", "Nunito", "Ubuntu", "Noto Sans", "Open Sans", "Noto Sans CJK SC", "DejaVu Sans",
        ],
    };

    public string[] Families { get; set; } = [];

    /// <summary>Counts the characters taken in.</summary>
    internal int GlyphCount => _glyphs.Count;

    internal static SKFont Sized(SKTypeface face, float size, bool italic = false) => new(face, size, 1, italic ? -0.2f : 0)
    {
        Subpixel = true,
        LinearMetrics = true,
        Hinting = SKFontHinting.None,
        Edging = SKFontEdging.Antialias,
    };

    internal void AnnounceGlyphs() => GlyphsChanged?.Invoke(this);

    internal Glyph GlyphOf(int codePoint, bool bold)
    {
        // The same character has different shapes in the two ways of writing Chinese.
        var key = (codePoint, bold, Traditional: CultureInfo.CurrentCulture.Name == "zh-TW");
        if (!_glyphs.TryGetValue(key, out var glyph))
        {
            _glyphs[key] = glyph = Find(codePoint, bold, key.Traditional ? Traditional : Simplified);
        }

        return glyph;
    }

    /// <summary>Which package to install, named for a Debian system, where a bare one may have no font at all.</summary>
    private static string AdviceFor(int codePoint) => LineBreaks.IsIdeographic(codePoint)
        ? "For Chinese, install the package fonts-noto-cjk."
        : "Install a font, such as the package fonts-dejavu-core.";

    private static SKFontStyle Style(bool bold) => bold ? SKFontStyle.Bold : SKFontStyle.Normal;

    private static SKTypeface? Face(string family, bool bold)
    {
        if (!Faces.TryGetValue((family, bold), out var face))
        {
            // Asked for a family that it lacks, a system may answer with any other.
            face = SKFontManager.Default.MatchFamily(family, Style(bold));
            Faces[(family, bold)] = face = face?.FamilyName == family ? face : null;
        }

        return face;
    }

    private static Glyph Measure(SKTypeface face, int codePoint)
    {
        using var font = Sized(face, MeasuringSize);
        var id = font.GetGlyph(codePoint);
        return new Glyph(face, id, font.MeasureText([id]) / MeasuringSize);
    }

    private Glyph Find(int codePoint, bool bold, string[] chineseFamilies)
    {
        foreach (var family in LineBreaks.IsIdeographic(codePoint) ? chineseFamilies : Families)
        {
            if (Face(family, bold) is { } face && Measure(face, codePoint) is { Id: not 0 } glyph)
            {
                return glyph;
            }
        }

        var fallback = SKFontManager.Default.MatchCharacter(null, Style(bold), [CultureInfo.CurrentCulture.Name], codePoint);
        if (fallback == null && !_missingGlyphIsLogged)
        {
            _missingGlyphIsLogged = true;
            Log.Warning($"No installed font has the character U+{codePoint:X4}. {AdviceFor(codePoint)}");
        }

        // The system's default face may be empty, and would leave no box in the place of the character.
        fallback ??= Families.Select(family => Face(family, bold)).FirstOrDefault(face => face != null);
        return Measure(fallback ?? SKTypeface.Default, codePoint);
    }
}
