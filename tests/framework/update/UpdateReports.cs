/*
 * Records the updater's reports for the tests and keeps the update going without a user. Each
 * stage is added to one ordered event list, while offers, failures and progress are kept apart for
 * closer checks. When a package or patch is found, the listener at once calls back into
 * UpdateManager, so a single check runs through to its end.
 */
using KestPlugin.Update;

namespace Trefoil.Tests.Framework;

/// <summary>A listener that notes every report and, like the boot page, fetches whatever is found.</summary>
internal sealed class UpdateReports : IUpdateListener
{
    public List<string> Events { get; } = [];

    /// <summary>
    /// Kept out of Events because the number of progress reports can vary, which would break
    /// comparisons of the event string.
    /// </summary>
    public List<(string Name, float Progress, int Number, int Total)> Progress { get; } = [];

    public (string? Info, float Size) Offer { get; private set; }

    public string Failure { get; private set; } = "";

    public void OnPassUpdate() => Events.Add("Pass");

    public void OnFindMainUpdate(string info)
    {
        // Noted before the call below, which can report an error straight away. The other way
        // round, the events would read 'Error FindMain'.
        Events.Add("FindMain");
        Offer = (info, 0);
        UpdateManager.Ins.GoToMainUpdate();
    }

    public void OnFindPatchUpdate(string? info, float size)
    {
        Events.Add("FindPatch");
        Offer = (info, size);
        UpdateManager.Ins.GotoPatchUpdate();
    }

    public void OnPatchDownloadProgress(string patchName, float currentProgress, int currentPatch, int totalPatch) =>
        Progress.Add((patchName, currentProgress, currentPatch, totalPatch));

    public void OnPatchDownloadFail(string error) => Fail("DownloadFail", error);

    public void OnPatchDownloadFinish() => Events.Add("DownloadFinish");

    public void OnVerifyStart() => Events.Add("VerifyStart");

    public void OnVerifyFail() => Events.Add("VerifyFail");

    public void OnVerifySuccess() => Events.Add("VerifySuccess");

    public void OnError(string error) => Fail("Error", error);

    /// <summary>
    /// Both kinds of failure share this path. Failure holds only the latest text, while Events
    /// keeps the order.
    /// </summary>
    private void Fail(string report, string error)
    {
        Events.Add(report);
        Failure = error;
    }
}
