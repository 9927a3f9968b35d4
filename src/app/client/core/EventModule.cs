namespace GameClient;

/// <summary>The listeners of every <see cref="ClientEvent"/>, called in the order in which they registered.</summary>
public sealed class EventModule : BaseModule
{
    private readonly Dictionary<int, Action<ClientEvent, object[]>?> evtMap = [];

    public void Register(ClientEvent evt, Action<ClientEvent, object[]> listener) =>
        evtMap[evt.ID] = evtMap.GetValueOrDefault(evt.ID) + listener;

    public void Remove(ClientEvent evt, Action<ClientEvent, object[]> listener)
    {
        if (evtMap.TryGetValue(evt.ID, out var listeners))
        {
            evtMap[evt.ID] = listeners - listener;
        }
    }

    public void RemoveAll(ClientEvent evt) => evtMap.Remove(evt.ID);

    public void RemoveAll() => evtMap.Clear();

    /// <summary>A listener that throws is logged and ends this one trigger; the caller goes on.</summary>
    public void Trigger(ClientEvent evt, object[] args)
    {
        try
        {
            evtMap.GetValueOrDefault(evt.ID)?.Invoke(evt, args);
        }
        catch (Exception error)
        {
            Log.Error(error);
        }
    }
}
