using System.Text;

namespace Trefoil.Engine;

/// <summary>
/// The one way files are written: whatever happens, the path holds either the old content or the new. Writes take turns,
/// also from other threads, since each folder has one temporary file.
/// </summary>
public static class AtomicFile
{
    private static readonly Lock Turn = new();

    /// <summary>The name under which a file is written, in its own folder, until it is whole.</summary>
    public const string TemporaryName = ".writing";

    /// <summary>Writes UTF-8 without a byte-order mark.</summary>
    public static void Write(string path, string text) => Write(path, Encoding.UTF8.GetBytes(text));

    /// <summary>Replaces the file, making its folder if need be. Only the user can read it.</summary>
    public static void Write(string path, ReadOnlySpan<byte> content)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        Directory.CreateDirectory(folder);

        // One name serves a folder, so that a killed run leaves at most one file behind.
        var temporary = Path.Combine(folder, TemporaryName);
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
        {
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        }

        using var turn = Turn.EnterScope();
        try
        {
            using (var stream = new FileStream(temporary, options))
            {
                stream.Write(content);
                stream.Flush(flushToDisk: true);
            }

            File.Move(temporary, path, overwrite: true);
        }
        catch when (File.Exists(temporary))
        {
            File.Delete(temporary);
            throw;
        }
    }

    /// <summary>Renames a damaged file to "<c>name</c>.damaged", numbered if that is taken, and gives the new path.</summary>
    public static string SetAside(string path)
    {
        var aside = $"{path}.damaged";
        for (var number = 2; Path.Exists(aside); number++)
        {
            aside = $"{path}.damaged{number}";
        }

        File.Move(path, aside);
        return aside;
    }

    /// <summary>Whether the file system refused, as opposed to the program being wrong.</summary>
    public static bool IsFileError(this Exception error) => error is IOException or UnauthorizedAccessException;
}
