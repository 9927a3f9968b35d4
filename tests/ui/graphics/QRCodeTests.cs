/*
 * Encodes texts as QR codes and reads them back with a separate scanner, first from the bare
 * texture and last from a screenshot of the dialog.
 */
using KestPlugin.Localization;
using KestPlugin.QR;
using SkiaSharp;
using UI;

namespace Trefoil.Tests.Ui;

public sealed class QRCodeTests
{
    /// <summary>
    /// The sides follow from 20 pixels a module and a margin of 4 modules: "abc" needs 21 modules,
    /// and (21 + 8) * 20 = 580. The 100 characters need 37, and (37 + 8) * 20 = 900.
    /// </summary>
    public static TheoryData<string, int> Texts => new()
    {
        { "abc", 580 },
        { "https://example.com/".PadRight(100, 'x'), 900 },
        { "三叶草", 580 },
    };

    [Theory]
    [MemberData(nameof(Texts))]
    public void Another_reader_gets_the_text_back(string text, int side)
    {
        var texture = QRGenerator.EncodeString(text);
        using var bitmap = texture.ToBitmap(side, side);

        Assert.Equal(new Vector2(side), texture.NativeSize);
        Assert.Equal((text, "L"), QrScanner.Read(bitmap));
    }

    [Fact]
    public void The_colours_and_the_level_are_the_callers_and_the_margin_is_four_modules()
    {
        var texture = QRGenerator.EncodeString("abc", new Color(0, 0, 1), new Color(1, 1, 0), ErrorCorrectionLevel.H);
        using var bitmap = texture.ToBitmap(580, 580);

        Assert.Equal(("abc", "H"), QrScanner.Read(bitmap));
        // The margin is 4 * 20 = 80 pixels, so the code fills 80 to 499: 78 and 501 are
        // background, 81 and 498 lie in the corner patterns.
        Assert.Equal([SKColors.Yellow, SKColors.Yellow], [bitmap.GetPixel(78, 90), bitmap.GetPixel(501, 90)]);
        Assert.All([(81, 81), (498, 81), (81, 498)], at => Assert.Equal(SKColors.Blue, bitmap.GetPixel(at.Item1, at.Item2)));
    }

    [Fact]
    public void The_dialog_can_be_scanned_off_the_screen_and_closed()
    {
        const string Url = "https://example.com/ucenter?user=7";
        using var game = TestScreen.Start();
        // TestScreen boots nothing, so the test itself sets the language and loads the texts
        // before the dialog opens.
        Localization.Init(LanguageEnum.en);
        LocalizedDict.Load("PelkText");

        QRCodeDialog.Show(Url);
        game.Wait(1);
        using var screen = game.Screenshot();
        Assert.Equal(Url, QrScanner.Read(screen).Text);

        game.Click("Close");
        Assert.Empty(TestScreen.Ins.Pages);
    }
}
