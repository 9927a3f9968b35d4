namespace Trefoil.Engine;

/// <summary>What a node takes over from the nodes above it when it is drawn and hit-tested.</summary>
/// <param name="View">From the world to screen pixels.</param>
/// <param name="Clip">The screen pixels that it may touch.</param>
/// <param name="Alpha">The product of the alpha groups above.</param>
/// <param name="TakesHits">False under an alpha group that lets the pointer through.</param>
internal readonly record struct DrawState(Matrix3x2 View, Rect Clip, float Alpha, bool TakesHits);

/// <summary>A component that is drawn, with all under its node, at a place of its own in the drawing order.</summary>
internal interface ISorted
{
    /// <summary>A higher layer draws over a lower one, whatever their orders.</summary>
    int SortingLayer { get; set; }

    int SortingOrder { get; set; }
}

/// <summary>A component that changes how all on and under its node is drawn.</summary>
public abstract class DrawScope : Component
{
    private protected void Change<T>(ref T field, T value)
    {
        if (IsRunning && !EqualityComparer<T>.Default.Equals(field, value))
        {
            Runtime.Current.Drawing.Reorder();
        }

        field = value;
    }
}

/// <summary>A component that adds to the frame's picture.</summary>
public abstract class Drawable : Component
{
    /// <summary>Its index in the draw list, as of the last ordering.</summary>
    internal int Slot { get; set; }

    /// <summary>In how many more frames <see cref="SceneDrawing"/> will look at it.</summary>
    internal int LooksDue { get; set; }

    /// <summary>What it shows now; the default item for nothing.</summary>
    internal abstract DrawItem Draw(in DrawState state);

    internal virtual Rect Reach(in DrawState state) => default;

    /// <summary>Must be called whenever <see cref="Draw"/> would give something else.</summary>
    internal void Redraw()
    {
        if (IsRunning)
        {
            Runtime.Current.Drawing.Redraw(this);
        }
    }

    private protected void Change<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            Redraw();
        }
    }
}
