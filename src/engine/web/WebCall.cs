using System.Text;

namespace Trefoil.Engine;

/// <summary>
/// One HTTP request or file read. The transfer runs in the background; its outcome shows on the main thread at the
/// start of a later frame. It never throws: whatever goes wrong ends as <see cref="Error"/>.
/// </summary>
public sealed class WebCall
{
    private const string FileScheme = "file://";

    private static readonly PerRun<List<int>> PostponedUpToFrames = new(() => []);

    private readonly CancellationTokenSource _abort = new();
    private readonly Task<WebReply> _transfer;
    private readonly double _startTime = Clock.RealTime;
    private readonly int _startFrame = Clock.Frame;
    private Action<WebCall>? _onDone;
    private float _timeout;
    private WebReply? _reply;

    private WebCall(string url, Func<HttpContent>? body = null, IReadOnlyDictionary<string, string>? headers = null)
    {
        Url = url;
        _transfer = Task.Run(() => url.StartsWith(FileScheme, StringComparison.Ordinal) && body == null
            ? WebTransfer.ReadFile(url[FileScheme.Length..])
            : WebTransfer.Send(url, body, headers, progress => Progress = progress, _abort.Token));
        Runtime.Current.PendingCalls.Add(this);
    }

    private WebCall(string url, WebReply reply)
    {
        Url = url;
        _transfer = Task.FromResult(reply);
        Runtime.Current.PendingCalls.Add(this);
    }

    public string Url { get; }

    public bool IsDone => _reply != null;

    /// <summary>The share of the reply that has arrived, 0 to 1.</summary>
    public float Progress { get => IsDone ? 1 : field; private set; }

    /// <summary>What went wrong, also for a status of 400 or more; null while running and after a success.</summary>
    public string? Error => _reply?.Error;

    public byte[] Bytes => _reply?.Body ?? [];

    /// <summary>The reply as UTF-8 text, without a byte-order mark.</summary>
    public string Text => Encoding.UTF8.GetString(Bytes).TrimStart('\uFEFF');

    /// <summary>The reply as a picture; null if it is none.</summary>
    public Sprite? Picture => field ??= Sprite.Decode(Bytes);

    private bool IsPostponed => PostponedUpToFrames.Value is [.., var frame] && _startFrame <= frame;

    /// <summary>Fetches an http or https address, or reads "file://" followed by a plain path.</summary>
    public static WebCall Get(string url) => new(url);

    public static WebCall PostForm(string url, IEnumerable<KeyValuePair<string, string>> fields)
    {
        var form = fields.ToArray();
        return new(url, () => new FormUrlEncodedContent(form));
    }

    public static WebCall Post(string url, byte[] body, IReadOnlyDictionary<string, string> headers) =>
        new(url, () => new ByteArrayContent(body), headers);

    /// <summary>A call that transfers nothing and ends with that error, for an address that must not be opened.</summary>
    public static WebCall Refused(string url, string error) => new(url, new WebReply([], error));

    /// <summary>Keeps back the outcome of every call begun before the next frame, until the hold is released.</summary>
    public static Hold Postpone()
    {
        var (frames, frame) = (PostponedUpToFrames.Value, Clock.Frame);
        frames.Add(frame);
        return new Hold(() => frames.Remove(frame));
    }

    /// <summary>Ends the call with an error if it is not done after that many real seconds.</summary>
    public WebCall WithTimeout(float seconds)
    {
        _timeout = seconds;
        return this;
    }

    /// <summary>Adds a call for the frame in which the outcome is delivered.</summary>
    public WebCall Then(Action<WebCall> onDone)
    {
        _onDone += onDone;
        return this;
    }

    /// <summary>Blocks until the call is done.</summary>
    public WebCall Finish()
    {
        _reply ??= _transfer.Result;
        return this;
    }

    /// <summary>Blocks until the transfer has ended, or for that long; the outcome is still delivered by a frame.</summary>
    public bool WaitForTransfer(TimeSpan patience) => _transfer.Wait(patience);

    internal static void DeliverFinished(List<WebCall> pending)
    {
        // Calls that a callback starts wait for the next frame, however fast they are.
        for (int i = 0, count = pending.Count; i < count; i++)
        {
            var call = pending[i];
            if (!call.IsPostponed && call.Settle())
            {
                pending.RemoveAt(i--);
                count--;
                Log.Guard(call, static done => done._onDone?.Invoke(done));
            }
        }
    }

    internal void Abort() => _abort.Cancel();

    private bool Settle()
    {
        if (_transfer.IsCompleted)
        {
            Finish();
        }
        else if (_timeout > 0 && Clock.RealTime - _startTime >= _timeout)
        {
            Abort();
            _reply = new WebReply([], "The request timed out.");
        }

        return IsDone;
    }
}
