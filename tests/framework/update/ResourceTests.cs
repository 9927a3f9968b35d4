/*
 * Checks which copy of an asset, data file or scene is served when both a packaged and a
 * downloaded one may exist. Each test starts from a small world of packaged files, puts downloads
 * beside them and loads through UResources. A download wins only once the folder has been read and
 * only if it yields the asset asked for; otherwise the packaged copy is served. Asynchronous
 * answers arrive through callbacks while frames are stepped, so the tests step the game before
 * they look at them.
 */
using System.Text;
using KestPlugin.Update;
using static Trefoil.Tests.Framework.ResourceWorld;

namespace Trefoil.Tests.Framework;

public sealed class ResourceTests : IDisposable
{
    private const string Resource = "UI/Help/Intro";
    /// <summary>
    /// The download name of Resource: each slash becomes "_!_" and there is no extension. The two
    /// constants must be changed together.
    /// </summary>
    private const string BundleName = "UI_!_Help_!_Intro";

    private readonly ResourceWorld _world = new(
        ($"{Resource}.txt", "packaged"), ("Config/motto.txt", "packaged"), ("Scenes/Menu.xml", Scene("Packaged")));

    private Harness Game => _world.Game;

    public void Dispose() => _world.Dispose();

    [Fact]
    public void A_download_takes_precedence_once_the_folder_is_re_read()
    {
        // Looking something up first puts the manager to work before the patch is written, so the
        // new file goes unnoticed until ReadDownloadDir runs.
        Assert.Null(UResources.Load("UI/Nothing"));
        AtomicFile.Write(ResManager.FullDownloadDir + BundleName, BundleZip.Of("Intro.txt", "patched"));
        Assert.Equal("packaged", TextOf(UResources.Load(Resource)));

        ResManager.Ins.ReadDownloadDir();

        Assert.Equal("patched", TextOf(UResources.Load(Resource)));
    }

    [Fact]
    public void A_downloaded_object_is_cached_until_the_frame_after_a_scene_load()
    {
        Download(BundleName, BundleZip.Of("Intro.txt", "patched"));
        var first = UResources.Load(Resource);
        object? atOnce = null;

        Game.LoadScene("Menu");
        // The request is made after the scene load but before the next frame, so it still gets the
        // cached object. Only the Load after Step builds a new one. The Sprite type argument does
        // not stop the text asset from being delivered.
        UResources.LoadAsync<Sprite>(Resource, asset => atOnce = asset);
        Game.Step();

        Assert.Same(first, atOnce);
        Assert.NotSame(first, UResources.Load(Resource));
    }

    /// <summary>
    /// The four cases are a bundle without its last 30 bytes, a file that vanishes after it was
    /// registered, a wrong entry name and a right name with the wrong extension. Each must log
    /// exactly one error.
    /// </summary>
    [Theory]
    [InlineData("Intro.txt", "cut short")]
    [InlineData("Intro.txt", "deleted")]
    [InlineData("Other.txt", "whole")]
    [InlineData("Intro.xml", "whole")]
    public void A_download_that_does_not_give_its_asset_is_logged_and_the_packaged_one_is_served(string file, string state)
    {
        var bundle = BundleZip.Of(file, "<NoSuchComponent />");
        Download(BundleName, state == "cut short" ? bundle[..^30] : bundle);
        if (state == "deleted")
        {
            UResources.ReqFile(BundleName)!.Delete();
        }

        Game.ExpectError(BundleName);

        Assert.Equal("packaged", TextOf(UResources.Load(Resource)));
        Assert.Single(Game.Errors);
    }

    [Fact]
    public void No_flipped_bit_of_a_download_is_ever_served()
    {
        const string text = "A text that is long enough to be worth compressing, compressing, compressing.";
        var bundle = BundleZip.Of("Intro.txt", text);
        Download(BundleName, bundle);
        Game.ExpectError(BundleName);

        // One bit is flipped in each byte in turn, headers included. A flip may leave the content
        // intact or make the bundle unreadable, so both the true text and the packaged one are
        // accepted, but no altered text.
        Assert.All(Enumerable.Range(0, bundle.Length), damaged =>
        {
            byte[] flipped = [.. bundle];
            flipped[damaged] ^= 4;
            File.WriteAllBytes(ResManager.FullDownloadDir + BundleName, flipped);
            // Without this the object from the previous round could be served again, and the newly
            // damaged file would not be tested.
            ResManager.Ins.ReadDownloadDir();
            Assert.Contains(TextOf(UResources.Load(Resource)), new[] { text, "packaged" });
        });
    }

    [Fact]
    public void Requests_for_one_path_are_answered_in_order_in_a_later_frame_whatever_happens_meanwhile()
    {
        var answers = new List<(int Caller, object? Asset)>();
        Game.ExpectError("a careless caller");

        UResources.LoadAsync<TextAsset>(Resource, asset => answers.Add((1, asset)));
        // A callback that throws and a null callback stand between the others to show that neither
        // keeps later callers from their answers. Re-reading the folder must not lose the waiting
        // requests either.
        UResources.LoadAsync(Resource, _ => throw new InvalidOperationException("a careless caller"));
        UResources.LoadAsync(Resource, null);
        ResManager.Ins.ReadDownloadDir();
        UResources.LoadAsync<Sprite>(Resource, asset => answers.Add((2, asset)));
        UResources.LoadAsync("UI/Nothing", asset => answers.Add((3, asset)));
        Assert.Empty(answers);
        Game.Step();

        Assert.Equal([(1, new TextAsset("packaged")), (2, new TextAsset("packaged")), (3, null)], answers);
    }

    /// <summary>
    /// 'Config/motto.txt' is looked up as 'motto', so a download called 'motto.txt' is not found.
    /// In the last case the file is deleted after registration, which logs an error and falls back
    /// to the packaged text.
    /// </summary>
    [Theory]
    [InlineData("motto", false, "patched")]
    [InlineData("motto.txt", false, "packaged")]
    [InlineData("motto", true, "packaged")]
    public void A_data_file_is_replaced_by_a_readable_download_named_without_folder_and_extension(
        string name, bool isLost, string text)
    {
        Download(name, Encoding.UTF8.GetBytes("patched"));
        if (isLost)
        {
            UResources.ReqFile(name)!.Delete();
            Game.ExpectError("motto");
        }

        string? later = null;
        // The asynchronous and the direct read must agree, so both results are compared with the
        // same expected text.
        UResources.LoadStreamingAssetAsync("Config/motto.txt", read => later = read.Text);
        Game.Step(2);

        Assert.Equal((text, text), (UResources.LoadStreamingAsset("Config/motto.txt").Text, later));
    }

    [Fact]
    public void A_downloaded_scene_serves_one_load()
    {
        Download("Menu", BundleZip.Of("Menu.xml", Scene("Patched")));

        // The request readies the download for the next load only. The second LoadScene has no
        // request before it and gets the packaged scene.
        Assert.True(UResources.ReqScene("Menu"));
        Game.LoadScene("Menu");
        Assert.True(Game.Sees("Patched"));

        Game.LoadScene("Menu");
        Assert.True(Game.Sees("Packaged"));
    }

    [Fact]
    public void A_scene_request_waits_only_for_a_download()
    {
        Download("Bonus", BundleZip.Of("Bonus.xml", Scene("Bonus")));
        var verdicts = new List<(string, bool)>();

        foreach (var scene in new[] { "Bonus", "Menu", "Nowhere" })
        {
            UResources.ReqSceneAsync(scene, verdict => verdicts.Add((scene, verdict)));
        }

        Game.Step();
        // Bonus was asked for first but is answered last, because it has to be fetched from its
        // download. The packaged scene and the unknown one get their verdicts without that wait.
        Assert.Equal([("Menu", true), ("Nowhere", false), ("Bonus", true)], verdicts);
    }

    [Fact]
    public void A_download_folder_that_cannot_be_made_does_not_stop_the_game()
    {
        // A plain file takes the place of the Update folder, so the directory cannot be created.
        // The error is logged and packaged assets still load.
        File.WriteAllText($"{UserFolder.Path}/Update", "in the way");
        Game.ExpectError("download folder");

        Assert.Equal("packaged", TextOf(UResources.Load(Resource)));
    }

    private static string Scene(string root) => $"""<Node><Node name="{root}" /></Node>""";
}
