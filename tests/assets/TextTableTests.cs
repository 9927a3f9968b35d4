/*
 * Compares the text tables across languages, and the constants of LString with the English keys.
 * Read turns a table into pairs of key and text, and Outline reduces these to keys with
 * placeholders, so translations can be compared without their wording.
 */
using System.Text;
using System.Text.Json;
using System.Text.RegularExpressions;
using UI;

namespace Trefoil.Tests.Assets;

/// <summary>The packaged text tables agree with each other and with the keys that the code names.</summary>
public partial class TextTableTests
{
    private static readonly string[] Languages = ["en", "zh", "zht"];
    private static readonly string[] Tables = ["PelkText", "ScriptText", "UITemplateText"];

    public static TheoryData<string> EveryLanguage => [.. Languages];

    public static TheoryData<string> EveryTable => [.. Tables];

    [Theory]
    [MemberData(nameof(EveryTable))]
    public void Every_language_has_the_same_keys_and_placeholders(string table)
    {
        Assert.All(Languages, language => Assert.Equal(Outline("en", table), Outline(language, table)));
    }

    [Theory]
    [MemberData(nameof(EveryLanguage))]
    public void Every_key_has_exactly_one_text_that_can_be_formatted(string language)
    {
        // The entries of all tables are pooled, so a key may not occur in two tables of a language
        // either.
        var entries = Tables.SelectMany(table => Read(language, table)).ToList();

        Assert.Empty(entries.CountBy(entry => entry.Key).Where(key => key.Value > 1).ToList());
        // Parse throws on a stray brace, and NotEmpty turns down an empty text.
        Assert.All(entries, entry => Assert.NotEmpty(CompositeFormat.Parse(entry.Text).Format));
    }

    [Fact]
    public void Every_key_constant_is_in_a_table()
    {
        var constants = typeof(LString).GetFields().Select(field => (string?)field.GetRawConstantValue());
        var keys = Tables.SelectMany(table => Read("en", table)).Select(entry => entry.Key);

        Assert.Empty(constants.Except(keys));
    }

    /// <summary>
    /// Gives pairs because a dictionary could not hold a key that occurs twice, which the duplicate
    /// check must see. A JSON null becomes an empty text.
    /// </summary>
    private static List<(string Key, string Text)> Read(string language, string table)
    {
        using var json = JsonDocument.Parse(File.ReadAllText(Repository.PathOf($"assets/{language}/{table}.json")));
        return [.. json.RootElement.EnumerateObject().Select(member => (member.Name, member.Value.GetString() ?? ""))];
    }

    private static List<string> Outline(string language, string table) =>
        [.. Read(language, table).Select(entry => $"{entry.Key} {PlaceholdersOf(entry.Text)}").Order()];

    /// <summary>
    /// Sorted, since a translation may change the order: "{1} of {0}" gives "{0}{1}". Repeats stay,
    /// so their number must agree too.
    /// </summary>
    private static string PlaceholdersOf(string text) =>
        string.Concat(Placeholder().Matches(text).Select(match => match.Value).Order());

    [GeneratedRegex(@"\{[^}]*\}")]
    private static partial Regex Placeholder();
}
