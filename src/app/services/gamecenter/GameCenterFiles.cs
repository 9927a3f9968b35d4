using System.Globalization;

namespace KestPlugin.KestGameCenter;

/// <summary>A file of events. Its id is the Unix second at which it was named.</summary>
internal readonly record struct EventFile(long Id, string Path);

/// <summary>
/// The game-center client's files in the user folder. None is worth stopping the game for: what the file system refuses is
/// logged and goes no further.
/// </summary>
internal static class GameCenterFiles
{
    /// <summary>The <see cref="SessionWriter"/> and the main thread share a folder, so they take turns.</summary>
    private static readonly Lock Writing = new();

    public static string Session => Path.Combine(Folder, "session");

    public static string Param => Path.Combine(Folder, "param");

    public static string Config => Path.Combine(Folder, "config");

    public static string Pending => Path.Combine(EventFolder, "pending");

    private static string Folder => Path.Combine(UserFolder.Path, "kestgame");

    private static string EventFolder => Path.Combine(Folder, "event");

    public static void MakeFolders() => Try("create", EventFolder, () => Directory.CreateDirectory(EventFolder));

    /// <summary>The file's text: null when there is no such file, empty when it cannot be read.</summary>
    public static string? Read(string path)
    {
        if (!File.Exists(path))
        {
            return null;
        }

        var text = "";
        Try("read", path, () => text = File.ReadAllText(path));
        return text;
    }

    public static void Write(string path, string text)
    {
        lock (Writing)
        {
            Try("write", path, () => AtomicFile.Write(path, text));
        }
    }

    public static void Delete(string path)
    {
        if (File.Exists(path))
        {
            Try("delete", path, () => File.Delete(path));
        }
    }

    /// <summary>The event files, oldest first.</summary>
    public static List<EventFile> ListEventFiles()
    {
        string[] paths = [];
        if (Directory.Exists(EventFolder))
        {
            Try("list", EventFolder, () => paths = Directory.GetFiles(EventFolder));
        }

        List<EventFile> files = [];
        foreach (var path in paths)
        {
            if (long.TryParse(Path.GetFileName(path), CultureInfo.InvariantCulture, out var id))
            {
                files.Add(new EventFile(id, path));
            }
        }

        return [.. files.OrderBy(file => file.Id)];
    }

    /// <summary>A path for an event file that does not exist yet.</summary>
    public static string NameEventFile()
    {
        for (var id = KestGameCenter.nowTime; ; id++)
        {
            var path = Path.Combine(EventFolder, id.ToString(CultureInfo.InvariantCulture));
            if (!Path.Exists(path))
            {
                return path;
            }
        }
    }

    private static void Try(string verb, string path, Action action)
    {
        try
        {
            action();
        }
        catch (Exception error) when (error.IsFileError())
        {
            Log.Error($"[KestGameCenter] Cannot {verb} {path}: {error.Message}");
        }
    }
}
