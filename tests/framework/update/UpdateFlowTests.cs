/*
 * Drives the updater from the first check to verified patches against a fake service on a loopback
 * server, and compares the listener's reports with expected event strings. A test publishes or
 * withdraws patches and then calls Check, which starts a pass and lets Settle run the game until
 * no web call is left. The listener answers a find by starting the download, so one Check covers
 * the whole chain, including the second check that leads to verification. The user folder outlives
 * the harness, so Restart can replace the game and keep its files.
 */
using System.Text;
using KestPlugin.Data.Json;
using KestPlugin.Security;
using KestPlugin.Update;

namespace Trefoil.Tests.Framework;

public sealed class UpdateFlowTests : IDisposable
{
    private const int VersionCode = 110;
    /// <summary>
    /// These constants spell the reports in order, joined by spaces as Settle does. Patched
    /// contains Passed because a finished download is followed by another check, which then
    /// verifies the files.
    /// </summary>
    private const string Passed = "VerifyStart VerifySuccess Pass";
    private const string Patched = $"FindPatch DownloadFinish {Passed}";
    private const string Failed = "FindPatch DownloadFail";

    /// <summary>
    /// Owned by the test and not by the harness, so that files survive a Restart.
    /// </summary>
    private readonly TempFolder _user = new();
    private readonly LoopbackServer _server = new();
    private readonly FakeUpdateService _service;
    private UpdateReports _reports = new();
    private Harness _game;

    public UpdateFlowTests()
    {
        _service = new FakeUpdateService(_server);
        // The harness must exist before Init, which works on the manager and the user folder of
        // the running game.
        _game = new Harness(new HarnessOptions { UserFolder = _user.Path });
        UpdateManager.Ins.Init(VersionCode);
    }

    /// <summary>Each patch on disk as "name=content".</summary>
    private static string Files => string.Join(' ', new DirectoryInfo(ResManager.FullDownloadDir).GetFiles()
        .Where(file => file.Name != UpdateManager.INDEX_FILE_NAME)
        .Select(file => $"{file.Name}={File.ReadAllText(file.FullName)}")
        .Order());

    public void Dispose()
    {
        _server.Dispose();
        // The using block disposes of the folder after the game, even if disposing of the game
        // throws.
        using (_user)
        {
            _game.Dispose();
        }
    }

    [Fact]
    public void Patches_are_downloaded_verified_and_served_from_then_on()
    {
        _service.PublishAsset("News/Today.txt", "fresh");
        Publish("a b#", "odd name");
        Publish("100%叶", "odder name");

        Assert.Equal(Patched, Check(new JObject { ["appId"] = "a&b=叶" }));

        // A download is requested as the escaped name, a dash and the number of the change that
        // published it. The space, '#', '%' and the non-ASCII character must all be escaped to
        // survive in an address.
        Assert.Equal(["News_!_Today-1", "a%20b%23-2", "100%25%E5%8F%B6-3"], _service.Downloads);
        Assert.Equal(
            [("News_!_Today", 1f, 1, 3), ("a b#", 1f, 2, 3), ("100%叶", 1f, 3, 3)],
            _reports.Progress.Where(at => at.Progress == 1).Distinct());
        Assert.Equal("""{"version":110,"patchVersion":0,"appId":"a&b=\u53F6"}""", _service.Checks.First().ToString());
        Assert.Equal("fresh", UResources.Load<TextAsset>("News/Today")?.Text);

        // After a restart the same check goes straight to verification: the index was saved, so
        // nothing is offered and the version is still 3.
        Restart();
        Assert.Equal(Passed, Check());
        Assert.Equal(3, UpdateManager.Ins.PatchVersionCode);
    }

    [Fact]
    public void A_later_pass_fetches_only_what_changed_and_deletes_what_was_withdrawn()
    {
        // Installing uses up changes 1 to 3, the withdrawal is 4 and the new content 5, hence
        // 'changed-5'. Skip(3) passes over the installation downloads.
        Install("gone", "kept", "changed");
        _service.Withdraw("gone");
        Publish("changed", "newer");

        Assert.Equal(Patched, Check());

        Assert.Equal("changed=newer kept=1", Files);
        Assert.Equal(["changed-5"], _service.Downloads.Skip(3));
        // A removal counts as a step of the pass: 'gone' is reported complete as number 1 of 2
        // before the download.
        Assert.Equal(("gone", 1f, 1, 2), _reports.Progress[0]);
        Assert.Equal(("New patches", 6f), _reports.Offer);
    }

    [Fact]
    public void Files_that_are_damaged_missing_or_left_over_are_repaired()
    {
        Install("damaged", "good", "missing", "withdrawn");
        _service.Withdraw("withdrawn");
        Check();
        _user.With("Update/damaged", "rot").With("Update/withdrawn", "back");
        Restart();
        // This file is deleted after Init, the other two are tampered with before it, so the check
        // must cope with damage from both sides of a start.
        File.Delete(_user.PathOf("Update/missing"));

        // Verification finds the damage itself and offers the repair, so FindPatch comes before
        // VerifyFail. The two files fetched again keep their old numbers, 1 and 3, and weigh one
        // byte each.
        Assert.Equal($"VerifyStart FindPatch VerifyFail DownloadFinish {Passed}", Check());

        Assert.Equal("damaged=1 good=1 missing=1", Files);
        Assert.Equal(["damaged-1", "missing-3"], _service.Downloads.Skip(4));
        Assert.Equal(2, _reports.Offer.Size);
    }

    [Theory]
    [InlineData(Fault.ErrorStatus, "500")]
    [InlineData(Fault.CutShort, "ended prematurely")]
    [InlineData(Fault.Garbage, "MD5")]
    public void A_failed_download_leaves_the_old_file_and_the_next_pass_goes_on_from_there(Fault fault, string failure)
    {
        Install("a", "b", "c");
        Publish("a", "new");
        Publish("b", "new");
        Publish("c", "new");
        // The fault hits the second of three downloads: 'a' is already replaced, 'b' keeps its old
        // content and 'c' is not requested.
        _server.SetFault(_service.RouteOf("b"), fault);

        Assert.Equal(Failed, Check());
        Assert.Contains(failure, _reports.Failure);
        Restart();
        // The patch version stays at 3 because the pass did not finish, yet 'a' is remembered as
        // done. The next pass therefore asks only for 'b' and 'c'.
        Assert.Equal(("a=new b=1 c=1", 3), (Files, UpdateManager.Ins.PatchVersionCode));

        _server.SetFault(_service.RouteOf("b"), Fault.None);
        Assert.Equal(Patched, Check());
        Assert.Equal(["a-4", "b-5", "b-5", "c-6"], _service.Downloads.Skip(3));
    }

    [Fact]
    public void A_first_pass_that_is_cut_short_is_never_served_and_is_discarded_at_the_next_start()
    {
        Publish("a", "1");
        Publish("b", "1");
        // Leaves the pass hanging with 'a' on disk and 'b' still awaited. A file of an unfinished
        // first pass must not be handed out, and the restart clears it away.
        StartPassHeldAt("b");
        Assert.Equal("a=1", Files);
        Assert.Null(UResources.ReqFile("a"));

        Restart();

        Assert.Empty(Directory.GetFiles(ResManager.FullDownloadDir));
    }

    [Fact]
    public void A_new_version_code_deletes_every_download()
    {
        Install("a");

        // Downloads belong to one version code. When Init gets another, here 111 instead of 110,
        // files and index go and the patch version returns to 0.
        Restart(VersionCode + 1);

        Assert.Empty(Directory.GetFiles(ResManager.FullDownloadDir));
        Assert.Null(UResources.ReqFile("a"));
        Assert.Equal(0, UpdateManager.Ins.PatchVersionCode);
    }

    /// <summary>
    /// The first three texts are written as they stand and fail to decipher into an index. The last
    /// two decipher properly but hold broken JSON or a record that is not an object.
    /// </summary>
    [Theory]
    [InlineData("not base64!", false)]
    [InlineData("AAAA", false)]
    [InlineData("", false)]
    [InlineData("{ cut", true)]
    [InlineData("{'Patches':{'a':5}}", true)]
    public void A_damaged_index_counts_as_outdated(string index, bool enciphered)
    {
        Install("a");
        File.WriteAllText(UpdateManager.Full_Index_File_Path, enciphered ? DESUtil.DefaultEncrypt(index) : index);

        Restart(expectedError: "patch index is damaged");

        Assert.Equal("", Files);
        Assert.Equal(Patched, Check());
    }

    /// <summary>
    /// Each case is a list of names: paths that lead elsewhere or contain forbidden characters, and
    /// names reserved by the updater or by Windows.
    /// </summary>
    [Theory]
    [InlineData("", ".", "..", "../SaveData", "..\\SaveData", "/tmp/a", "C:a", "a\0")]
    [InlineData(".patchIndex", ".PatchIndex", ".patchIndex ", AtomicFile.TemporaryName, "nul", "COM1.txt")]
    public void A_name_that_is_no_plain_file_name_fails_the_pass_before_anything_is_touched(params string[] names)
    {
        _user.With("SaveData", "precious");
        Assert.All(names, name =>
        {
            var service = new FakeUpdateService(_server);
            // The harmless patch comes first in the offer. That it is not written either shows
            // that the names are checked before the pass changes any file.
            service.Publish("harmless", [1]);
            // A withdrawal makes the updater delete a file, so a name such as '../SaveData' would
            // cost the player the saved game if it were accepted.
            service.Withdraw(name);

            Assert.Equal(Failed, Check());
            Assert.Empty(Directory.GetFiles(ResManager.FullDownloadDir));
            Assert.Equal("precious", File.ReadAllText(_user.PathOf("SaveData")));
        });
    }

    [Theory]
    [InlineData(null)]
    [InlineData("http://127.0.0.1/{0")]
    [InlineData("http://127.0.0.1/{2}")]
    [InlineData("file://USER/{0}")]
    public void A_pattern_that_gives_no_web_address_fails_the_pass(string? pattern)
    {
        _user.With("a", "1");
        Publish("a", "1");
        _service.UrlPattern = pattern?.Replace("USER", _user.Path);

        Assert.Equal(Failed, Check());
        Assert.Equal("", Files);
    }

    [Theory]
    [InlineData("a")]
    [InlineData(UpdateManager.INDEX_FILE_NAME)]
    public void A_file_that_cannot_be_written_fails_the_pass(string blocked)
    {
        Publish("a", "1");
        // A directory of the same name blocks the write. With the index name, the patch itself can
        // be stored but the record of it cannot, and that must fail the pass too.
        var obstacle = Directory.CreateDirectory(ResManager.FullDownloadDir + blocked);

        Assert.Equal(Failed, Check());

        obstacle.Delete();
        Assert.Equal(Patched, Check());
    }

    [Fact]
    public void A_service_that_keeps_offering_patches_is_given_up_after_three_passes()
    {
        Install("a");
        _service.AlwaysOffersPatches = true;
        var givenUp = string.Concat(Enumerable.Repeat("FindPatch DownloadFinish ", 3)) + "Error";

        Assert.Equal(givenUp, Check());
        // The second run gives the same three passes, so the count starts afresh with each check
        // that is asked for.
        Assert.Equal(givenUp, Check());
    }

    [Fact]
    public void A_check_during_a_pass_is_dropped()
    {
        Publish("a", "1");
        Publish("b", "1");
        StartPassHeldAt("b");
        var intruder = new UpdateReports();

        // A check with another listener, a repeated check and a second download request all arrive
        // while 'b' is held back. The totals of two checks and two downloads are those of a single
        // undisturbed pass.
        UpdateManager.Ins.CheckUpdate(_service.CheckUrl, null, intruder);
        UpdateManager.Ins.CheckUpdate();
        UpdateManager.Ins.GotoPatchUpdate();
        _server.ReleaseLateAnswers();

        Assert.Equal(Patched, Settle());
        Assert.Equal((2, 2), (_service.Checks.Count(), _service.Downloads.Count()));
        Assert.Empty(intruder.Events);
    }

    [Fact]
    public void Of_two_checks_at_once_only_the_later_is_answered()
    {
        Publish("a", "1");

        UpdateManager.Ins.CheckUpdate(_service.CheckUrl, null, _reports);
        // Without arguments the check reuses the address and listener of the call before. Each
        // report appears once, so the earlier request was dropped.
        UpdateManager.Ins.CheckUpdate();
        Assert.Equal(Patched, Settle());

        // Settle reads the same listener again here, so the old events have to go first.
        _reports.Events.Clear();
        UpdateManager.Ins.CheckUpdate();
        UpdateManager.Ins.CheckUpdate();
        Assert.Equal(Passed, Settle());
    }

    /// <summary>
    /// The cases are an error text from the service, three replies of the wrong shape and an offer
    /// of patches that lacks its list. The last failure names the missing field.
    /// </summary>
    [Theory]
    [InlineData("{'E':'closed for the night'}", "closed for the night")]
    [InlineData("<html>", "cannot be read")]
    [InlineData("", "cannot be read")]
    [InlineData("{'P':'surprise'}", "cannot be read")]
    [InlineData("{'P':{'Type':2}}", "Patches")]
    public void A_reply_that_names_an_error_or_cannot_be_read_is_reported(string reply, string failure)
    {
        _server.Map(FakeUpdateService.CheckRoute, _ => ServiceReply.Text(reply));

        Assert.Equal("Error", Check());
        Assert.Contains(failure, _reports.Failure);
    }

    [Fact]
    public void A_failed_check_is_reported_and_an_unknown_type_is_ignored()
    {
        _server.Map(FakeUpdateService.CheckRoute, _ => ServiceReply.Text("{'P':{'Type':9}}"));
        Assert.Equal("", Check());

        _server.SetFault(FakeUpdateService.CheckRoute, Fault.ErrorStatus);
        Assert.Equal("Error", Check());
        Assert.Contains("500", _reports.Failure);
    }

    /// <summary>
    /// FindMain is reported in every case, since the address is judged only when the listener asks
    /// to open the package.
    /// </summary>
    [Theory]
    [InlineData("https://example.com/trefoil", "FindMain", true)]
    [InlineData("file:///bin/sh", "FindMain Error", false)]
    [InlineData("/bin/sh", "FindMain Error", false)]
    public void A_whole_package_is_opened_only_at_a_web_address(string url, string reports, bool isOpened)
    {
        _service.PackageUrl = url;

        Assert.Equal(reports, Check());
        Assert.Equal("New package", _reports.Offer.Info);
        Assert.Equal(isOpened ? [url] : [], _game.Device.OpenedUrls);
    }

    private void Publish(string name, string content) => _service.Publish(name, Encoding.UTF8.GetBytes(content));

    /// <summary>
    /// Gives each name the one-byte content "1" and downloads it, with numbers rising in the order
    /// of the names. It expects a full patch pass, so there must be something new to fetch.
    /// </summary>
    private void Install(params string[] names)
    {
        Array.ForEach(names, name => Publish(name, "1"));
        Assert.Equal(Patched, Check());
    }

    private void Restart(int versionCode = VersionCode, string? expectedError = null)
    {
        _game.Dispose();
        _game = new Harness(new HarnessOptions { UserFolder = _user.Path });
        if (expectedError is not null)
        {
            // The error must be announced before Init, because that is where the damaged index is
            // read.
            _game.ExpectError(expectedError);
        }

        UpdateManager.Ins.Init(versionCode);
    }

    /// <summary>Runs a check with all that follows from it, and gives the reports.</summary>
    private string Check(JObject? customData = null)
    {
        // A new listener for each check keeps the events of earlier passes out of the result.
        UpdateManager.Ins.CheckUpdate(_service.CheckUrl, customData, _reports = new UpdateReports());
        return Settle();
    }

    private string Settle()
    {
        _game.WaitUntil(() => _game.Runtime.WebCalls.Count == 0, seconds: 1);
        return string.Join(' ', _reports.Events);
    }

    private void StartPassHeldAt(string name)
    {
        var route = _service.RouteOf(name);
        // The late answer keeps the pass open until ReleaseLateAnswers or a restart. Waiting for
        // both the game's call and the server's request makes sure that the pass has really
        // reached this patch.
        _server.SetFault(route, Fault.Late);
        UpdateManager.Ins.CheckUpdate(_service.CheckUrl, null, _reports);
        _game.WaitUntil(() => _game.Runtime.WebCalls.Any(call => call.Url.EndsWith(route)));
        _server.WaitForRequest(route);
    }
}
