/*
 * Walks up from the executable's folder to the nearest one that holds Trefoil.slnx.
 */
namespace Trefoil.Support;

/// <summary>The source tree that the running tests or tools were built from.</summary>
public static class Repository
{
    /// <summary>
    /// Searched for once per process; a failure reaches the caller as a TypeInitializationException
    /// that wraps the DirectoryNotFoundException.
    /// </summary>
    public static string Root { get; } = FindRoot();

    public static string PathOf(string relativePath) => Path.Combine(Root, relativePath);

    private static string FindRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Trefoil.slnx")))
            {
                return folder.FullName;
            }
        }

        throw new DirectoryNotFoundException($"{AppContext.BaseDirectory} is not inside the repository.");
    }
}
