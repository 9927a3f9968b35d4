namespace Trefoil.Engine;

/// <summary>An upright rectangle, from its corner with the least x and y.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public Rect(Vector2 min, Vector2 size)
        : this(min.X, min.Y, size.X, size.Y)
    {
    }

    /// <summary>The square from (0, 0) to (1, 1).</summary>
    public static Rect Unit => new(0, 0, 1, 1);

    public Vector2 Min => new(X, Y);

    public Vector2 Max => new(X + Width, Y + Height);

    public Vector2 Size => new(Width, Height);

    public Vector2 Center => At(new Vector2(0.5f));

    internal float Area => Width * Height;

    public bool IsEmpty => !(Width > 0 && Height > 0);

    public static Rect Between(Vector2 min, Vector2 max) => new(min, max - min);

    public static Rect Around(Vector2 center, Vector2 size) => new(center - size / 2, size);

    /// <summary>The point at the given fractions of the width and height.</summary>
    public Vector2 At(Vector2 fraction) => Min + fraction * Size;

    /// <summary>The piece of this rectangle that <paramref name="fractions"/> is of the unit square.</summary>
    internal Rect Portion(Rect fractions) => new(At(fractions.Min), fractions.Size * Size);

    public bool Contains(Vector2 point) => point.X >= X && point.X < X + Width && point.Y >= Y && point.Y < Y + Height;

    /// <summary>What both cover; all zero when they only touch or lie apart.</summary>
    public Rect Intersect(Rect other)
    {
        var shared = Between(Vector2.MaxNative(Min, other.Min), Vector2.MinNative(Max, other.Max));
        return shared.IsEmpty ? default : shared;
    }

    /// <summary>The least rectangle that holds both.</summary>
    internal Rect Union(Rect other) => Between(Vector2.MinNative(Min, other.Min), Vector2.MaxNative(Max, other.Max));

    public Rect Inflate(float margin) => new(X - margin, Y - margin, Width + 2 * margin, Height + 2 * margin);

    /// <summary>The least upright rectangle that holds this one after a transformation.</summary>
    internal Rect Bounds(in Matrix3x2 transform)
    {
        var across = Vector2.Abs(new Vector2(transform.M11, transform.M12) * Width);
        var up = Vector2.Abs(new Vector2(transform.M21, transform.M22) * Height);
        return Around(Vector2.Transform(Center, transform), across + up);
    }

    public override string ToString() => $"(x:{X:F2}, y:{Y:F2}, width:{Width:F2}, height:{Height:F2})";
}
