/*
 * Checks how a language is chosen and what the choice changes. SystemLang comes from the device's
 * language tag unless the build's language.txt names another; Localization.Init then sets the
 * culture, the asset folder and the language code. Each test starts its own Harness first, since
 * the options given to it supply the tag and the assets.
 */
using System.Globalization;
using KestPlugin.Localization;

namespace Trefoil.Tests.Framework;

public class LanguageTests
{
    /// <summary>
    /// The script or region picks the Chinese variant: TW and Hant give zht, but Hans outweighs HK.
    /// An underscore separates as well as a hyphen.
    /// </summary>
    [Theory]
    [InlineData("zh", LanguageEnum.zh)]
    [InlineData("zh-CN", LanguageEnum.zh)]
    [InlineData("zh-Hans-HK", LanguageEnum.zh)]
    [InlineData("zh_TW", LanguageEnum.zht)]
    [InlineData("zh-Hant", LanguageEnum.zht)]
    [InlineData("en-GB", LanguageEnum.en)]
    [InlineData("ja-JP", LanguageEnum.jp)]
    [InlineData("ko", LanguageEnum.kr)]
    [InlineData("sv-SE", LanguageEnum.unkonwn)]
    [InlineData("", LanguageEnum.unkonwn)]
    public void The_system_language_follows_the_device(string tag, LanguageEnum language)
    {
        using var game = new Harness(new HarnessOptions { Language = tag });

        Assert.Equal(language, Localization.SystemLang);
    }

    /// <summary>
    /// Blanks and line ends around the name are ignored. "7" is refused although enum parsing would
    /// accept a number, and a refused name logs one error and leaves the device's French in force.
    /// </summary>
    [Theory]
    [InlineData(" zht\r\n", LanguageEnum.zht, 0)]
    [InlineData("klingon", LanguageEnum.fr, 1)]
    [InlineData("7", LanguageEnum.fr, 1)]
    public void A_build_can_force_a_language_by_its_name(string file, LanguageEnum language, int errors)
    {
        using var assets = new TempFolder().With("language.txt", file);
        using var game = new Harness(new HarnessOptions { Language = "fr-FR", Assets = new AssetFolder(assets.Path) });
        game.ExpectError("names no language");

        Assert.Equal(language, Localization.SystemLang);
        Assert.Equal(errors, game.Errors.Count());
    }

    [Theory]
    [InlineData(LanguageEnum.zht, "zh-TW", "zht/Logo", "zh_TW")]
    [InlineData(LanguageEnum.de, "de-DE", "de/Logo", "en_US")]
    [InlineData(LanguageEnum.unkonwn, "en-US", "Logo", "en_US")]
    public void A_language_sets_the_culture_and_the_asset_folder(LanguageEnum language, string culture, string path, string code)
    {
        using var game = new Harness();
        var changes = new List<(LanguageEnum, LanguageEnum, string)>();
        // The culture is read inside the handler, which proves that it is set before the event is
        // raised. The third row also shows that the event comes when the language stays the same.
        Localization.OnLanguageChanged += (old, newer) => changes.Add((old, newer, CultureInfo.CurrentCulture.Name));

        Localization.Init(language);

        Assert.Equal([(LanguageEnum.unkonwn, language, culture)], changes);
        Assert.Equal((path, code), (Localization.ConvertAssetPath("Logo"), Localization.LanguageStr));
    }
}
