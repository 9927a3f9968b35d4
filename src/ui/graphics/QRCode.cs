namespace KestPlugin.QR;

/// <summary>An encoded QR symbol.</summary>
public sealed class QRCode(bool[][] moduleMatrix, int version)
{
    /// <summary>The rows from the top, true where dark, with a light margin of four modules on every side.</summary>
    public bool[][] ModuleMatrix { get; } = moduleMatrix;

    public int version { get; } = version;

    public Sprite GetGraphic(int pixelsPerModule) => GetGraphic(pixelsPerModule, Color.Black, Color.White);

    public Sprite GetGraphic(int pixelsPerModule, Color darkColor, Color lightColor)
    {
        var side = ModuleMatrix.Length;
        return Sprite.FromCells(side, side, pixelsPerModule, (column, row) => ModuleMatrix[row][column] ? darkColor : lightColor);
    }
}
