using System.Runtime.InteropServices;

namespace Trefoil.Engine;

/// <summary>
/// Keeps the draw list in step with the scene, and hit-tests in the same order. The scene is walked only after its order
/// may have changed; otherwise just the drawables that have asked for it are looked at, so a frame costs what moves in it.
/// </summary>
internal sealed class SceneDrawing
{
    private readonly SceneWalk _walk = new();
    private readonly List<DrawEntry> _entries = [];
    private readonly List<Drawable> _changed = [];
    private bool _isOrdered;
    private bool _isDrawn;

    public DrawList List { get; } = new();

    /// <summary>Tells that what is drawn, its order, or what it takes over from above may have changed.</summary>
    public void Reorder() => _isOrdered = false;

    /// <summary>A change is looked at in two frames: the second finds it at rest (see <see cref="Steadiness"/>).</summary>
    public void Redraw(Drawable drawable)
    {
        if (drawable.LooksDue == 0)
        {
            _changed.Add(drawable);
        }

        drawable.LooksDue = 2;
    }

    public void Update()
    {
        Order();
        if (!_isDrawn)
        {
            _isDrawn = true;
            List.Resize(_entries.Count, Device.ScreenSize);
            foreach (ref readonly var entry in CollectionsMarshal.AsSpan(_entries))
            {
                Redraw(entry.Drawable);
            }
        }

        for (var i = 0; i < _changed.Count; i++)
        {
            Draw(_changed[i]);
        }

        _changed.RemoveAll(static drawable => --drawable.LooksDue == 0);
        List.EndFrame();
    }

    /// <summary>The topmost node that takes the pointer at a screen point, in the scene as it is at this moment.</summary>
    public Node? Hit(Vector2 point)
    {
        Order();
        foreach (var drawable in _changed)
        {
            if (Holds(drawable))
            {
                Locate(ref CollectionsMarshal.AsSpan(_entries)[drawable.Slot]);
            }
        }

        var entries = CollectionsMarshal.AsSpan(_entries);
        for (var i = entries.Length - 1; i >= 0; i--)
        {
            if (entries[i].Reach.Contains(point) && entries[i].Drawable is Graphic graphic && graphic.IsHitAt(point, entries[i].State))
            {
                return graphic.Node;
            }
        }

        return null;
    }

    private static void Locate(ref DrawEntry entry) => entry.Reach = entry.Drawable.Reach(entry.State);

    private bool Holds(Drawable drawable) => drawable.Slot < _entries.Count && _entries[drawable.Slot].Drawable == drawable;

    private void Order()
    {
        if (_isOrdered)
        {
            return;
        }

        (_isOrdered, _isDrawn) = (true, false);
        _walk.Collect(_entries);
        var entries = CollectionsMarshal.AsSpan(_entries);
        for (var slot = 0; slot < entries.Length; slot++)
        {
            entries[slot].Drawable.Slot = slot;
            Locate(ref entries[slot]);
        }
    }

    private void Draw(Drawable drawable)
    {
        if (!Holds(drawable))
        {
            return;
        }

        ref var entry = ref CollectionsMarshal.AsSpan(_entries)[drawable.Slot];
        try
        {
            Locate(ref entry);
            List.Set(drawable.Slot, drawable.Draw(entry.State));
        }
        catch (Exception error)
        {
            List.Set(drawable.Slot, default);
            Log.Error(error);
        }
    }
}
