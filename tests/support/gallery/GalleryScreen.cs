namespace Trefoil.Support;

/// <summary>A page, dialog or notable state of the game, and the way to it.</summary>
/// <param name="Name">Lower case with hyphens, as it is to stand in file names.</param>
/// <param name="Open">Brings the screen up in a game that has just booted.</param>
public sealed record GalleryScreen(string Name, Action<GameHarness> Open)
{
    /// <summary>The text of the save to boot with; null for a first run.</summary>
    public string? Save { get; init; }

    /// <summary>Alters the options of the boot, for a screen that needs its own host or launch options.</summary>
    public Func<GameOptions, GameOptions>? Options { get; init; }

    /// <summary>Maps the fake services of a screen that needs an online game.</summary>
    public Action<LoopbackServer>? Services { get; init; }

    /// <summary>How long the screen is given to come to rest.</summary>
    public double Settle { get; init; } = 1;

    /// <summary>Boots the game, brings the screen up and hands the game to <paramref name="look"/>.</summary>
    /// <param name="language">One of <see cref="Gallery.Languages"/>.</param>
    public void Visit(string language, WindowSize size, Action<GameHarness> look)
    {
        using var server = Services == null ? null : new LoopbackServer();
        Services?.Invoke(server!);
        var options = new GameOptions
        {
            Save = Save,
            Language = Gallery.DeviceLanguageOf(language),
            Width = size.Width,
            Height = size.Height,
            Services = server?.Url,
        };
        using var game = new GameHarness(Options?.Invoke(options) ?? options);
        Open(game);
        game.Wait(Settle);
        look(game);
    }
}
