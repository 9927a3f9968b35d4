namespace KestPlugin.Update;

/// <summary>Hears what the <see cref="UpdateManager"/> finds and does, and decides whether to download.</summary>
public interface IUpdateListener
{
    /// <summary>The game is up to date and every downloaded file is good.</summary>
    void OnPassUpdate();

    /// <summary>A whole new package is on offer; <see cref="UpdateManager.GoToMainUpdate"/> opens its page.</summary>
    void OnFindMainUpdate(string info);

    /// <summary>There are patches to fetch or repair; <see cref="UpdateManager.GotoPatchUpdate"/> starts the pass.</summary>
    void OnFindPatchUpdate(string? info, float size);

    /// <summary>The progress, 0 to 1, of the pass's patch number <paramref name="currentPatch"/>, counted from 1.</summary>
    void OnPatchDownloadProgress(string patchName, float currentProgress, int currentPatch, int totalPatch);

    /// <summary>The pass has stopped. The patches that it had handled stay.</summary>
    void OnPatchDownloadFail(string error);

    /// <summary>The pass is complete; another check follows by itself.</summary>
    void OnPatchDownloadFinish();

    void OnVerifyStart();

    void OnVerifyFail();

    void OnVerifySuccess();

    /// <summary>The check failed, or the update was given up.</summary>
    void OnError(string error);
}
