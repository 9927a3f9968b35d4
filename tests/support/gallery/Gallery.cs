namespace Trefoil.Support;

/// <summary>The screens of one area of the game. The <see cref="Gallery"/> finds every such class by itself.</summary>
public interface IGalleryArea
{
    IEnumerable<GalleryScreen> Screens { get; }
}

/// <summary>The size of a window in pixels.</summary>
public readonly record struct WindowSize(int Width, int Height)
{
    public override string ToString() => $"{Width}x{Height}";
}

/// <summary>Every screen of the game, and the languages and window sizes in which each must look right.</summary>
public static class Gallery
{
    public static IReadOnlyList<string> Languages { get; } = ["en", "zh", "zht"];

    public static IReadOnlyList<WindowSize> Sizes { get; } = [new(540, 960), new(360, 640), new(1080, 2400), new(1920, 1080)];

    public static IReadOnlyList<GalleryScreen> Screens { get; } =
    [
        .. typeof(Gallery).Assembly.GetTypes()
            .Where(type => type.IsClass && type.IsAssignableTo(typeof(IGalleryArea)))
            .SelectMany(area => ((IGalleryArea)Activator.CreateInstance(area)!).Screens)
            .OrderBy(screen => screen.Name, StringComparer.Ordinal),
    ];

    internal static string DeviceLanguageOf(string language) => language switch
    {
        "zh" => "zh-CN",
        "zht" => "zh-TW",
        _ => language,
    };
}
