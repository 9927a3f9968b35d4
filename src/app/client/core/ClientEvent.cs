namespace GameClient;

/// <summary>Something that a module announces. Its listeners last as long as the client; without one nothing happens.</summary>
public sealed class ClientEvent
{
    private static int EvtID;

    public int ID { get; } = ++EvtID;

    private static EventModule? Bus => Client.Ins?.Event;

    public void Register(Action<ClientEvent, object[]> listener) => Bus?.Register(this, listener);

    public void Remove(Action<ClientEvent, object[]> listener) => Bus?.Remove(this, listener);

    public void RemoveAll() => Bus?.RemoveAll(this);

    public void Trigger(params object[] args) => Bus?.Trigger(this, args);
}
