namespace Trefoil.Engine;

/// <summary>The user folder cannot be used; the message is one line for the player.</summary>
public sealed class UserFolderException(string message, Exception cause) : Exception(message, cause);

/// <summary>The folder for the player's files, locked for the length of a run so that two copies cannot share it.</summary>
public sealed class UserFolder : IDisposable
{
    /// <summary>The file that the running game holds open.</summary>
    public const string LockName = ".lock";

    private readonly string _path;
    private readonly FileStream _lock;

    internal UserFolder(string path)
    {
        try
        {
            _path = Directory.CreateDirectory(path).FullName.TrimEnd('/', '\\');
            var lockPath = System.IO.Path.Combine(_path, LockName);
            _lock = new FileStream(lockPath, FileMode.OpenOrCreate, FileAccess.Read, FileShare.None);
        }
        catch (IOException error) when (IsSharingViolation(error))
        {
            throw new UserFolderException($"The game is already running with the folder {path}.", error);
        }
        catch (Exception error) when (error.IsFileError() || error is ArgumentException)
        {
            throw new UserFolderException($"The folder {path} cannot be used: {error.Message}", error);
        }
    }

    /// <summary>The current run's folder, without a separator at the end.</summary>
    public static string Path => Runtime.Current.Folder._path;

    public void Dispose() => _lock.Dispose();

    // The codes are the systems' own: "would block" on Linux and on macOS, "sharing violation" on Windows.
    private static bool IsSharingViolation(IOException error) => error.HResult is 11 or 35 or unchecked((int)0x80070020);
}
