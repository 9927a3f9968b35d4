/*
 * Each harness hands one of these to the runtime, and requests to it only change properties that a
 * test can read back.
 */
namespace Trefoil.Support;

/// <summary>A device with no display that remembers what was asked of it.</summary>
public sealed class FakeDevice : IDevice
{
    public string Language { get; set; } = "en-US";

    public bool IsNetworkReachable { get; set; } = true;

    public string Clipboard { get; set; } = "";

    public int TargetFrameRate { get; set; }

    public bool KeepsScreenAwake { get; set; }

    public List<string> OpenedUrls { get; } = [];

    /// <summary>
    /// Harness.Type throws while this is false, so a field must have started text input first.
    /// </summary>
    public bool TakesText { get; private set; }

    public bool WasAskedToQuit { get; private set; }

    public void OpenUrl(string url) => OpenedUrls.Add(url);

    public void StartTextInput(Rect screenArea) => TakesText = true;

    public void StopTextInput() => TakesText = false;

    public void Quit() => WasAskedToQuit = true;
}
