/*
 * Answers the engine's questions about the machine, mostly by passing them to SDL. Failures differ
 * by call: clipboard writes and text input throw through Sdl.Check, while a browser that does not
 * open is only logged. DesktopGame's loop reads the quit flag and the target frame rate kept here,
 * and its signal handlers set the flag through Quit from other threads.
 */
using System.Net.NetworkInformation;
using SDL;
using static SDL.SDL3;

namespace Trefoil.Desktop;

/// <summary>The computer, as the engine sees it.</summary>
internal sealed unsafe class DesktopDevice(GameWindow window, string? language) : IDevice
{
    private const long NetworkCheckInterval = 5000;

    private long _nextNetworkCheck;
    /// <summary>
    /// Volatile because signal handlers write it on their own threads while the game loop reads it.
    /// </summary>
    private volatile bool _quitIsWanted;

    public string Language { get; } = language ?? SystemLanguage();

    /// <summary>Whether any network is up. Asking the system is slow, so the answer is kept a while.</summary>
    public bool IsNetworkReachable
    {
        get
        {
            // The due time starts at zero, so the first read asks the system. An answer taken at
            // tick 12000 is returned unchanged until tick 17000.
            if (Environment.TickCount64 >= _nextNetworkCheck)
            {
                _nextNetworkCheck = Environment.TickCount64 + NetworkCheckInterval;
                field = ServicesAreLocal || NetworkInterface.GetIsNetworkAvailable();
            }

            return field;
        }
    }

    public string Clipboard
    {
        get => SDL_GetClipboardText() ?? "";
        set => Sdl.Check(SDL_SetClipboardText(value));
    }

    public int TargetFrameRate { get; set; }

    public bool KeepsScreenAwake
    {
        get => !SDL_ScreenSaverEnabled();
        set => _ = value ? SDL_DisableScreenSaver() : SDL_EnableScreenSaver();
    }

    /// <summary>Services on this machine can be reached without any network.</summary>
    public bool ServicesAreLocal { get; init; }

    public bool QuitIsWanted => _quitIsWanted;

    public void OpenUrl(string url)
    {
        if (!SDL_OpenURL(url))
        {
            Log.Warning($"The browser could not be opened: {SDL_GetError()}");
        }
    }

    public void StartTextInput(Rect screenArea)
    {
        // The engine measures up from the bottom in pixels, SDL down from the top in window units.
        // With a screen 1000 high, an area at Y 100 and 50 high has its top at 1000 - 150 = 850,
        // which density 2 turns into 425.
        var topLeft = new Vector2(screenArea.X, Device.ScreenSize.Y - screenArea.Max.Y);
        var area = new Rect(topLeft / window.Density, screenArea.Size / window.Density);
        var field = new SDL_Rect { x = (int)area.X, y = (int)area.Y, w = (int)area.Width, h = (int)area.Height };
        Sdl.Check(SDL_SetTextInputArea(window.Handle, &field, 0));
        Sdl.Check(SDL_StartTextInput(window.Handle));
    }

    public void StopTextInput() => Sdl.Check(SDL_StopTextInput(window.Handle));

    /// <summary>Any thread may ask; the event wakes a main thread that sleeps in a minimised window.</summary>
    public void Quit()
    {
        // Set before the event is pushed, so that the woken loop already sees it and does not call
        // Quit again for that event.
        _quitIsWanted = true;
        var wake = new SDL_Event { type = (uint)SDL_EventType.SDL_EVENT_QUIT };
        _ = SDL_PushEvent(&wake);
    }

    private static string SystemLanguage()
    {
        int count;
        var locales = SDL_GetPreferredLocales(&count);
        // A locale without a country gives "en-", which is trimmed to "en". The strings must be
        // copied before the list is freed.
        var tag = locales == null || count == 0
            ? "en-US"
            : $"{PtrToStringUTF8(locales[0]->language)}-{PtrToStringUTF8(locales[0]->country)}".TrimEnd('-');
        SDL_free(locales);
        return tag;
    }
}
