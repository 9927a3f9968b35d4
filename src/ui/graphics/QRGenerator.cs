using QRCoder;

namespace KestPlugin.QR;

/// <summary>How much of a QR symbol may be lost, from least to most.</summary>
public enum ErrorCorrectionLevel
{
    L,
    M,
    Q,
    H,
}

/// <summary>Turns a text into the picture of a QR code.</summary>
public static class QRGenerator
{
    public const int PIXELS_PER_MODULE = 20;

    public static Sprite EncodeString(string text) => Encode(text, ErrorCorrectionLevel.L).GetGraphic(PIXELS_PER_MODULE);

    public static Sprite EncodeString(
        string text, Color darkColor, Color lightColor, ErrorCorrectionLevel errorCorrectionLevel = ErrorCorrectionLevel.L) =>
        Encode(text, errorCorrectionLevel).GetGraphic(PIXELS_PER_MODULE, darkColor, lightColor);

    private static QRCode Encode(string text, ErrorCorrectionLevel level)
    {
        using var symbol = QRCodeGenerator.GenerateQrCode(text, Enum.Parse<QRCodeGenerator.ECCLevel>(level.ToString()));
        return new QRCode([.. symbol.ModuleMatrix.Select(row => row.Cast<bool>().ToArray())], symbol.Version);
    }
}
