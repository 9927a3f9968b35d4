namespace KestPlugin.Http;

/// <summary>The end of a request: <paramref name="error"/> is null on success, "TimeOut", or the transport's text.</summary>
public delegate void OnHttpResponse(string? error, WebCall www);

/// <summary>The progress of a request, 0 to 1.</summary>
public delegate void OnProgress(float progress);

/// <summary>A web call in the queue of the <see cref="HttpManager"/>.</summary>
public sealed class HttpRequest(WebCall call, OnHttpResponse? onDone, OnProgress? onProgress, float timeOut)
{
    public WebCall www { get; } = call;

    public OnHttpResponse? onDone { get; } = onDone;

    public OnProgress? onProgress { get; } = onProgress;

    /// <summary>The real time at which the request was queued.</summary>
    public float AddTime { get; } = (float)Clock.RealTime;

    /// <summary>The seconds after which the request is abandoned; 0 or less for never.</summary>
    public float TimeOut { get; } = timeOut;

    public void CallOnDone(string? error) => onDone?.Invoke(error, www);

    public void CallOnProgress() => onProgress?.Invoke(www.Progress);

    internal bool HasTimedOut(float now) => TimeOut > 0 && now - AddTime >= TimeOut;
}
