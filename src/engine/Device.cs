namespace Trefoil.Engine;

/// <summary>The machine that the game runs on.</summary>
public interface IDevice
{
    /// <summary>The user's language as a tag such as "en-US" or "zh-TW".</summary>
    string Language { get; }

    bool IsNetworkReachable { get; }

    string Clipboard { get; set; }

    /// <summary>The most frames a second that the game wants; 0 for the display's own rate.</summary>
    int TargetFrameRate { get; set; }

    bool KeepsScreenAwake { get; set; }

    void OpenUrl(string url);

    /// <summary>Starts sending text events; the input method shows its candidates by <paramref name="screenArea"/>.</summary>
    void StartTextInput(Rect screenArea);

    void StopTextInput();

    /// <summary>Ends the program after this frame.</summary>
    void Quit();
}

/// <summary>The device and screen of the current run. Screen pixels count from the bottom left.</summary>
public static class Device
{
    public static IDevice Current => Runtime.Current.Setup.Device;

    public static Vector2 ScreenSize => Runtime.Current.ScreenSize;

    public static Rect SafeArea => Runtime.Current.SafeArea;
}
