namespace KestPlugin;

/// <summary>The colour names of rich-text markup.</summary>
public enum LogColors
{
    aqua,
    black,
    blue,
    brown,
    cyan,
    darkblue,
    fuchsia,
    green,
    grey,
    lightblue,
    lime,
    magenta,
    maroon,
    navy,
    olive,
    purple,
    red,
    silver,
    teal,
    white,
    yellow,
}

/// <summary>Rich-text markup for log messages.</summary>
public static class StringLoggingExtensions
{
    public static string Sized(this string message, int size) => $"<size={size}>{message}</size>";

    public static string Colored(this string message, LogColors color) => message.Colored(color.ToString());

    public static string Colored(this string message, string colorCode) => $"<color={colorCode}>{message}</color>";

    public static string Bold(this string message) => $"<b>{message}</b>";

    public static string Italics(this string message) => $"<i>{message}</i>";
}
