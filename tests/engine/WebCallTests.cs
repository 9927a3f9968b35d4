/*
 * Checks web calls against a server on the same machine: what is sent, how failures end, timeouts
 * and progress. Replies arrive on their own time, but a call is completed inside a frame, so the
 * tests step the game or use Finish to see the result. NetworkPatience governs how long a step
 * waits for the network; the tests with a stalled reply set it to zero.
 */
namespace Trefoil.Tests.Engine;

public sealed class WebCallTests : HarnessTest
{
    private readonly LoopbackServer _server = new();

    public override void Dispose()
    {
        _server.Dispose();
        base.Dispose();
    }

    [Fact]
    public void Posts_arrive_as_sent_and_complete_in_a_frame_on_the_main_thread()
    {
        _server.Map("/form", request => ServiceReply.Text(request.Form["P"]));
        _server.Map("/raw", request => ServiceReply.Text($"{request.Headers["Content-Encoding"]} {request.Body[0]}"));
        var done = new List<(string, int)>();

        // The value holds the signs that divide a form, & and =, and a character beyond ASCII, so
        // it arrives whole only if it is encoded.
        WebCall.PostForm($"{_server.Url}/form", [new("P", "a&b=好")]).Then(Note);
        WebCall.Post($"{_server.Url}/raw", [7], new Dictionary<string, string> { ["Content-Encoding"] = "deflate" }).Then(Note);
        // Even if a reply is already there, no callback may run before the next frame.
        Assert.Empty(done);
        Game.Step();

        Assert.Equal([("a&b=好", Environment.CurrentManagedThreadId), ("deflate 7", Environment.CurrentManagedThreadId)], done);

        void Note(WebCall call) => done.Add((call.Text, Environment.CurrentManagedThreadId));
    }

    [Theory]
    [InlineData("{0}/missing")]
    [InlineData("{0}/short")]
    [InlineData("http://127.0.0.1:1/")]
    [InlineData("file:///no/such/file")]
    [InlineData("not an address")]
    public void Whatever_goes_wrong_ends_as_an_error_text(string url)
    {
        _server.Map("/short", _ => ServiceReply.Text("a reply of some length"));
        _server.SetFault("/short", Fault.CutShort);

        // Format leaves an address without a placeholder as it is, so the same line serves the
        // cases that do not touch the server.
        Assert.NotEmpty(WebCall.Get(string.Format(url, _server.Url)).Finish().Error!);
    }

    [Fact]
    public void A_call_that_hangs_ends_at_its_timeout()
    {
        _server.SetFault("/hang", Fault.Hang);
        Game.NetworkPatience = TimeSpan.Zero;
        var call = WebCall.Get($"{_server.Url}/hang").WithTimeout(60);

        // A long step counts as 0.1 s of scaled time, so the timeout has to follow real time: 59 s
        // is too early, and one more reaches 60.
        Game.StepBy(TimeSpan.FromSeconds(59));
        Assert.False(call.IsDone);
        Game.StepBy(TimeSpan.FromSeconds(1));

        Assert.NotNull(call.Error);
    }

    [Fact]
    public void Progress_shows_the_share_of_the_reply_that_has_arrived()
    {
        var rest = new TaskCompletionSource();
        _server.MapRaw("/slow", async context =>
        {
            context.Response.ContentLength = 1000;
            await context.Response.Body.WriteAsync(new byte[250]);
            // The flush sends the first 250 bytes now; the rest waits until the test sets the
            // result.
            await context.Response.Body.FlushAsync();
            await rest.Task;
            await context.Response.Body.WriteAsync(new byte[750]);
        });
        Game.NetworkPatience = TimeSpan.Zero;

        var call = WebCall.Get($"{_server.Url}/slow");
        // The bytes come in on another thread, so the test has to wait for them. The 20 seconds
        // are an upper limit, not a delay.
        Assert.True(SpinWait.SpinUntil(() => call.Progress > 0, TimeSpan.FromSeconds(20)));
        Game.Step();

        Assert.Equal((0.25f, false), (call.Progress, call.IsDone));
        rest.SetResult();
        Assert.Equal((1, 1000), (call.Finish().Progress, call.Bytes.Length));
    }

    [Fact]
    public void A_picture_is_read_from_a_file()
    {
        using var folder = new TempFolder();
        Game.Step();
        // In a URL a # starts the fragment, so this name shows that file addresses are taken as
        // plain paths.
        Game.SavePng(folder.PathOf("a #1.png"));

        Assert.Equal(new Vector2(540, 960), WebCall.Get($"file://{folder.PathOf("a #1.png")}").Finish().Picture!.NativeSize);
    }
}
