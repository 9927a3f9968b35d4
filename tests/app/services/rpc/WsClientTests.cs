/*
 * Tests WsClient over real local sockets against a scripted peer, with the game's clock in the
 * test's hands. The sockets work on their own, but their results are awaited by running frames:
 * Until does so without moving the clock, and Pass moves it to reach timeouts and retry delays. A
 * test sets up the peer and the client, calls Connect, and may end with RoundTrip, whose echo
 * proves that the earlier frames were handled. _answers and _closes collect what the client
 * reported.
 */
using KestPlugin.Data.Json;
using KestPlugin.RPC;

namespace Trefoil.Tests.Rpc;

public sealed class WsClientTests : IDisposable
{
    private readonly LoopbackServer _server = new();
    private readonly Harness _game = new();
    private readonly FakeRpcPeer _peer;
    private readonly WsClient _client;
    private readonly List<RPCResp> _answers = [];
    private int _closes;

    public WsClientTests()
    {
        _peer = new FakeRpcPeer(_server);
        _client = WsClient.Create();
        // Only the address is set here. Connecting is left to each test, so that it can first
        // choose a cipher, a refusal or a bad address.
        _client.URL = _peer.Url;
        _client.OnClosed += () => _closes++;
        _game.Step();
    }

    public void Dispose()
    {
        _server.Dispose();
        _game.Dispose();
    }

    [Theory]
    [InlineData("")]
    [InlineData("wss://127.0.0.1/rpc")]
    [InlineData("http://127.0.0.1/rpc")]
    [InlineData("ws://not an address")]
    public void A_bad_address_disables_the_client_until_it_is_given_a_good_one(string url)
    {
        _game.ExpectError("[WS] URL错误:");
        _client.URL = url;
        _client.Connect();
        Assert.Equal($"[WS] URL错误:{url}", Assert.Single(_game.Errors));
        Assert.False(_client.Enabled);

        // A good address enables the client again by itself, and the scheme may be in capitals.
        _client.URL = _peer.Url.Replace("ws://", "WS://");
        Connect();
    }

    [Fact]
    public void The_queue_waits_behind_a_request_and_only_urgent_entries_pass_it()
    {
        Connect();
        _client.Push("A.First", null);
        _client.Req("A.Second", new JObject { ["n"] = 2 }, _answers.Add);
        _client.Push("A.Third", null);
        _client.Req("A.Fourth", null, _answers.Add);
        _client.PushNow("A.Urgent", null);
        // First, Second and Urgent. The unanswered Second holds back Third and Fourth, while
        // Urgent, though numbered 5, goes out ahead of them.
        Until(() => _peer.Received.Count == 3);
        _peer.Send("""{"T":"Resp","ID":2,"E":"No.","P":[1],"EX":{"coins":5}}""");
        Until(() => _peer.Received.Count == 5);

        Assert.Equal(
            [
                """{"T":"Push","ID":1,"A":"A.First"}""",
                """{"T":"Req","ID":2,"A":"A.Second","P":{"n":2}}""",
                """{"T":"Push","ID":5,"A":"A.Urgent"}""",
                """{"T":"Push","ID":3,"A":"A.Third"}""",
                """{"T":"Req","ID":4,"A":"A.Fourth"}""",
            ],
            _peer.Received);
        var answer = Assert.Single(_answers);
        Assert.Equal("""{"T":"Resp","ID":2,"E":"No.","P":[1],"EX":{"coins":5}}""", answer.ToJson().ToString());
        // An error from the server is a failure but not a network error.
        Assert.False(answer.Success || answer.IsNetErr);
    }

    [Fact]
    public void An_unanswered_request_times_out_once_and_lets_the_next_one_go()
    {
        Connect();
        _client.Req("A.Slow", null, _answers.Add);
        _client.Req(FakeRpcPeer.Echo, null, _answers.Add);
        // The limit is 30 seconds: nothing has failed at 29.9, and at 30.1 the slow request has,
        // which lets the echo behind it go out.
        Pass(29.9);
        Assert.Empty(_answers);
        Pass(0.2);
        Until(() => _answers.Count == 2);

        // The late reply finds no request with its ID any more. It is logged and must not call the
        // callback a second time.
        _game.ExpectError("收到未知请求ID 1 的回复");
        _peer.Send("""{"T":"Resp","ID":1}""");
        Until(() => _game.Errors.Any());
        Assert.Equal([("请求超时", true), (null, false)], _answers.Select(answer => (answer.Error, answer.IsNetErr)));
    }

    [Fact]
    public void A_lost_connection_fails_a_long_queue_once_each_and_in_order()
    {
        // Long enough that failing the entries through nested calls could exhaust the stack.
        const int Count = 100_000;
        Connect();
        for (var i = 0; i < Count; i++)
        {
            _client.Req("A.Slow", null, _answers.Add);
        }

        _peer.Drop();
        Until(() => _closes > 0);

        Assert.Equal(Enumerable.Range(1, Count), _answers.Select(answer => answer.Req.ID));
        // Every answer has to be the offline error and marked as a network error.
        Assert.DoesNotContain(_answers, answer => answer is not { Error: WsClient.ERR_OFFLINE, IsNetErr: true });
    }

    [Fact]
    public void An_offline_request_fails_at_once_and_a_callback_may_retry_until_the_connection_is_there()
    {
        void Ask() => _client.Req(FakeRpcPeer.Echo, null, answer =>
        {
            _answers.Add(answer);
            if (!answer.Success)
            {
                Ask();
            }
        });

        Ask();

        // The callback has already asked again, but that second request must not fail within the
        // same call, or the retries would nest without end.
        Assert.Equal(WsClient.ERR_OFFLINE, Assert.Single(_answers).Error);
        // Nobody calls Connect here, so the connection has to come about through the client
        // itself.
        Until(() => _answers[^1].Success);
    }

    [Fact]
    public void The_end_of_an_old_connection_leaves_a_newer_one_alone()
    {
        Connect();
        _client.Req("A.Slow", null, _answers.Add);
        // Sent to the old connection just before it is closed; if it were applied to the new one,
        // the echo below would fail.
        _peer.Send("""{"T":"Kill"}""");
        _client.Close();
        Connect();

        RoundTrip();
        Assert.Equal(WsClient.ERR_OFFLINE, Assert.Single(_answers).Error);
        // Two connections were made but only one close was reported.
        Assert.Equal((1, 2), (_closes, _peer.Attempts));
    }

    [Fact]
    public void The_servers_requests_are_answered_by_their_handlers_or_refused()
    {
        _game.ExpectError("RPC处理发生异常");
        var pushed = new List<string>();
        _client.Router.Register("Math.Twice", req => req.RetSuccess(req.Param!["n"].AsInt() * 2));
        _client.Router.Register("News.Tell", req => pushed.Add(req.Param!.ToString()));
        Connect();

        // Without parameters there is no n, so the handler throws. That is logged once, and the
        // request gets no reply.
        _peer.Send("""{"T":"Req","ID":6,"A":"Math.Twice"}""");
        _peer.Send("""{"T":"Req","ID":7,"A":"Math.Twice","P":{"n":21}}""");
        _peer.Send("""{"T":"Push","ID":8,"A":"News.Tell"}""");
        // An unknown push is dropped without a reply or an error, while the unknown request after
        // it is refused.
        _peer.Send("""{"T":"Push","ID":9,"A":"No.Such"}""");
        _peer.Send("""{"T":"Req","ID":10,"A":"No.Such"}""");
        // The value is beyond the range of a 32-bit integer and has to come back unchanged.
        _peer.Send("""{"T":"Ping","P":1767225600000}""");
        Until(() => _peer.Received.Count == 3);

        // Goes through the same JSON writer as the client's reply, so the way it writes non-ASCII
        // text does not matter.
        var unsupported = JObject.Parse("""{"T":"Resp","ID":10,"E":"RPC请求不支持"}""")!.ToString();
        Assert.Equal(["""{"T":"Resp","ID":7,"P":42}""", unsupported, """{"T":"Pong","P":1767225600000}"""], _peer.Received);
        Assert.Equal(["{}"], pushed);
        Assert.Single(_game.Errors);
    }

    [Fact]
    public void A_callback_that_throws_does_not_stop_the_queue()
    {
        _game.ExpectError("RPC回调发生异常");
        Connect();
        _client.Req(FakeRpcPeer.Echo, null, _ => throw new InvalidOperationException());

        // Gets through only if the failed callback's request no longer blocks the queue.
        RoundTrip();
        Assert.Single(_game.Errors);
    }

    [Fact]
    public void Unreadable_frames_are_logged_and_dropped()
    {
        string[] frames =
        [
            "", "{\"T\":", "[1]", "{}", """{"T":"Req","ID":1}""", """{"T":"Resp","ID":"1"}""", """{"T":"Pong"}""",
            """{"T":"Ping"}""",
        ];
        _game.ExpectError("[WS] 收到数据格式异常：");
        Connect();

        Array.ForEach(frames, _peer.Send);
        _peer.Send("""{"T":"Unheard of"}""");

        RoundTrip();
        // One error for each bad frame. The readable frame of an unknown type is ignored without
        // one, and none of them ends the connection.
        Assert.Equal(frames.Length, _game.Errors.Count());
    }

    [Fact]
    public void With_a_key_long_frames_are_enciphered_both_ways_and_others_are_dropped()
    {
        _peer.Cipher = ("0123456789abcdef", "fedcba9876543210");
        (_client.EncryptKey, _client.EncryptIV) = _peer.Cipher.Value;
        _game.ExpectError("[WS] 收到数据格式异常：");
        // Each character takes three bytes in UTF-8, which makes some 60,000 bytes before
        // enciphering.
        var poem = new string('诗', 20_000);
        Connect();

        // Neither frame is properly enciphered. The plain kill in particular must be logged and
        // dropped, not obeyed, or the echo would never arrive.
        _peer.SendRaw("""{"T":"Kill"}""");
        _peer.SendRaw("AAAA");
        _client.Req(FakeRpcPeer.Echo, new JObject { ["poem"] = poem }, _answers.Add);
        Until(_answers.Any);

        Assert.Equal(poem, _answers[0].Ret!["poem"].AsString());
        Assert.Equal(2, _game.Errors.Count());
    }

    [Fact]
    public void Pings_go_out_once_a_second_and_a_pong_gives_the_round_trip()
    {
        Connect();
        _client.AutoPing = true;
        Pass(1.1);
        // The pong can be handled in this frame at the earliest, so however fast the peer is, the
        // clock shows 250 ms since the ping.
        Pass(0.25);
        Until(() => _client.Ping > 0);

        Assert.InRange(_client.Ping, 249, 251);
        // The stamp is in milliseconds: the 1.1 seconds passed above and the one frame that the
        // constructor ran.
        Assert.Equal("""{"T":"Ping","P":1116}""", Assert.Single(_peer.Received));
    }

    [Fact]
    public void A_connection_that_falls_silent_is_dropped()
    {
        Connect();
        // The echo is the last sign of life, from which the 30 seconds of allowed silence count.
        RoundTrip();
        Pass(29.9);
        Assert.True(_client.IsConnected);

        _game.ExpectError("[WS] 心跳超时，连接断开");
        Pass(0.2);
        Until(() => _closes == 1 && !_peer.HasClient);
    }

    [Fact]
    public void A_kill_gives_its_reason_and_ends_the_connection_for_good()
    {
        var reasons = new List<string?>();
        _client.OnServerKill += reasons.Add;
        Connect();

        _peer.Send("""{"T":"Kill","R":"Signed in elsewhere"}""");
        Until(() => _closes > 0);
        // Leaves ample time for a reconnection; the count of attempts shows that none was made.
        Pass(60);

        Assert.Equal(["Signed in elsewhere"], reasons);
        Assert.Equal((false, 1, 1), (_client.IsConnected, _closes, _peer.Attempts));
    }

    [Fact]
    public void Reconnection_slows_down_after_thirty_tries_and_is_quick_again_after_a_success()
    {
        using var frozen = Clock.Freeze();
        _peer.Refuses = _client.AutoReconnect = true;
        _client.Connect();
        for (var tries = 1; tries < 30; tries++)
        {
            Until(() => _closes == tries);
            // Just over the one-second delay, so each round leads to the next refused try.
            Pass(1.01);
        }

        Until(() => _closes == 30);
        Pass(29);
        // After the thirtieth failure the delay is 30 seconds. That nothing happens cannot be
        // awaited, so this watches for a tenth of a second of real time.
        Assert.False(SpinUntil(() => _closes > 30, TimeSpan.FromMilliseconds(100)));
        _peer.Refuses = false;
        // Completes 30.01 seconds, and this time the peer accepts.
        Pass(1.01);
        Until(() => _client.IsConnected && _peer.HasClient);

        _peer.Drop();
        Until(() => _closes == 31);
        // One second is enough again, so the success has reset the count of failures.
        Pass(1.01);
        Until(() => _client.IsConnected);
    }

    [Fact]
    public void A_disabled_client_hangs_up_after_its_last_frame_and_reports_it_when_enabled_again()
    {
        Connect();
        _client.Req("A.Slow", null, _answers.Add);
        _client.Enabled = false;
        Until(() => !_peer.HasClient);
        // The request still went out before the client hung up, but the close is not reported
        // while it is disabled.
        Assert.Equal((1, 0), (_peer.Received.Count, _closes));

        _client.Enabled = true;
        _game.Step();
        // The first frame after enabling delivers both the failed request and the close.
        Assert.Equal((WsClient.ERR_OFFLINE, 1), (Assert.Single(_answers).Error, _closes));
    }

    private void Connect()
    {
        _client.Connect();
        // Waits for both ends, since the client can be connected before the peer has its side
        // ready to send or drop.
        Until(() => _client.IsConnected && _peer.HasClient);
    }

    /// <summary>Once this returns, every frame that the peer sent before it has been handled.</summary>
    private void RoundTrip()
    {
        RPCResp? echo = null;
        _client.Req(FakeRpcPeer.Echo, null, answer => echo = answer);
        Until(() => echo != null);
        Assert.True(echo!.Success, echo.Error);
    }

    private void Pass(double seconds) => _game.StepBy(TimeSpan.FromSeconds(seconds));

    /// <summary>
    /// The 30 seconds are real time and only bound a failing test; the game's clock does not move
    /// meanwhile.
    /// </summary>
    private void Until(Func<bool> condition) => Assert.True(SpinUntil(condition, TimeSpan.FromSeconds(30)), "Waited in vain.");

    /// <summary>Runs frames while the sockets work, with the game's clock standing still.</summary>
    private bool SpinUntil(Func<bool> condition, TimeSpan patience) => SpinWait.SpinUntil(
        () =>
        {
            // A frame has to run before each look at the condition, as that is when the client
            // handles what the sockets brought.
            Pass(0);
            return condition();
        },
        patience);
}
