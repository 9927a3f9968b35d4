using KestPlugin;

namespace Game;

/// <summary>Keeps the hole of the mask on its node under the pointer, or on a world point.</summary>
public sealed class QuadMaskTest : Component
{
    public bool followMouse { get; set; } = true;

    /// <summary>The side of the hole under the pointer, in pixels.</summary>
    public float radius { get; set; } = 50;

    public Vector3 worldPos { get; set; }

    public Vector2 worldSize { get; set; } = new(100);

    protected override void OnFrame()
    {
        if (followMouse)
        {
            Node.Get<QuadMask>()?.Set(Rect.Around(Input.PointerPosition, new Vector2(radius)));
        }
        else
        {
            Node.Get<QuadMask>()?.SetByWorld(worldPos, worldSize);
        }
    }
}
