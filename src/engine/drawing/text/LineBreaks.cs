/*
 * Decides from two neighbouring code points whether a line may break between them, and tells which
 * characters count as ideographic for line breaking and font choice.
 */
namespace Trefoil.Engine;

/// <summary>Where a line of text may end.</summary>
internal static class LineBreaks
{
    private const string NeverFirst = "，。、！？：；）」』】》…,.!?:;)%";
    private const string NeverLast = "（「『【《(";

    public static bool IsIdeographic(int codePoint) =>
        codePoint is (>= 0x2E80 and <= 0x9FFF) or (>= 0xF900 and <= 0xFAFF)
            or (>= 0xFF00 and <= 0xFFEF) or (>= 0x20000 and <= 0x3FFFF);

    public static bool IsAllowed(int before, int after) =>
        after != ' '
        && (before is ' ' or '-' || IsIdeographic(before) || IsIdeographic(after))
        && !IsAmong(NeverFirst, after)
        && !IsAmong(NeverLast, before);

    /// <summary>
    /// The range check keeps the cast from cutting a larger code point down to an unrelated char.
    /// </summary>
    private static bool IsAmong(string characters, int codePoint) =>
        codePoint <= char.MaxValue && characters.Contains((char)codePoint);
}
