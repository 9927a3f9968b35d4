namespace UI;

/// <summary>Stops the game's time for as long as it is enabled.</summary>
public sealed class FreezesGame : Component
{
    private Hold? _freeze;

    protected override void OnEnable() => _freeze = Clock.Freeze();

    protected override void OnDisable() => _freeze?.Dispose();
}
