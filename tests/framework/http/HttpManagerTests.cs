/*
 * Drives HttpManager against a loopback server while the harness steps the game frame by frame,
 * checking when callbacks run and what they receive. The constructor maps routes and faults before
 * a test queues its requests; the test then steps and compares _heard, the list that Hear fills
 * with the error or, without one, the body text.
 */
using KestPlugin.Http;

namespace Trefoil.Tests.Framework;

public sealed class HttpManagerTests : IDisposable
{
    private readonly Harness _game = new();
    private readonly LoopbackServer _server = new();
    private readonly List<string> _heard = [];

    public HttpManagerTests()
    {
        _server.Map("/echo", request => ServiceReply.Text($"{request.Method} {request.Text}"));
        _server.Map("/late", _ => ServiceReply.Text("at last"));
        _server.SetFault("/late", Fault.Late);
        _server.SetFault("/hang", Fault.Hang);
    }

    public void Dispose()
    {
        _server.Dispose();
        _game.Dispose();
    }

    [Fact]
    public void Requests_are_answered_once_in_order_each_with_a_last_progress()
    {
        // The echo shows the form encoding: & becomes %26, the space + and 叶 its three UTF-8
        // bytes.
        HttpManager.SimplePost($"{_server.Url}/echo", [new("name", "a&b 叶")], Hear, progress => _heard.Add($"{progress}"));
        HttpManager.SimpleGet($"{_server.Url}/nowhere", Hear);
        HttpManager.SimpleGet($"{_server.Url}/echo", null);
        Assert.Empty(_heard);

        _game.Step(3);

        // The answer is heard before its closing progress of 1, and the third request's null
        // callback adds nothing.
        Assert.Equal(["POST name=a%26b+%E5%8F%B6", "1", "404 Not Found"], _heard);
    }

    [Fact]
    public void A_request_that_a_callback_queues_is_polled_in_the_same_frame()
    {
        var url = $"{_server.Url}/echo";
        // The inner request has only a progress callback, so "polled" can come from nothing but a
        // poll within the single Step.
        HttpManager.SimpleGet(url, (_, _) => HttpManager.SimpleGet(url, null, _ => _heard.Add("polled")));

        _game.Step();

        Assert.Equal(["polled"], _heard);
    }

    [Fact]
    public void A_simple_request_times_out_after_20_real_seconds_and_its_late_answer_is_dropped()
    {
        _game.NetworkPatience = TimeSpan.Zero;
        using var frozen = Clock.Freeze();
        HttpManager.SimpleGet($"{_server.Url}/late", Hear);

        // 19.9 s is still too early and the next 0.1 s reaches exactly 20 s, so the limit itself
        // counts as expired.
        _game.StepBy(TimeSpan.FromSeconds(19.9));
        Assert.Empty(_heard);
        _game.StepBy(TimeSpan.FromSeconds(0.1));
        Assert.Equal(["TimeOut"], _heard);

        AnswerLate();
        Assert.Equal(["TimeOut"], _heard);
    }

    [Fact]
    public void A_request_without_a_time_out_waits_for_its_answer_across_scenes()
    {
        _game.NetworkPatience = TimeSpan.Zero;
        HttpManager.Get($"{_server.Url}/late", Hear, null, 0);

        // Neither the loss of the scene roots nor a day of waiting may end the request, since its
        // time-out is 0.
        Array.ForEach(Scenes.Roots, root => root.Destroy());
        _game.StepBy(TimeSpan.FromDays(1));
        AnswerLate();

        Assert.Equal(["at last"], _heard);
    }

    [Fact]
    public void A_callback_that_throws_is_not_called_again_and_delays_the_others_by_a_frame()
    {
        _game.NetworkPatience = TimeSpan.Zero;
        _game.ExpectError("a careless caller");
        HttpManager.SimpleGet($"{_server.Url}/hang", (_, _) => throw new InvalidOperationException("a careless caller"));
        HttpManager.SimpleGet($"{_server.Url}/hang", Hear);

        _game.StepBy(TimeSpan.FromSeconds(20));
        _game.Step(3);

        Assert.Single(_game.Errors);
        Assert.Equal(["TimeOut"], _heard);
    }

    private void Hear(string? error, WebCall call) => _heard.Add(error ?? call.Text);

    /// <summary>
    /// The order matters: the request must have reached the server before the answer is released,
    /// and the call must be finished before the step that lets HttpManager see it. Single also
    /// fails unless exactly one call is open.
    /// </summary>
    private void AnswerLate()
    {
        _server.WaitForRequest("/late");
        _server.ReleaseLateAnswers();
        _game.Runtime.WebCalls.Single().Finish();
        _game.Step();
    }
}
