using System.Text.RegularExpressions;

/// <summary>The text lookup that every screen uses, and helpers for those who write texts.</summary>
public static partial class LocalizedUtil
{
    /// <summary>Stands for a line break in a text table.</summary>
    public const string NEWLINE_PLACEHOLDER = "$$$";

    public const string RegexChineseStr = @"[\u4e00-\u9fa5]";
    public const string RegexEnglishStr = "[a-zA-Z]";

    [GeneratedRegex(RegexChineseStr)]
    private static partial Regex Chinese { get; }

    [GeneratedRegex(RegexEnglishStr)]
    private static partial Regex English { get; }

    /// <inheritdoc cref="LocalizedDict.Localized"/>
    public static string T(this string key, params object?[]? args) => LocalizedDict.Localized(key, args);

    /// <inheritdoc cref="LocalizedDict.Localized"/>
    public static string ToLocalized(this string key, params object?[]? args) => LocalizedDict.Localized(key, args);

    public static string RecoverNewLine(string text) => text.Replace(NEWLINE_PLACEHOLDER, "\r\n");

    public static string ReplaceNewLine(string text) =>
        text.Replace("\r\n", NEWLINE_PLACEHOLDER).Replace("\r", NEWLINE_PLACEHOLDER).Replace("\n", NEWLINE_PLACEHOLDER);

    public static bool ContainChinese(string text) => Chinese.IsMatch(text);

    public static bool ContainChineseOrEnglish(string text) => Chinese.IsMatch(text) || English.IsMatch(text);
}
