using System.Diagnostics.CodeAnalysis;
using KestPlugin.Data.Json;

namespace KestPlugin.RPC;

/// <summary>
/// A remote-procedure-call client over one WebSocket: JSON envelopes in both directions, optionally enciphered, with a
/// request queue, time-outs, pings and reconnection. The socket's threads only queue work; all of it runs in the frame.
/// </summary>
public sealed partial class WsClient : Component
{
    public const string ERR_OFFLINE = "与服务器的连接已断开";
    public const string ERR_TIMEOUT = "请求超时";

    public const int PING_INTERVAL = 1;
    public const int PING_TIMEOUT = 30;
    public const int REQ_TIMEOUT = 30;
    public const int RECON_INTERVAL = 1;
    public const int RECON_TRY = 30;
    public const int RECON_INTERVAL2 = 30;

    private readonly Queue<Action> actionQueue = new();
    private TextSocket? socket;
    private int connTry;
    private float lastPing;
    private float lastRecv;
    private Routine? _reconnect;

    public event Action OnConnected = () => { };

    /// <summary>A connection has ended, or an attempt has failed.</summary>
    public event Action OnClosed = () => { };

    public event Action<string?> OnServerKill = _ => { };

    /// <summary>The server's address, which must begin with "ws://".</summary>
    public string? URL { get; set; }

    /// <summary>With both a key and an IV, every frame is AES-enciphered.</summary>
    public string? EncryptKey { get; set; }

    public string? EncryptIV { get; set; }

    public bool AutoReconnect { get; set; }

    public bool AutoPing { get; set; }

    public bool WriteLog { get; set; }

    public RPCRouter Router { get; } = new();

    /// <summary>The last measured round trip, in milliseconds.</summary>
    public int Ping { get; private set; }

    /// <summary>
    /// Turns true in the frame that raises <see cref="OnConnected"/>, so nothing goes out on a new connection before the
    /// end of the old one has been handled.
    /// </summary>
    public bool IsConnected { get; private set; }

    private static float Now => (float)Clock.RealTime;

    // Wraps after 24 days, which leaves differences right.
    private static int NowMilliseconds => unchecked((int)(long)(Clock.RealTime * 1000));

    public static WsClient Create()
    {
        var node = new Node(nameof(WsClient));
        node.KeepAcrossScenes();
        return node.Add<WsClient>();
    }

    public void Connect()
    {
        if (socket != null || !IsAlive)
        {
            return;
        }

        _reconnect?.Stop();
        if (!IsSocketAddress(URL, out var address))
        {
            Log.Error($"[WS] URL错误:{URL}");
            Enabled = false;
            return;
        }

        connTry++;
        Enabled = true;
        socket = new TextSocket(address);
        socket.Opened += source => PostFrom(source, HandleOpened);
        socket.Received += (source, text) => PostFrom(source, () => HandleFrame(text));
        socket.Closed += source => PostFrom(source, Close);
        socket.Open();
    }

    public void Close()
    {
        if (socket != null)
        {
            socket.Close();
            socket = null;
            IsConnected = false;
            Post(HandleClosed);
        }
    }

    protected override void OnFrame()
    {
        while (IsRunning && TakeAction() is { } action)
        {
            action();
        }

        SendQueue();
        if (IsConnected)
        {
            WatchConnection();
        }
    }

    protected override void OnDisable()
    {
        _reconnect?.Stop();
        connTry = 0;
        Close();
    }

    protected override void OnDestroy() => Close();

    private static bool IsSocketAddress(string? url, [NotNullWhen(true)] out Uri? address) =>
        Uri.TryCreate(url, UriKind.Absolute, out address)
        && url.StartsWith("ws://", StringComparison.OrdinalIgnoreCase)
        && address.IsWellFormedOriginalString();

    /// <summary>Calls the owner's code, whose errors must not stop the client.</summary>
    private static void Guard(string complaint, Action call)
    {
        try
        {
            call();
        }
        catch (Exception error)
        {
            Log.Error($"{complaint}\n{error}");
        }
    }

    private static void Raise(Action handlers) => Guard("[WS] An event handler failed.", handlers);

    private void Post(Action action)
    {
        lock (actionQueue)
        {
            actionQueue.Enqueue(action);
        }
    }

    // A socket that was given up may still have events under way, and they must not touch its successor.
    private void PostFrom(TextSocket source, Action action) => Post(() =>
    {
        if (source == socket)
        {
            action();
        }
    });

    private Action? TakeAction()
    {
        lock (actionQueue)
        {
            return actionQueue.TryDequeue(out var action) ? action : null;
        }
    }

    private void WatchConnection()
    {
        if (lastRecv > 0 && Now - lastRecv >= PING_TIMEOUT)
        {
            Log.Error("[WS] 心跳超时，连接断开");
            Close();
            return;
        }

        if (AutoPing && Now - lastPing >= PING_INTERVAL)
        {
            lastPing = Now;
            Send(new JObject { ["T"] = "Ping", ["P"] = NowMilliseconds });
        }

        FailOverdueRequests();
    }

    private void HandleOpened()
    {
        Trace("[WS] 已连接到服务器");
        IsConnected = true;
        connTry = 0;
        Raise(OnConnected);
    }

    private void HandleClosed()
    {
        Trace(lastRecv > 0 ? "[WS] 连接已断开" : "[WS] 连接失败");
        lastPing = 0;
        lastRecv = 0;
        FailAll([.. sendingReq.Values], ERR_OFFLINE);
        Raise(OnClosed);
        if (Enabled && AutoReconnect && socket == null)
        {
            _reconnect?.Stop();
            _reconnect = StartRoutine(ConnectAfter(connTry < RECON_TRY ? RECON_INTERVAL : RECON_INTERVAL2));
        }
    }

    private IEnumerator<Wait> ConnectAfter(int seconds)
    {
        yield return Wait.RealSeconds(seconds);
        Connect();
    }

    private void Trace(string line)
    {
        if (WriteLog)
        {
            Log.Info(line);
        }
    }

    private void TracePush(string direction, RPCReq push)
    {
        if (WriteLog)
        {
            Log.Info($"[WS] {direction} {push.Action} P:{push.Param}");
        }
    }

    private void TraceReply(string direction, RPCResp resp)
    {
        if (WriteLog)
        {
            Action<string> write = resp.Success ? Log.Info : Log.Error;
            write($"[WS] {direction} {resp.Req.Action} P:{resp.Req.Param} -> E:{resp.Error} R:{resp.Ret}");
        }
    }
}
