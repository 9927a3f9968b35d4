using System.Globalization;

namespace KestPlugin;

/// <summary>The decimal text of small integers, without allocating.</summary>
public static class FastIntToString
{
    private const int Limit = 100;

    private static readonly Dictionary<int, string> _dict = Enumerable.Range(-Limit, 2 * Limit + 1).ToDictionary(i => i, Format);

    public static string ToStringFast(this int i) => _dict.TryGetValue(i, out var text) ? text : Format(i);

    private static string Format(int i) => i.ToString(CultureInfo.InvariantCulture);
}
