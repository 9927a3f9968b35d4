using SkiaSharp;
using ZXing;

namespace Trefoil.Tests;

/// <summary>Reads a QR code out of a picture, as a phone would.</summary>
public static class QrScanner
{
    public static (string? Text, object? Level) Read(SKBitmap bitmap)
    {
        var pixels = bitmap.Pixels.Select(pixel => pixel.Green).ToArray();
        var source = new RGBLuminanceSource(pixels, bitmap.Width, bitmap.Height, RGBLuminanceSource.BitmapFormat.Gray8);
        var result = new ZXing.QrCode.QRCodeReader().decode(new BinaryBitmap(new ZXing.Common.HybridBinarizer(source)));
        return (result?.Text, result?.ResultMetadata[ResultMetadataType.ERROR_CORRECTION_LEVEL]);
    }
}
