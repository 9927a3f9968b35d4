using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Trefoil.Engine;

internal enum DrawKind : byte
{
    Fill,
    Sprite,
    Sliced,
    Mesh,
    Text,
}

/// <summary>One thing to paint. All that it refers to is immutable, so equal items give equal pixels.</summary>
internal struct DrawItem
{
    public required DrawKind Kind { get; set; }

    /// <summary>From the node's own space to screen pixels, y up in both.</summary>
    public required Matrix3x2 Transform { get; set; }

    /// <summary>Where it lies in the node's own space.</summary>
    public required Rect Area { get; set; }

    /// <summary>Where on the screen it is cut off.</summary>
    public required Rect Clip { get; set; }

    /// <summary>The screen pixels that it may touch.</summary>
    public required Rect Bounds { get; set; }

    /// <summary>The pixels to a unit at which its sprite is rasterised.</summary>
    public required float Density { get; set; }

    public required Color Color { get; set; }

    /// <summary>Whether the colour is at rest, so that it pays to rasterise the sprite already tinted.</summary>
    public bool IsTintSteady { get; set; }

    public Shader? Shader { get; set; }

    public Sprite? Sprite { get; set; }

    /// <summary>The fractions of the sprite to show, from its bottom left. For a mesh, the position shifts its texture.</summary>
    public Rect Uv { get; set; }

    public float CornerRadius { get; set; }

    public FrozenMesh? Mesh { get; set; }

    public TextLayout? Text { get; set; }

    public readonly bool LooksLike(in DrawItem other) =>
        Transform == other.Transform && Same(Bounds, other.Bounds) && Same(Area, other.Area) && Same(Clip, other.Clip)
        && Same(Color, other.Color) && Same(Uv, other.Uv)
        && Kind == other.Kind && Density == other.Density && IsTintSteady == other.IsTintSteady
        && CornerRadius == other.CornerRadius
        && Sprite == other.Sprite && Shader == other.Shader && Mesh == other.Mesh && Text == other.Text;

    // Every item is compared for every picture that is painted, and four floats at a time is several times as fast.
    private static bool Same<T>(T a, T b)
        where T : struct => Unsafe.BitCast<T, Vector4>(a) == Unsafe.BitCast<T, Vector4>(b);
}

/// <summary>The picture of the last frame, back to front: one item for each drawable, with no bounds if it shows nothing.</summary>
public sealed class DrawList
{
    private readonly List<DrawItem> _items = [];
    private bool _differs;

    /// <summary>
    /// Goes up whenever a frame looks different from the one before: a list of a known version needs no painting.
    /// </summary>
    public int Version { get; private set; }

    internal Vector2 ScreenSize { get; private set; }

    internal ReadOnlySpan<DrawItem> Items => CollectionsMarshal.AsSpan(_items);

    internal void Resize(int count, Vector2 screenSize)
    {
        _differs |= count != _items.Count || screenSize != ScreenSize;
        ScreenSize = screenSize;
        CollectionsMarshal.SetCount(_items, count);
    }

    internal void Set(int slot, in DrawItem item)
    {
        if (!Items[slot].LooksLike(item))
        {
            _items[slot] = item;
            _differs = true;
        }
    }

    internal void EndFrame()
    {
        Version += _differs ? 1 : 0;
        _differs = false;
    }
}
