using System.Runtime.InteropServices;

namespace Trefoil.Engine;

/// <summary>
/// Finds where a picture differs from the one painted before it. While a tile flies that is a small share of the
/// window, and nothing else needs painting again.
/// </summary>
internal sealed class Damage
{
    /// <summary>How many items may have come or gone in a row before the rest counts as changed.</summary>
    private const int LookAhead = 24;

    /// <summary>Each area is a pass over the list, so two are joined when that adds no more pixels than this.</summary>
    private const float PixelsWorthAPass = 4000;
    private const int MostAreas = 12;

    private readonly List<DrawItem> _painted = [];
    private readonly List<Rect> _areas = [];

    /// <summary>The areas, in whole screen pixels, that the last comparison found.</summary>
    public ReadOnlySpan<Rect> Areas => CollectionsMarshal.AsSpan(_areas);

    /// <summary>Compares the list with the last one that was given, and remembers it in its place.</summary>
    public void Compare(DrawList list, bool startsBlank)
    {
        _areas.Clear();
        if (startsBlank)
        {
            _areas.Add(new Rect(Vector2.Zero, list.ScreenSize));
        }
        else
        {
            MarkDifferences(CollectionsMarshal.AsSpan(_painted), list.Items);
        }

        _painted.Clear();
        _painted.AddRange(list.Items);
    }

    /// <summary>Has an item painted again although the list says that it is unchanged.</summary>
    public void Mark(in DrawItem item)
    {
        if (!item.Bounds.IsEmpty)
        {
            Add(Rect.Between(Vector2.Round(item.Bounds.Min), Vector2.Round(item.Bounds.Max)));
        }
    }

    private static int IndexNearStart(ReadOnlySpan<DrawItem> items, in DrawItem item)
    {
        for (var i = 0; i < Math.Min(items.Length, LookAhead); i++)
        {
            if (items[i].LooksLike(item))
            {
                return i;
            }
        }

        return -1;
    }

    private static float Waste(Rect a, Rect b) => a.Union(b).Area - a.Area - b.Area;

    // Items that both lists hold in the same order give the same pixels wherever no other item lies.
    private void MarkDifferences(ReadOnlySpan<DrawItem> before, ReadOnlySpan<DrawItem> now)
    {
        while (!before.IsEmpty && !now.IsEmpty)
        {
            if (before[0].LooksLike(now[0]))
            {
                before = before[1..];
                now = now[1..];
                continue;
            }

            var (gone, come) = (IndexNearStart(before, now[0]), IndexNearStart(now, before[0])) switch
            {
                ( < 0, < 0) => (1, 1),
                (var back, var ahead) when ahead < 0 || (back > 0 && back <= ahead) => (back, 0),
                (_, var ahead) => (0, ahead),
            };
            Mark(before[..gone]);
            Mark(now[..come]);
            before = before[gone..];
            now = now[come..];
        }

        Mark(before);
        Mark(now);
    }

    private void Mark(ReadOnlySpan<DrawItem> items)
    {
        foreach (ref readonly var item in items)
        {
            Mark(item);
        }
    }

    private void Add(Rect area)
    {
        var nearest = 0;
        for (var i = 1; i < _areas.Count; i++)
        {
            nearest = Waste(_areas[i], area) < Waste(_areas[nearest], area) ? i : nearest;
        }

        if (_areas.Count > 0 && (_areas.Count == MostAreas || Waste(_areas[nearest], area) < PixelsWorthAPass))
        {
            var joined = _areas[nearest].Union(area);
            _areas.RemoveAt(nearest);
            Add(joined);
        }
        else
        {
            _areas.Add(area);
        }
    }
}
