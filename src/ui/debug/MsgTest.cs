namespace KestUI;

/// <summary>Logs every message that the stack and the pool send to its node.</summary>
public sealed class MsgTest : Component, IUIStackBehaviour, IUIPoolBehaviour
{
    public void OnUIShow(object[] args) => Tell($"OnUIShow : {string.Concat(args)}");

    public void OnUIClose() => Tell("OnUIClose");

    public void OnUIPause(bool cover) => Tell($"OnUIPause {cover}");

    public void OnUIResume(bool fromCover) => Tell($"OnUIResume{fromCover}");

    public void OnUISpawned() => Tell("OnUISpawned");

    public void OnUIDespawn() => Tell("OnUIDespawn");

    private void Tell(string message) => Log.Info($"{Node.Name} {message}");
}
