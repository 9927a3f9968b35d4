using KestPlugin.QR;
using KestUI;

namespace UI;

/// <summary>Shows a web address as a QR code, for a screen that cannot open it.</summary>
public sealed class QRCodeDialog : UIBehaviour
{
    public const string ITEM_NAME = "UI/QRCodeDialog";

    public required RawPicture imgQRCode { get; set; }

    public static void Show(string url) => UIMod.Menu.Overlay(["UI/AlphaBg", ITEM_NAME], url);

    public void OnUIShowArgs(string url) => SetData(url);

    public void SetData(string url) => imgQRCode.Texture = QRGenerator.EncodeString(url, Color.Black, Color.White);
}
