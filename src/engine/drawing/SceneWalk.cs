/*
 * Walks the node tree depth first and gathers the running drawables into sheets, which are then
 * joined into one flat list. State passes down the tree by value, so what a canvas, alpha group or
 * clip changes reaches its own node and the descendants, not the siblings. Sheets are kept sorted
 * by rank as they open, and within a sheet the tree order stands. Reach is left unset here;
 * SceneDrawing fills it in afterwards.
 */
using System.Runtime.InteropServices;

namespace Trefoil.Engine;

/// <summary>A drawable at its place in the order.</summary>
internal struct DrawEntry(Drawable drawable, DrawState state)
{
    public readonly Drawable Drawable = drawable;
    public readonly DrawState State = state;

    /// <summary>The screen pixels outside which the pointer cannot hit it.</summary>
    public Rect Reach;
}

/// <summary>Puts the scene's drawables in order, back to front.</summary>
internal sealed class SceneWalk
{
    private readonly List<Sheet> _sheets = [];

    // In the order they were opened, so that each serves the same canvas frame after frame and keeps its capacity.
    private readonly List<Sheet> _allSheets = [];

    public void Collect(List<DrawEntry> entries)
    {
        // Emptied through the full pool, so that a sheet this walk does not reopen holds no
        // drawables from the last one.
        _allSheets.ForEach(static sheet => sheet.Entries.Clear());
        _sheets.Clear();
        var state = new DrawState(Matrix3x2.Identity, new Rect(Vector2.Zero, Device.ScreenSize), 1, true);
        foreach (var root in Runtime.Current.Scene.Roots)
        {
            Visit(root, null, state);
        }

        entries.Clear();
        foreach (var sheet in _sheets)
        {
            entries.AddRange(sheet.Entries);
        }
    }

    private void Visit(Node node, Sheet? sheet, in DrawState state)
    {
        if (!node.IsActiveInScene)
        {
            return;
        }

        if (node.HasScope)
        {
            VisitScope(node, sheet, state);
        }
        else
        {
            VisitContent(node, sheet, state);
        }
    }

    private void VisitScope(Node node, Sheet? sheet, DrawState state)
    {
        // Component order counts: a canvas that opens a sheet resets the clip, so only clips after
        // it on this node still cut, while alpha gathered before it stays.
        foreach (var component in node.Components)
        {
            switch (component)
            {
                case { IsRunning: false }:
                    break;
                case Canvas canvas when sheet == null || canvas.OverridesSorting:
                    state = state with { View = Canvas.WorldToScreenAt(node), Clip = new Rect(Vector2.Zero, Device.ScreenSize) };
                    sheet = OpenSheet(canvas);
                    break;
                case AlphaGroup group:
                    state = state with { Alpha = state.Alpha * group.Alpha, TakesHits = state.TakesHits && group.TakesHits };
                    break;
                case Clip:
                    state = state with { Clip = state.Clip.Intersect(node.Rect.Bounds(node.FlatMatrix * state.View)) };
                    break;
            }
        }

        VisitContent(node, sheet, state);
    }

    private void VisitContent(Node node, Sheet? sheet, in DrawState state)
    {
        foreach (var drawable in node.Drawables)
        {
            // Without a canvas above, sheet is null and the drawable is left out, unless it is a
            // MeshView, which opens a sheet of its own.
            if (drawable.IsRunning)
            {
                (drawable is MeshView view ? OpenSheet(view) : sheet)?.Entries.Add(new DrawEntry(drawable, state));
            }
        }

        foreach (var child in CollectionsMarshal.AsSpan(node.ChildList))
        {
            Visit(child, sheet, state);
        }
    }

    private Sheet OpenSheet(ISorted owner)
    {
        if (_allSheets.Count == _sheets.Count)
        {
            _allSheets.Add(new Sheet());
        }

        var sheet = _allSheets[_sheets.Count];
        // Depth is negated so that greater depths sort first and are painted beneath.
        sheet.Rank = (owner.SortingLayer, owner.SortingOrder, owner is MeshView view ? -view.Depth : 0);
        var index = _sheets.Count;
        // Stops at an equal rank, so ties keep opening order: with orders 0 and 5 open, another 0
        // lands between them.
        while (index > 0 && _sheets[index - 1].Rank.CompareTo(sheet.Rank) > 0)
        {
            index--;
        }

        _sheets.Insert(index, sheet);
        return sheet;
    }

    /// <summary>The drawables that share one place in the sorting, in tree order.</summary>
    private sealed class Sheet
    {
        public (int Layer, int Order, float Nearness) Rank { get; set; }

        public List<DrawEntry> Entries { get; } = [];
    }
}
