/*
 * Looks for updates and restarts the game once a patch is in place. CheckUpdateIfNeed hands this
 * object to UpdateManager as the listener, and the answers come back through the interface's
 * methods. A found patch sets hasPatch to Found and sends UpdateManager on to it; the next
 * OnPassUpdate raises that to Applied, and RestartIfUpdate acts on it. A pass without a found
 * patch only stamps passUpdateTime, which spaces out later checks.
 */
using GameClient;
using KestPlugin.Data.Json;
using KestPlugin.Update;

namespace UI;

// Patches are fetched without asking, and the game restarts once they have been verified.
public sealed partial class ModMenu : IUpdateListener
{
    /// <summary>
    /// Three hours and one second: 10800 seconds after the last pass a check is still skipped, at
    /// 10801 it goes out.
    /// </summary>
    private const int SecondsBetweenChecks = 10801;

    /// <summary>
    /// Stamped only by a pass, so an error alone does not put off the next check. The initial 0
    /// lets the first one through.
    /// </summary>
    private static readonly PerRun<long> passUpdateTime = new(() => 0);

    private PatchState hasPatch;

    private enum PatchState
    {
        None,
        Found,
        Applied,
    }

    public void CheckUpdateIfNeed()
    {
        if (ServiceAddress.GameCenter == null
            || Client.Ins.Config.CheckUpdateURL is not { } url
            || TimeUtil.Timestamp - passUpdateTime.Value < SecondsBetweenChecks)
        {
            return;
        }

        var identity = new JObject
        {
            ["appId"] = Defines.KEST_GAME_CENTER_APPID,
            ["pkgType"] = Client.Ins.Native.GetPkgType(),
            ["udid"] = Client.Ins.Native.GetDeviceID(),
        };
        UpdateManager.Ins.CheckUpdate(url, identity, this);
    }

    public void RestartIfUpdate()
    {
        if (hasPatch == PatchState.Applied)
        {
            Client.Ins.RestartGame(beforeLeaving: CloseEveryGroup);
            // Cleared so that a further call does not ask for a second restart.
            hasPatch = PatchState.None;
        }
    }

    public void OnPassUpdate()
    {
        passUpdateTime.Value = TimeUtil.Timestamp;
        if (hasPatch == PatchState.Found)
        {
            hasPatch = PatchState.Applied;
        }

        RestartIfUpdate();
    }

    public void OnFindMainUpdate(string info) => UpdateManager.Ins.GoToMainUpdate();

    public void OnFindPatchUpdate(string? info, float size)
    {
        Log.Info($"Find patch: {info}, {size}");
        hasPatch = PatchState.Found;
        UpdateManager.Ins.GotoPatchUpdate();
    }

    public void OnError(string error) => Log.Error($"热更新出错: {error}");

    public void OnPatchDownloadProgress(string patchName, float currentProgress, int currentPatch, int totalPatch)
    {
    }

    public void OnPatchDownloadFail(string error) => Log.Warning($"Patches not applied: {error}");

    public void OnPatchDownloadFinish()
    {
    }

    public void OnVerifyStart()
    {
    }

    public void OnVerifyFail()
    {
    }

    public void OnVerifySuccess()
    {
    }

    protected override void OnAppPause(bool paused)
    {
        // The stamp is 0 until the first pass, so a return to the foreground asks nothing before
        // then.
        if (!paused && passUpdateTime.Value != 0 && Client.IsInited)
        {
            CheckUpdateIfNeed();
        }
    }

    // A dialog settles what it owes as it closes, such as the prize of a wheel that is still turning.
    private void CloseEveryGroup()
    {
        while (TopGroup is { } top)
        {
            top.Close();
        }
    }
}
