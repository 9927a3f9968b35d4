using WebForm = System.Collections.Generic.IEnumerable<System.Collections.Generic.KeyValuePair<string, string>>;

namespace KestPlugin.Http;

/// <summary>Runs GETs and form posts, polling them once a frame. Each request is answered exactly once.</summary>
public sealed class HttpManager : AutoSingleton<HttpManager>
{
    public const string TIMEOUT_ERROR = "TimeOut";
    public const float DEFAUT_TIMEOUT = 20;

    private readonly List<HttpRequest> _reqests = [];

    public static HttpManager ins => GetOrCreate("HttpManager(Auto)");

    public static void Get(string url, OnHttpResponse? onResponse, OnProgress? onProgress, float timeOut) =>
        ins._reqests.Add(new HttpRequest(WebCall.Get(url), onResponse, onProgress, timeOut));

    public static void Post(string url, WebForm form, OnHttpResponse? onResponse, OnProgress? onProgress, float timeOut) =>
        ins._reqests.Add(new HttpRequest(WebCall.PostForm(url, form), onResponse, onProgress, timeOut));

    public static void SimpleGet(string url, OnHttpResponse? onResponse, OnProgress? onProgress = null) =>
        Get(url, onResponse, onProgress, DEFAUT_TIMEOUT);

    public static void SimplePost(string url, WebForm form, OnHttpResponse? onResponse, OnProgress? onProgress = null) =>
        Post(url, form, onResponse, onProgress, DEFAUT_TIMEOUT);

    protected override void OnFrame()
    {
        var now = (float)Clock.RealTime;
        for (var i = 0; i < _reqests.Count; i++)
        {
            var request = _reqests[i];
            if (request.www.IsDone || request.HasTimedOut(now))
            {
                // Off the queue first, so that a callback that throws is not called again.
                _reqests.RemoveAt(i--);
                request.CallOnDone(request.www.IsDone ? request.www.Error : TIMEOUT_ERROR);
            }

            request.CallOnProgress();
        }
    }
}
