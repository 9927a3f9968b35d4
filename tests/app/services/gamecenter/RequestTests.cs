/*
 * Checks single calls of the game-center client: how a request is encoded, how a reply is split
 * into network error, service error and result, and how the feedback address and dot are built.
 * Most tests prepare an answer or a fault, send one fixed action through Call, and inspect the
 * collected answers or the requests the server recorded.
 */
using System.IO.Compression;
using KestPlugin.Data.Json;
using KestPlugin.KestGameCenter;

namespace Trefoil.Tests.Services;

public sealed class RequestTests : GameCenterFixture
{
    private const string Action = "Client.UseRedeemCode";

    private readonly List<(string? NetErr, string? Err, JToken? Result)> _answers = [];

    /// <summary>
    /// The action name gives the path: Client.UseRedeemCode becomes /api/client/useredeemcode, in
    /// lower case with the dot as a slash. The arguments travel under P.
    /// </summary>
    [Fact]
    public void A_call_is_a_post_of_deflated_json_to_the_path_of_its_action()
    {
        Call();

        var request = Assert.Single(Server.Requests);
        // DeflateStream reads raw deflate without a zlib header, so the client must send that
        // form.
        using var body = new StreamReader(new DeflateStream(new MemoryStream(request.Body), CompressionMode.Decompress));
        Assert.Equal(("POST", "/api/client/useredeemcode"), (request.Method, request.Path));
        Assert.Equal(("application/json", "deflate"), (request.Headers["Content-Type"], request.Headers["Content-Encoding"]));
        Assert.Equal($"{request.Body.Length}", request.Headers["Content-Length"]);
        Assert.Equal("""{"P":{"a":1}}""", body.ReadToEnd());
    }

    /// <summary>
    /// A text in E is an error and drops the result, while null or a number in E is ignored. An
    /// empty object is a success whose result has type None, not a format error.
    /// </summary>
    [Theory]
    [InlineData("", "Response format error!", null)]
    [InlineData("[]", "Response format error!", null)]
    [InlineData("<html>", "Response format error!", null)]
    [InlineData("""{"E":"No","P":[1]}""", "No", null)]
    [InlineData("""{"E":null,"P":[1]}""", null, JType.Array)]
    [InlineData("""{"E":5,"P":"x"}""", null, JType.String)]
    [InlineData("{}", null, JType.None)]
    public void A_reply_is_a_service_error_or_a_result(string reply, string? error, JType? result)
    {
        Service.Answer(Action, reply);

        Call();

        var answer = Assert.Single(_answers);
        Assert.Equal((null, error, result), (answer.NetErr, answer.Err, answer.Result?.Type));
    }

    [Theory]
    [InlineData(Fault.ErrorStatus)]
    [InlineData(Fault.CutShort)]
    public void A_broken_exchange_is_a_network_error(Fault fault)
    {
        Server.SetFault("/*", fault);

        Call();

        AssertOneNetworkError();
    }

    [Fact]
    public void An_answer_is_handled_however_late_it_comes()
    {
        Server.SetFault("/*", Fault.Late);
        // With no patience the game clock can run 120 seconds while the server still holds the
        // answer.
        Game.NetworkPatience = TimeSpan.Zero;
        Service.Answer(Action, """{"P":[["diamond",5]]}""");

        Call();
        Game.Wait(120);
        Assert.Empty(_answers);
        Server.ReleaseLateAnswers();
        // The transfer ends in real time, outside the game clock, and the step after it delivers
        // the callback.
        Assert.True(Game.Runtime.WebCalls.Single().WaitForTransfer(TimeSpan.FromSeconds(20)));
        Game.Step();

        var answer = Assert.Single(_answers);
        Assert.Equal((null, null, """[["diamond",5]]"""), (answer.NetErr, answer.Err, answer.Result?.ToString()));
    }

    [Fact]
    public void Without_an_address_nothing_is_sent_and_calls_fail_quietly()
    {
        Restart(online: false);
        // Makes a heartbeat due every second, so the seven seconds below would reveal any sent
        // without an address.
        Store("param", """{"hbInterval":1}""");
        KestGameCenter.Init(App);

        Call();
        Game.Wait(7);

        AssertOneNetworkError();
        Assert.Empty(Server.Requests);
        // The event file is named after the second of Init, seven seconds ago, and is kept because
        // nothing could be uploaded.
        Assert.NotNull(Stored($"event/{Now - 7}"));
    }

    [Fact]
    public void The_feedback_address_encodes_its_values()
    {
        Assert.Equal($"{Server.Url}/feedback?uid=", KestGameCenter.FeedBackURL);

        // Unencoded, the ampersand in this value would add a second uid to the address.
        App.UDID = "a b&uid=c";
        KestGameCenter.Init(App);
        KestGameCenter.SetAccount("é#1", "none");

        Assert.Equal($"{Server.Url}/feedback?appId=APP&udid=a%20b%26uid%3Dc&uid=%C3%A9%231", KestGameCenter.FeedBackURL);
    }

    [Theory]
    [InlineData("""{"P":true}""", true)]
    [InlineData("""{"P":"TRUE"}""", true)]
    [InlineData("""{"P":1}""", false)]
    [InlineData("""{"E":"No","P":true}""", false)]
    public void The_feedback_dot_shows_only_for_a_true_result_about_the_current_player(string reply, bool shows)
    {
        Service.Answer("Feedback.RedPoint", reply);
        KestGameCenter.Init(App);
        KestGameCenter.SetAccount("me", "none");
        // Starts as null, so a callback that does not run fails even the cases that expect false.
        bool? answer = null;

        // The request carries the uid set by SetAccount, not the one passed here.
        KestGameCenter.CheckFeedbackRedPoint("someone else", news => answer = news);
        Game.Step();

        Assert.Equal(shows, answer);
        Assert.Equal("""{"appId":"APP","udid":"device","uid":"me"}""", Service.Calls("Feedback.RedPoint").Single().ToString());
    }

    private void Call()
    {
        KestGameCenter.RequestAPI(Action, new JObject { ["a"] = 1 }, (netErr, err, ret) => _answers.Add((netErr, err, ret)));
        Game.Step();
    }

    /// <summary>
    /// Matches exactly one answer with a non-empty network error and neither service error nor
    /// result.
    /// </summary>
    private void AssertOneNetworkError() => Assert.True(_answers is [({ Length: > 0 }, null, null)]);
}
