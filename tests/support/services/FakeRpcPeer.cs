using System.Collections.Concurrent;
using System.Net.WebSockets;
using System.Text;
using KestPlugin.Data.Json;
using KestPlugin.Security;
using Microsoft.AspNetCore.Http;

namespace Trefoil.Support;

/// <summary>
/// The server's end of the WebSocket RPC. By itself it answers pings, and the action "Peer.Echo" with its parameters;
/// everything else is only recorded, for a test to answer or to leave hanging.
/// </summary>
public sealed class FakeRpcPeer
{
    public const string Route = "/rpc";
    public const string Echo = "Peer.Echo";

    private readonly ConcurrentQueue<string> _received = new();
    private readonly SemaphoreSlim _sending = new(1);
    private volatile Connection? _latest;
    private int _attempts;

    public FakeRpcPeer(LoopbackServer server)
    {
        Url = server.Url.Replace("http://", "ws://") + Route;
        server.MapRaw(Route, ServeAsync);
    }

    public string Url { get; }

    /// <summary>The AES key and IV of every frame, if they are enciphered.</summary>
    public (string Key, string IV)? Cipher { get; set; }

    /// <summary>Whether attempts to connect get an error status.</summary>
    public bool Refuses { get; set; }

    public int Attempts => _attempts;

    /// <summary>Whether the latest connection is open.</summary>
    public bool HasClient => _latest?.Socket.State == WebSocketState.Open;

    /// <summary>The JSON text of every frame so far, oldest first.</summary>
    public IReadOnlyList<string> Received => [.. _received];

    /// <summary>Sends JSON text to the latest client.</summary>
    public void Send(string json) => SendRaw(Encipher(json));

    /// <summary>Sends a frame as it is, whatever the cipher.</summary>
    public void SendRaw(string frame) => Task.Run(() => SendAsync(_latest!.Socket, frame)).GetAwaiter().GetResult();

    /// <summary>Cuts the latest connection without a goodbye.</summary>
    public void Drop() => _latest?.Context.Abort();

    private static JObject? AnswerTo(JObject frame) => frame["T"].OptString() switch
    {
        "Ping" => new JObject { ["T"] = "Pong", ["P"] = frame["P"] },
        "Req" when frame["A"].OptString() == Echo =>
            new JObject { ["T"] = "Resp", ["ID"] = frame["ID"], ["P"] = frame["P"].OptObject() },
        _ => null,
    };

    private static async Task<string?> ReceiveAsync(WebSocket socket, CancellationToken abort)
    {
        var buffer = new byte[4096];
        using var message = new MemoryStream();
        WebSocketReceiveResult piece;
        do
        {
            piece = await socket.ReceiveAsync(buffer, abort);
            message.Write(buffer, 0, piece.Count);
        }
        while (!piece.EndOfMessage);

        return piece.MessageType == WebSocketMessageType.Close ? null : Encoding.UTF8.GetString(message.ToArray());
    }

    private string Encipher(string json) => Cipher is var (key, iv) ? AESUtil.Encrypt(json, key, iv) : json;

    private async Task ServeAsync(HttpContext context)
    {
        Interlocked.Increment(ref _attempts);
        if (Refuses || !context.WebSockets.IsWebSocketRequest)
        {
            context.Response.StatusCode = StatusCodes.Status503ServiceUnavailable;
            return;
        }

        using var socket = await context.WebSockets.AcceptWebSocketAsync();
        _latest = new Connection(context, socket);
        while (await ReceiveAsync(socket, context.RequestAborted) is { } frame)
        {
            var json = Cipher is var (key, iv) ? AESUtil.Decrypt(frame, key, iv) : frame;
            _received.Enqueue(json);
            if (AnswerTo(JObject.OptParse(json)) is { } answer)
            {
                await SendAsync(socket, Encipher(answer.ToString()));
            }
        }

        await socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, null, context.RequestAborted);
    }

    private async Task SendAsync(WebSocket socket, string frame)
    {
        await _sending.WaitAsync();
        try
        {
            await socket.SendAsync(Encoding.UTF8.GetBytes(frame), WebSocketMessageType.Text, true, CancellationToken.None);
        }
        finally
        {
            _sending.Release();
        }
    }

    private sealed record Connection(HttpContext Context, WebSocket Socket);
}
