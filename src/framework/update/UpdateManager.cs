using System.Security.Cryptography;
using KestPlugin.Data.Json;
using KestPlugin.Http;
using KestPlugin.Security;

namespace KestPlugin.Update;

/// <summary>
/// Keeps the downloaded patches current: asks the update service, verifies the local files, and runs a download pass when
/// its listener says so.
/// </summary>
public sealed class UpdateManager : AutoSingleton<UpdateManager>
{
    public const string INDEX_FILE_NAME = ".patchIndex";

    /// <summary>Every pass ends in a check, so a service that always offers patches would keep the game downloading.</summary>
    private const int MaxPassesInARow = 3;

    private MainPakIndex? _mainPakIndexFromServer;
    private PatchIndex? _patchIndexNew;
    private PatchIndex? _patchIndexLocal;
    private UpdateType _updateType;
    private bool _isPassRunning;
    private int _passesInARow;
    private int _checksMade;

    public static UpdateManager Ins => GetOrCreate("UpdateManager(AUTO)");

    public static string Full_Index_File_Path => ResManager.FullDownloadDir + INDEX_FILE_NAME;

    public int VersionCode { get; private set; }

    public string CheckUpdateUrl { get; private set; } = "";

    /// <summary>The caller's extra members of the check request.</summary>
    public JObject? CustomData { get; private set; }

    public IUpdateListener? Listener { get; private set; }

    /// <summary>The patch version that the downloads make up; -1 before <see cref="Init"/>.</summary>
    public int PatchVersionCode => _patchIndexLocal?.PatchVersion ?? -1;

    /// <summary>Reads the local index. Downloads of another version code, or with a damaged index, are deleted.</summary>
    public void Init(int versionCode)
    {
        VersionCode = versionCode;
        _patchIndexLocal = new PatchIndex();
        if (UResources.ReqFile(INDEX_FILE_NAME) is not { } file)
        {
            return;
        }

        if (ReadIndex(file) is { } index && index.Version == versionCode)
        {
            _patchIndexLocal = index;
        }
        else
        {
            DeleteDownloads();
        }
    }

    /// <summary>Asks the update service whether the game is current. During a pass the request is dropped.</summary>
    public void CheckUpdate(string url, JObject? customData, IUpdateListener? listener)
    {
        if (!_isPassRunning)
        {
            (CheckUpdateUrl, CustomData, Listener) = (url, customData, listener);
            CheckUpdate();
        }
    }

    /// <summary>Repeats the last check.</summary>
    public void CheckUpdate()
    {
        if (_isPassRunning)
        {
            return;
        }

        Init(VersionCode);
        var request = new JObject { ["version"] = VersionCode, ["patchVersion"] = PatchVersionCode }.Merge(CustomData ?? []);
        var check = ++_checksMade;
        HttpManager.Post(
            CheckUpdateUrl, [new("P", request.ToString())], (error, call) => OnAnswer(check, error, call), null, timeOut: 0);
    }

    /// <summary>Starts a pass for the patches that the last check found, and checks again when it is complete.</summary>
    public void GotoPatchUpdate()
    {
        if (_isPassRunning || _patchIndexNew is not { } offer || _patchIndexLocal is not { } local)
        {
            return;
        }

        var patches = _updateType == UpdateType.NoUpdate ? offer.Patches : PatchIndex.FilterUpdatePatch(local, offer);
        _isPassRunning = true;
        new PatchPass(patches, offer, local, VersionCode, Listener) { Ended = OnPassEnded }.Start();
    }

    /// <summary>Opens the page of the whole package that the last check found.</summary>
    public void GoToMainUpdate()
    {
        if (_mainPakIndexFromServer is not { URL: var url })
        {
            return;
        }

        if (WebAddress.IsHttp(url))
        {
            Device.Current.OpenUrl(url);
        }
        else
        {
            Listener?.OnError(WebAddress.Refusal(url));
        }
    }

    private PatchIndex? ReadIndex(FileInfo file)
    {
        try
        {
            return new PatchIndex(VersionCode, JObject.OptParse(DESFileUtil.DefaultRead(file.FullName)));
        }
        catch (Exception error) when (error.IsFileError() || error is FormatException or CryptographicException or JsonException)
        {
            Log.Error($"The patch index is damaged, so the downloads are discarded: {error.Message}");
            return null;
        }
    }

    private void DeleteDownloads()
    {
        try
        {
            // The index goes last: for as long as it stays, the next start knows that the rest is outdated.
            foreach (var file in ResManager.Ins.DownloadedFiles.Values.OrderBy(file => file.Name == INDEX_FILE_NAME))
            {
                file.Delete();
            }
        }
        catch (Exception error) when (error.IsFileError())
        {
            Log.Error(error);
            Listener?.OnError(error.Message);
        }

        ResManager.Ins.ReadDownloadDir();
    }

    private void OnAnswer(int check, string? error, WebCall call)
    {
        // Only the latest check speaks for the files as they are now. The answer to a check from before the pass is out of
        // date too, and the pass ends with a check of its own.
        if (_isPassRunning || check != _checksMade)
        {
            return;
        }

        if ((error ?? StoreReply(call.Text)) is { } failure)
        {
            Listener?.OnError(failure);
            return;
        }

        switch (_updateType)
        {
            case UpdateType.NoUpdate:
                Verify(_patchIndexLocal!, _patchIndexNew!);
                break;
            case UpdateType.MainPak:
                Listener?.OnFindMainUpdate(_mainPakIndexFromServer!.Info);
                break;
            case UpdateType.Patch:
                Offer(_patchIndexNew!);
                break;
        }
    }

    /// <summary>Stores what the reply offers; gives the error that it names, or why it cannot be read.</summary>
    private string? StoreReply(string text)
    {
        try
        {
            var reply = JObject.Parse(text) ?? throw new JsonException("It is not a JSON object.");
            if (reply["E"].GetString() is { } serviceError)
            {
                return serviceError;
            }

            var content = reply["P"].AsObject();
            var type = content["Type"].OptEnum(UpdateType.NoUpdate);
            if (type == UpdateType.MainPak)
            {
                _mainPakIndexFromServer = new MainPakIndex(VersionCode, content);
            }
            else if (type is UpdateType.NoUpdate or UpdateType.Patch)
            {
                _patchIndexNew = new PatchIndex(VersionCode, content);
            }

            _updateType = type;
            return null;
        }
        catch (JsonException error)
        {
            return $"The update service's reply cannot be read: {error.Message}";
        }
    }

    private void Verify(PatchIndex local, PatchIndex offer)
    {
        Listener?.OnVerifyStart();
        var bad = local.VerifyPatches();
        if (bad.Count == 0)
        {
            _passesInARow = 0;
            Listener?.OnVerifySuccess();
            Listener?.OnPassUpdate();
        }
        else
        {
            offer.SetNewPatches(bad);
            Offer(offer);
            Listener?.OnVerifyFail();
        }
    }

    private void Offer(PatchIndex offer)
    {
        if (_passesInARow < MaxPassesInARow)
        {
            Listener?.OnFindPatchUpdate(offer.PatchInfo, offer.TotalPatchSize);
            return;
        }

        _passesInARow = 0;
        _patchIndexNew = null;
        Listener?.OnError($"The game is still not up to date after {MaxPassesInARow} passes of patches.");
    }

    private void OnPassEnded(string? error)
    {
        _isPassRunning = false;
        if (error is not null)
        {
            Listener?.OnPatchDownloadFail(error);
            return;
        }

        _passesInARow++;
        ResManager.Ins.ReadDownloadDir();
        Listener?.OnPatchDownloadFinish();
        CheckUpdate();
    }
}
