using GameClient;

namespace UI;

/// <summary>Keeps the level clock still for as long as its dialog is open.</summary>
public sealed class StopsLevelClock : Component
{
    private Hold? _stop;

    protected override void OnEnable() => _stop = Client.IsInited ? Client.Ins.Level.StopClock() : null;

    protected override void OnDisable() => _stop?.Dispose();
}
