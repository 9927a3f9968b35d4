/*
 * Checks what the client writes to its save file, when it does so, and what becomes of a save that
 * is damaged, unreadable or cannot be written, along with the CacheFile helpers. Most tests
 * prepare the user folder first, boot a GameHarness on it, trigger a save and then look at the
 * files on disk. Extra save sections come from a small module added to the running client.
 */
using GameClient;
using KestPlugin.Data.Json;

namespace Trefoil.Tests.App;

public class SaveTests
{
    [Fact]
    public void Coming_back_saves_each_named_section_in_the_order_of_the_modules()
    {
        using var game = new GameHarness();
        AddSection("Zebra", new JObject());
        AddSection(null, new JObject());
        AddSection("Nothing", null);
        AddSection("Ant", new JObject());

        game.Leave();

        // The sections keep the order in which modules were added, so Zebra stays before Ant. A
        // module whose key or value is null leaves no entry.
        Assert.Equal(["ModGame", "ModLevel", "ModDailySign", "ModLuckyTurn", "Zebra", "Ant"], game.ReadSave().Keys);
        Assert.Contains("[Save Data]", game.LogLines);
    }

    [Fact]
    public void A_soft_restart_saves_first_and_the_old_client_is_out_of_use_at_once()
    {
        using var game = new GameHarness();
        Client.Ins.Game.Coin = 77;

        Client.Ins.RestartGame();
        // The restart drops the client at once but brings up the next one in later frames, so
        // Client.Ins must not be used until the wait below is over.
        Assert.False(Client.IsInited);
        game.WaitUntil(() => Client.IsInited);

        Assert.Equal(77, Client.Ins.Game.Coin);
        Assert.Single(Scenes.FindAll<Client>());
    }

    [Fact]
    public void A_failed_write_leaves_the_old_save_whole_and_is_not_logged_as_a_save()
    {
        using var game = new GameHarness("""{"Kept":1}""");
        // Earlier saves may have logged this line already, so the test compares counts rather than
        // looking for its absence.
        var savesSoFar = game.LogLines.Count(line => line == "[Save Data]");
        var before = File.ReadAllText(game.SavePath);
        // A folder with this name stands in the way of the write and makes it fail, while the
        // existing save stays untouched.
        Directory.CreateDirectory(Path.Combine(game.Folder, ".writing"));
        AddSection("New", new JObject());
        game.ExpectError("SaveData could not be written");

        Client.Ins.Save();

        Assert.Single(game.Errors);
        Assert.Equal(before, File.ReadAllText(game.SavePath));
        Assert.Equal(savesSoFar, game.LogLines.Count(line => line == "[Save Data]"));
    }

    [Theory]
    [InlineData("")]
    [InlineData("[1,2]")]
    [InlineData("""{"ModGame":{"Coin":12""")]
    [InlineData("\0\0\0\0")]
    public void A_damaged_save_is_kept_aside_beside_earlier_ones_and_the_game_starts_fresh(string damaged)
    {
        using var folder = new TempFolder().With("SaveData.damaged", "earlier");
        using var game = BootOnDamage(new GameOptions { UserFolder = folder.Path, Save = damaged });
        Client.Ins.Save();

        // The name SaveData.damaged is taken by the earlier file, so the new one becomes
        // SaveData.damaged2 and both survive with their own contents.
        Assert.Contains("SaveData.damaged2", Assert.Single(game.Errors));
        Assert.Equal("earlier", File.ReadAllText(folder.PathOf("SaveData.damaged")));
        Assert.Equal(damaged, File.ReadAllText(folder.PathOf("SaveData.damaged2")));
        Assert.NotNull(JObject.Parse(File.ReadAllText(game.SavePath)));
    }

    [Fact]
    public void A_save_that_cannot_be_read_is_never_written_over()
    {
        const string Precious = """{"Precious":1}""";
        using var folder = new TempFolder().With("SaveData", Precious);
        // FileShare.None keeps the boot from reading the save. The handle is released before Save,
        // so nothing but the client's own caution protects the old contents by then.
        var held = new FileStream(folder.PathOf("SaveData"), FileMode.Open, FileAccess.ReadWrite, FileShare.None);
        using var game = BootOnDamage(new GameOptions { UserFolder = folder.Path });
        held.Dispose();

        Client.Ins.Save();

        // Where a held file cannot be renamed it stays in its place.
        Assert.Contains(Precious, Directory.GetFiles(folder.Path, "SaveData*").Select(File.ReadAllText));
    }

    [Fact]
    public void Nothing_is_saved_where_the_damaged_save_could_not_be_moved()
    {
        // Putting a file inside SaveData makes SaveData itself a folder, which can be neither read
        // as a save nor moved aside.
        using var folder = new TempFolder().With("SaveData/inside", "");
        using var game = BootOnDamage(new GameOptions { UserFolder = folder.Path });
        // The path is free again, yet the later save must write nothing: the failed move at boot
        // rules out saving for the rest of the run.
        Directory.Delete(game.SavePath, recursive: true);

        game.Leave();

        Assert.Contains("cannot be moved", Assert.Single(game.Errors));
        Assert.False(Path.Exists(game.SavePath));
    }

    [Fact]
    public void Cache_files_make_their_folders_and_report_failure_without_throwing()
    {
        using var engine = new Harness();

        Assert.False(CacheFile.Read("a/b/note", out _));
        Assert.True(CacheFile.Save("a/b/note", "叶"));
        Assert.True(CacheFile.Read("a/b/note", out var text));
        Assert.Equal("叶", text);
        // DeleteFile refuses a folder, and DeleteDir removes one with its contents but returns
        // false when it is already gone.
        Assert.False(CacheFile.DeleteFile("a"));
        Assert.True(CacheFile.DeleteDir("a"));
        Assert.False(CacheFile.IsDirExist("a"));
        Assert.False(CacheFile.DeleteDir("a"));
    }

    [Fact]
    public void Clearing_the_cache_leaves_only_the_lock_that_keeps_a_second_copy_out()
    {
        using var engine = new Harness();
        CacheFile.Save("note", "");
        CacheFile.Save("a/b/note", "");

        CacheFile.Clear();

        var left = Assert.Single(Directory.GetFileSystemEntries(UserFolder.Path));
        // The one remaining entry is held open by the running engine, so asking for exclusive
        // access must throw.
        Assert.Throws<IOException>(() => File.Open(left, FileMode.Open, FileAccess.Read, FileShare.None));
    }

    /// <summary>
    /// Replaces any BeforeBoot in the given options, and declares the errors before the boot
    /// because that is when they are raised.
    /// </summary>
    private static GameHarness BootOnDamage(GameOptions options) =>
        new(options with { BeforeBoot = game => Array.ForEach(["The save is damaged", "could not be read"], game.ExpectError) });

    private static void AddSection(string? key, JObject? value)
    {
        // AddModule fills the variable through the ref; key and value are set afterwards, in time
        // for the next save.
        Section section = null!;
        Client.Ins.AddModule(ref section);
        (section.Key, section.Value) = (key, value);
    }

    private sealed class Section : BaseModule
    {
        public string? Key { get; set; }

        public JObject? Value { get; set; }

        public string? ToJsonKey() => Key;

        public JObject? ToJsonValue() => Value;
    }
}
