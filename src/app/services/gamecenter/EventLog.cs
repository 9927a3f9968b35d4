using KestPlugin.Data.Json;

namespace KestPlugin.KestGameCenter;

/// <summary>The events of one upload, the file they come from, and those of that file that did not fit.</summary>
internal sealed record EventBatch(string sendingFile, JArray Events, JArray Rest);

/// <summary>
/// The events that wait for upload, kept in files of about one batch each. While an upload is in flight no event file
/// changes: new events wait in the pending file.
/// </summary>
internal sealed class EventLog
{
    private const int LOG_BATCH_LIMIT = 50;
    private const int KeepSeconds = 14 * 24 * 60 * 60;

    private JArray pendingList = [];
    private JArray logList = [];
    private string curLogFile = GameCenterFiles.NameEventFile();
    private bool isSendingLog;

    /// <summary>Spares the check of every second a listing of the folder while no event has been written.</summary>
    private bool _isDrained;

    /// <summary>Takes up what earlier runs left behind.</summary>
    public void Load()
    {
        StartNewFile();
        if (GameCenterFiles.ListEventFiles() is [.., var newest]
            && ReadEvents(newest.Path) is { Count: < LOG_BATCH_LIMIT } events)
        {
            (curLogFile, logList) = (newest.Path, events);
        }

        pendingList = ReadEvents(GameCenterFiles.Pending);
        MergePendingLog();
    }

    public void Add(JObject log)
    {
        if (isSendingLog)
        {
            pendingList.Add(log);
            WriteEvents(GameCenterFiles.Pending, pendingList);
            return;
        }

        CheckLogFull();
        logList.Add(log);
        WriteEvents(curLogFile, logList);
    }

    /// <summary>The oldest events; null when there are none or an upload is in flight.</summary>
    public EventBatch? NextBatch()
    {
        if (isSendingLog || _isDrained)
        {
            return null;
        }

        if (GameCenterFiles.ListEventFiles() is not [var oldest, ..])
        {
            _isDrained = true;
            return null;
        }

        var events = ReadEvents(oldest.Path);
        return new EventBatch(oldest.Path, new JArray(events.Take(LOG_BATCH_LIMIT)), new JArray(events.Skip(LOG_BATCH_LIMIT)));
    }

    public void BeginUpload() => isSendingLog = true;

    public void EndUpload()
    {
        MergePendingLog();
        isSendingLog = false;
    }

    /// <summary>Forgets a batch that the service has seen.</summary>
    public void Remove(EventBatch batch)
    {
        if (batch.Rest.Count > 0)
        {
            WriteEvents(batch.sendingFile, batch.Rest);
            if (batch.sendingFile == curLogFile)
            {
                logList = batch.Rest;
            }
        }
        else
        {
            GameCenterFiles.Delete(batch.sendingFile);
            if (batch.sendingFile == curLogFile)
            {
                StartNewFile();
            }
        }
    }

    private static JArray ReadEvents(string path) => JArray.OptParse(GameCenterFiles.Read(path));

    private void WriteEvents(string path, JArray events)
    {
        _isDrained = false;
        GameCenterFiles.Write(path, events.ToString());
    }

    private void MergePendingLog()
    {
        if (pendingList.Count == 0)
        {
            return;
        }

        CheckLogFull();
        logList.AddRange(pendingList);
        pendingList.Clear();
        WriteEvents(curLogFile, logList);
        GameCenterFiles.Delete(GameCenterFiles.Pending);
        CheckLogFull();
    }

    private void CheckLogFull()
    {
        if (logList.Count >= LOG_BATCH_LIMIT)
        {
            DeleteStaleFiles();
            StartNewFile();
        }
    }

    private void DeleteStaleFiles()
    {
        var newestStale = KestGameCenter.nowTime - KeepSeconds;
        var stale = GameCenterFiles.ListEventFiles().TakeWhile(file => file.Path != curLogFile && file.Id <= newestStale);
        foreach (var file in stale)
        {
            GameCenterFiles.Delete(file.Path);
        }
    }

    private void StartNewFile() => (curLogFile, logList) = (GameCenterFiles.NameEventFile(), []);
}
