namespace Trefoil.Engine;

/// <summary>Nine places in a rectangle, row by row from the bottom left.</summary>
public enum Alignment
{
    BottomLeft,
    Bottom,
    BottomRight,
    Left,
    Center,
    Right,
    TopLeft,
    Top,
    TopRight,
}

/// <summary>Turns an <see cref="Alignment"/> into numbers.</summary>
internal static class AlignmentFractions
{
    public static Vector2 Fractions(this Alignment alignment) => new Vector2((int)alignment % 3, (int)alignment / 3) / 2;
}
