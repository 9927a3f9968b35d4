/*
 * Covers looking up and formatting localized texts, loading text tables, and the order in which
 * resource loaders search. The shared ResourceWorld holds German files beside plain ones, so a
 * result tells which folder it came from. Logged errors are compared through Game, which must be
 * told beforehand to expect them.
 */
using KestPlugin.Data.Json;
using KestPlugin.Localization;
using static Trefoil.Tests.Framework.ResourceWorld;

namespace Trefoil.Tests.Framework;

public sealed class LocalizedTextTests : IDisposable
{
    private readonly ResourceWorld _world = new(
        ("de/Texts.json", "{'PRICE':'{0} Euro$$${1}','EMPTY':'','HELLO':'Hallo'}"),
        ("Texts.json", "{'HELLO':'Hello'}"),
        ("More.json", "{'HELLO':'Servus'}"),
        ("Broken.json", "{'FIRST':'kept','SECOND':2}"),
        ("de/Logo.txt", "de"),
        ("Logo.txt", "plain"),
        ("Rules.txt", "plain"));

    public LocalizedTextTests()
    {
        // The language must be set before the load, because Load looks in its folder: here
        // de/Texts.json is taken, not Texts.json.
        Localization.Init(LanguageEnum.de);
        LocalizedDict.Load("Texts");
    }

    private Harness Game => _world.Game;

    public void Dispose() => _world.Dispose();

    [Fact]
    public void A_text_is_formatted_in_the_culture_only_when_it_has_arguments()
    {
        // The $$$ inside the argument becomes a line break too, and 1.5 gets its German comma.
        // Without arguments nothing is formatted, so the braces stay.
        Assert.Equal("1,5 Euro\r\na\r\nb", LocalizedUtil.T("PRICE", 1.5, "a$$$b"));
        Assert.Equal("{0} Euro\r\n{1}", LocalizedUtil.T("PRICE"));
    }

    /// <summary>
    /// EMPTY exists but holds no text, and "hello" differs from HELLO in case; both count as
    /// missing.
    /// </summary>
    [Theory]
    [InlineData("EMPTY")]
    [InlineData("hello")]
    public void A_missing_or_empty_text_is_logged_and_shows_its_key(string key)
    {
        Game.ExpectError(key);

        Assert.Equal(key, LocalizedUtil.T(key, 1));
        Assert.Equal([$"没有找到相应的本地化字符串:{key}"], Game.Errors);
    }

    [Fact]
    public void Tables_add_up_and_the_later_text_wins()
    {
        // This fragment occurs in both messages expected below, the one for a repeated key and the
        // one for an absent table.
        Game.ExpectError("对应的");

        LocalizedDict.Load("More");
        LocalizedDict.Load("Absent");
        // Entries are stored one at a time: FIRST is already in the table when the number under
        // SECOND throws, and it stays there.
        Assert.Throws<JInvalidTypeException>(() => LocalizedDict.Load("Broken"));

        Assert.Equal(["PRICE", "EMPTY", "HELLO", "FIRST"], LocalizedDict.Ins.Dict.Keys);
        Assert.Equal("Servus", LocalizedUtil.T("HELLO"));
        Assert.Equal(["发现重复的keyHELLO,将替换该key对应的值", "没有找到当前语言对应的资源Absent"], Game.Errors);
    }

    /// <summary>
    /// Logo exists in both places, Rules only at the plain path, and Absent in neither. Two
    /// blocking and two asynchronous loads must agree on each.
    /// </summary>
    [Theory]
    [InlineData("Logo", "de")]
    [InlineData("Rules", "plain")]
    [InlineData("Absent", null)]
    public void Every_loader_tries_the_language_folder_and_then_the_plain_path(string path, string? text)
    {
        static string? Read(WebCall call) => call.Error is null ? call.Text : null;
        List<string?> results = [TextOf(LResources.Load(path)), Read(LResources.LoadStreamingAsset($"{path}.txt"))];

        LResources.LoadAsync(path, asset => results.Add(TextOf(asset)));
        LResources.LoadStreamingAssetAsync($"{path}.txt", call => results.Add(Read(call)));
        Game.Step(3);

        Assert.Equal([text, text, text, text], results);
    }

    [Fact]
    public void The_language_folder_ranks_above_a_download_of_the_plain_path()
    {
        Download("Logo", BundleZip.Of("Logo.txt", "patched plain"));
        Assert.Equal("de", TextOf(LResources.Load("Logo")));

        // The download for de/Logo goes by a name with _!_ in place of the slash; it outranks the
        // built-in German file.
        Download("de_!_Logo", BundleZip.Of("Logo.txt", "patched de"));
        Assert.Equal("patched de", TextOf(LResources.Load("Logo")));
    }

    [Fact]
    public void Authoring_helpers_mark_line_breaks_and_find_texts_to_translate()
    {
        // The pair \r\n gives one mark, not two, while a lone \r or \n gives one each.
        Assert.Equal("a$$$b$$$c$$$d", LocalizedUtil.ReplaceNewLine("a\r\nb\rc\nd"));
        Assert.Equal([true, false, false], new[] { "1叶", "1a", "1!" }.Select(LocalizedUtil.ContainChinese));
        Assert.Equal([true, true, false], new[] { "1叶", "1a", "1!" }.Select(LocalizedUtil.ContainChineseOrEnglish));
    }
}
