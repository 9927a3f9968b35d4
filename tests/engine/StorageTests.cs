/*
 * Checks what the engine leaves on disk: preferences, files replaced in one go, and the lock on
 * the user folder. The harness is started by hand inside the tests, because several runs have to
 * share one temporary folder. A run must be disposed before the next one starts, since a held
 * folder is refused.
 */
namespace Trefoil.Tests.Engine;

public sealed class StorageTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Preferences_are_there_in_the_next_run_whatever_they_hold()
    {
        using (Start())
        {
            Prefs.Set("a=b\n", "100% 好\r\n");
            Prefs.Set("Vol", 0.5f);
        }

        using (Start())
        {
            // The last value shows that text which is no number yields the caller's default, here
            // 7.
            Assert.Equal(
                ("100% 好\r\n", 0.5f, 7), (Prefs.GetString("a=b\n"), Prefs.GetFloat("Vol", 1), Prefs.GetFloat("a=b\n", 7)));
        }
    }

    [Fact]
    public void Damaged_preferences_are_set_aside_and_not_overwritten()
    {
        // With the first name for damaged files already taken, the new one has to move on to
        // Prefs.damaged2.
        _folder.With("Prefs", "garbage").With("Prefs.damaged", "older garbage");
        using var game = Start();
        game.ExpectError("preferences are damaged");

        Prefs.Set("Vol", Prefs.GetFloat("Vol", 1));

        Assert.Equal("garbage", File.ReadAllText(_folder.PathOf("Prefs.damaged2")));
        Assert.Equal("older garbage", File.ReadAllText(_folder.PathOf("Prefs.damaged")));
    }

    [Fact]
    public void A_written_file_is_private_and_a_failed_write_leaves_it_whole()
    {
        var path = _folder.PathOf("deep/file");
        AtomicFile.Write(path, "old");
        // A directory in the place of the file that the write goes through first makes the second
        // write fail before the old content is touched.
        Directory.CreateDirectory(_folder.PathOf("deep/.writing"));

        Assert.True(Assert.ThrowsAny<Exception>(() => AtomicFile.Write(path, "new")).IsFileError());

        Assert.Equal("old", File.ReadAllText(path));
        // The platform check comes first because GetUnixFileMode throws on Windows.
        Assert.True(OperatingSystem.IsWindows()
            || File.GetUnixFileMode(path) == (UnixFileMode.UserRead | UnixFileMode.UserWrite));
    }

    [Fact]
    public void A_folder_that_is_held_or_cannot_be_made_is_refused()
    {
        using (File.Open(_folder.PathOf(".lock"), FileMode.Create, FileAccess.Write, FileShare.None))
        {
            Assert.Contains("already running", Assert.Throws<UserFolderException>(() => Start()).Message);
        }

        // The block above has left .lock behind as a plain file, so no folder can be made below
        // it.
        Assert.Contains("cannot be used", Assert.Throws<UserFolderException>(() => Start(".lock/below")).Message);
    }

    private Harness Start(string folder = "") => new(new HarnessOptions { UserFolder = _folder.PathOf(folder) });
}
