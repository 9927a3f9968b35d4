using KestPlugin.Data.Json;

namespace GameClient;

/// <summary>One client's registry of the replies it awaits from the host and of its listeners for the host's events.</summary>
/// <param name="owner">Runs the replies; they end with it.</param>
public sealed class NativeDelegate(Component owner)
{
    /// <summary>The callback number that asks for no reply.</summary>
    public const int NoCallback = -1;

    // Numbers go on across a soft restart, so that a late reply to the old client matches nothing in the new one.
    private static readonly PerRun<int> cbID = new(() => 0);

    private readonly Dictionary<string, Action<JObject?>?> evtList = [];
    private readonly Dictionary<int, Action<JObject?>> cbList = [];
    private readonly HashSet<int> _grants = [];

    /// <summary>Whether a reply that may bring goods or a reward is awaited, or has come and not yet been handled.</summary>
    public bool AwaitsGrant => _grants.Count > 0;

    /// <param name="mayGrant">The reply may bring goods or a reward, which <see cref="AwaitsGrant"/> then waits for.</param>
    public int WrapCallback(Action<JObject?>? cb, bool mayGrant = false)
    {
        if (cb == null)
        {
            return NoCallback;
        }

        var id = ++cbID.Value;
        cbList[id] = cb;
        if (mayGrant)
        {
            _grants.Add(id);
        }

        return id;
    }

    /// <summary>Runs the callback once, in the next frame, with null for content that is not a JSON object.</summary>
    public void OnCallback(int id, string? content)
    {
        if (cbList.Remove(id, out var cb))
        {
            owner.StartRoutine(NextFrame());
        }

        IEnumerator<Wait> NextFrame()
        {
            yield return Wait.Frame;
            try
            {
                cb(JObject.OptParse(content, null));
            }
            finally
            {
                _grants.Remove(id);
            }
        }
    }

    /// <summary>Calls the event's listeners at once, with null for content that is not a JSON object.</summary>
    public void OnEvent(string evt, string? content) => evtList.GetValueOrDefault(evt)?.Invoke(JObject.OptParse(content, null));

    public void RegisterEvent(string evt, Action<JObject?> cb) => evtList[evt] = evtList.GetValueOrDefault(evt) + cb;

    public void RemoveEvent(string evt, Action<JObject?> cb)
    {
        if (evtList.TryGetValue(evt, out var listeners))
        {
            evtList[evt] = listeners - cb;
        }
    }
}
