namespace Trefoil.Support;

/// <summary>A new, empty folder that is deleted with all in it when it is disposed.</summary>
public sealed class TempFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("trefoil-").FullName;

    public string PathOf(string relativePath) => System.IO.Path.Combine(Path, relativePath);

    /// <summary>Writes a text file, with the folders that it needs.</summary>
    public TempFolder With(string relativePath, string text)
    {
        AtomicFile.Write(PathOf(relativePath), text);
        return this;
    }

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
