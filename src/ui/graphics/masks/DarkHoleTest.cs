namespace Game;

/// <summary>Keeps the hole of the last woken <see cref="DarkHole"/> under the pointer.</summary>
public sealed class DarkHoleTest : Component
{
    /// <summary>The side of the hole, in pixels.</summary>
    public float radius { get; set; } = 50;

    protected override void OnFrame()
    {
        if (DarkHole.ins is { IsAlive: true } hole)
        {
            hole.Set(Rect.Around(Input.PointerPosition, new Vector2(radius)));
        }
    }
}
