namespace Trefoil.Engine;

/// <summary>Lines up the active children of its node, left to right or top to bottom, each at its own size.</summary>
public sealed class Flow : Component
{
    public bool Vertical { get; set; }

    public float Spacing { get; set; }

    /// <summary>Where the line lies in the box, and each child across the line.</summary>
    public Alignment Align { get; set; } = Alignment.Center;

    /// <summary>The room kept free at each side: left and right, top and bottom.</summary>
    public Vector2 Padding { get; set; }

    /// <summary>Makes the box just large enough for the line and the padding.</summary>
    public bool Hug { get; set; }

    private Vector2 Along => Vertical ? Vector2.UnitY : Vector2.UnitX;

    private Vector2 Across => Vector2.One - Along;

    protected override void OnLayout()
    {
        var line = Measure();
        if (Hug)
        {
            Box.Size = line + 2 * Padding;
        }

        var room = Rect.Around(Box.Rect.Center, Box.Size - 2 * Padding);
        var corner = room.Min + (room.Size - line) * Align.Fractions();
        var used = Vector2.Zero;
        foreach (var child in Node.ChildList)
        {
            if (child.IsActiveInScene)
            {
                var size = child.Box.Size;
                var along = Vertical ? line - used - size : used;
                var min = corner + along * Along + (line - size) * Align.Fractions() * Across;
                child.LocalPosition = new Vector3(min + size * child.Box.Pivot, 0);
                used += size + new Vector2(Spacing);
            }
        }
    }

    private Vector2 Measure()
    {
        var (sum, largest) = (new Vector2(-Spacing), Vector2.Zero);
        foreach (var child in Node.ChildList)
        {
            if (child.IsActiveInScene)
            {
                sum += child.Box.Size + new Vector2(Spacing);
                largest = Vector2.Max(largest, child.Box.Size);
            }
        }

        return Vector2.Max(sum * Along + largest * Across, Vector2.Zero);
    }
}
