using System.Net.WebSockets;
using System.Text;
using System.Threading.Channels;

namespace KestPlugin.RPC;

/// <summary>
/// One WebSocket connection that carries text frames. Its events come on worker threads, in order, and
/// <see cref="Closed"/> comes exactly once, also when the connection never opened.
/// </summary>
internal sealed class TextSocket(Uri address)
{
    private const int LargestMessage = 16 << 20;

    private static readonly TimeSpan HandshakeLimit = TimeSpan.FromSeconds(30);
    private static readonly TimeSpan FarewellLimit = TimeSpan.FromSeconds(2);

    private readonly Channel<string> _outgoing = Channel.CreateUnbounded<string>();
    private readonly CancellationTokenSource _abort = new();

    public event Action<TextSocket>? Opened;

    public event Action<TextSocket, string>? Received;

    public event Action<TextSocket>? Closed;

    public void Open() => Task.Run(RunAsync);

    public void Send(string text) => _outgoing.Writer.TryWrite(text);

    /// <summary>Sends what is waiting and says goodbye; a peer that does not take it in time is cut off.</summary>
    public void Close()
    {
        _outgoing.Writer.TryComplete();
        _abort.CancelAfter(FarewellLimit);
    }

    private async Task RunAsync()
    {
        using var socket = new ClientWebSocket();
        try
        {
            await ConnectAsync(socket);
            Opened?.Invoke(this);
            await Task.WhenAll(ThenClose(SendAllAsync(socket)), ThenClose(ReceiveAllAsync(socket)));
        }
        catch (Exception error) when (error is WebSocketException or OperationCanceledException or IOException)
        {
            // A refused or broken connection is an ordinary end; the event says all that its owner can act on.
        }
        finally
        {
            Closed?.Invoke(this);
        }
    }

    private async Task ConnectAsync(ClientWebSocket socket)
    {
        if (address.IsLoopback)
        {
            socket.Options.Proxy = null;
        }

        using var limit = CancellationTokenSource.CreateLinkedTokenSource(_abort.Token);
        limit.CancelAfter(HandshakeLimit);
        await socket.ConnectAsync(address, limit.Token);
    }

    // However one direction ends, the other must end too.
    private async Task ThenClose(Task direction)
    {
        try
        {
            await direction;
        }
        finally
        {
            Close();
        }
    }

    private async Task SendAllAsync(WebSocket socket)
    {
        await foreach (var text in _outgoing.Reader.ReadAllAsync(_abort.Token))
        {
            await socket.SendAsync(Encoding.UTF8.GetBytes(text), WebSocketMessageType.Text, endOfMessage: true, _abort.Token);
        }

        await socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, null, _abort.Token);
    }

    private async Task ReceiveAllAsync(WebSocket socket)
    {
        var buffer = new byte[16 << 10];
        using var message = new MemoryStream();
        while (message.Length <= LargestMessage
            && await socket.ReceiveAsync(buffer, _abort.Token) is { MessageType: not WebSocketMessageType.Close } piece)
        {
            message.Write(buffer, 0, piece.Count);
            if (piece.EndOfMessage)
            {
                if (piece.MessageType == WebSocketMessageType.Text)
                {
                    Received?.Invoke(this, Encoding.UTF8.GetString(message.GetBuffer(), 0, (int)message.Length));
                }

                message.SetLength(0);
            }
        }
    }
}
