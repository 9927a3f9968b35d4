using System.Globalization;

namespace KestPlugin;

/// <summary>Numbers and booleans as plain text in the current culture, and back.</summary>
internal static class PlainText
{
    public const string FloatFormat = "G7";
    public const string DoubleFormat = "G15";

    public static string Of(object? value) => value switch
    {
        float number => number.ToString(FloatFormat),
        double number => number.ToString(DoubleFormat),
        _ => value?.ToString() ?? "",
    };

    public static T? ToInteger<T>(string? text) where T : struct, IBinaryInteger<T> =>
        T.TryParse(text, NumberStyles.Integer, null, out var number) ? number : null;

    // The base library reads an overflow as infinity, where our callers want their default.
    public static T? ToReal<T>(string? text) where T : struct, IFloatingPoint<T> =>
        T.TryParse(text, NumberStyles.Float | NumberStyles.AllowThousands, null, out var number) && T.IsFinite(number)
            ? number
            : null;

    public static bool? ToBool(string? text) => bool.TryParse(text, out var flag) ? flag : null;
}
