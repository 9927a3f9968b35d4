using System.Diagnostics.CodeAnalysis;

namespace GameClient;

/// <summary>Whole files in the user folder. Nothing here throws, and a failed write leaves the old file as it was.</summary>
public static class CacheFile
{
    public static string RootDir => UserFolder.Path + "/";

    /// <summary>False when the file is missing, or, after logging why, when it cannot be read.</summary>
    public static bool Read(string file, [NotNullWhen(true)] out string? content)
    {
        string? text = null;
        if (IsFileExist(file))
        {
            Try(() => text = File.ReadAllText(RootDir + file), $"{file} could not be read");
        }

        content = text;
        return content != null;
    }

    public static bool Save(string file, string content) => Save(file, System.Text.Encoding.UTF8.GetBytes(content));

    public static bool Save(string file, byte[] data) =>
        Try(() => AtomicFile.Write(RootDir + file, data), $"{file} could not be written");

    public static bool DeleteFile(string file) => Try(() => File.Delete(RootDir + file));

    public static bool DeleteDir(string dir) => Try(() => Directory.Delete(RootDir + dir, recursive: true));

    /// <summary>Empties the user folder. Its lock stays, or a second copy of the game could start on it.</summary>
    public static void Clear() => Try(() =>
    {
        foreach (var name in Directory.GetFileSystemEntries(RootDir).Select(entry => Path.GetFileName(entry)))
        {
            if (name != UserFolder.LockName && !DeleteFile(name))
            {
                DeleteDir(name);
            }
        }
    });

    public static bool IsFileExist(string file) => File.Exists(RootDir + file);

    public static bool IsDirExist(string dir) => Directory.Exists(RootDir + dir);

    private static bool Try(Action access, string? complaint = null)
    {
        try
        {
            access();
            return true;
        }
        catch (Exception error) when (error.IsFileError() || error is ArgumentException)
        {
            if (complaint != null)
            {
                Log.Error($"{complaint}: {error.Message}");
            }

            return false;
        }
    }
}
