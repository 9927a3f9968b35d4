/*
 * Pins down how tokens convert to and from plain C# values. The Opt accessors convert leniently
 * and fall back to a default, while the casts and As calls throw a JInvalidTypeException that
 * tells what was tried on which token. Further tests cover culture, members that are missing,
 * equality and the making of tokens from plain values.
 */
using KestPlugin.Data.Json;

namespace Trefoil.Tests.Framework;

public class JsonAccessorTests
{
    /// <summary>
    /// A bare value is refused as a document, so the literal is parsed as the only element of an
    /// array.
    /// </summary>
    private static JToken Token(string literal) => JArray.Parse($"[{literal}]")![0];

    /// <summary>
    /// Numbers are cut toward zero and keep their low 32 bits: 4294967297 is 2^32 + 1 and reads as
    /// 1. Text must be a whole int, blanks around it allowed, or the fallback 7 is given; the
    /// nullable cast gives null for text.
    /// </summary>
    [Theory]
    [InlineData("2.9", 2, 2)]
    [InlineData("-2.9", -2, -2)]
    [InlineData("4294967297", 1, 1)]
    [InlineData("' -12 '", -12, null)]
    [InlineData("'12a'", 7, null)]
    [InlineData("'1.5'", 7, null)]
    [InlineData("'4294967297'", 7, null)]
    [InlineData("true", 7, null)]
    [InlineData("null", 7, null)]
    [InlineData("[1]", 7, null)]
    public void Only_the_lenient_accessor_reads_an_int_from_text(string literal, int lenient, int? nullable)
    {
        Assert.Equal(lenient, Token(literal).OptInt(7));
        Assert.Equal(nullable, (int?)Token(literal));
    }

    /// <summary>
    /// The number 1 is not true; a boolean or its text is, whatever the case and the blanks around
    /// it.
    /// </summary>
    [Theory]
    [InlineData("5", "5", false)]
    [InlineData("1", "1", false)]
    [InlineData("true", "True", true)]
    [InlineData("' TRUE '", " TRUE ", true)]
    [InlineData("null", "default", false)]
    [InlineData("{}", "default", false)]
    public void Lenient_text_and_booleans(string literal, string text, bool flag)
    {
        Assert.Equal(text, Token(literal).OptString("default"));
        Assert.Equal(flag, Token(literal).OptBool(false));
    }

    [Fact]
    public void Plain_text_of_numbers_follows_the_culture()
    {
        using var culture = new CultureScope("de-DE");

        Assert.Equal("0,3333333", new JFloat(1 / 3f).OptString());
        Assert.Equal("0,333333333333333", new JDouble(1 / 3d).ToString());
        // In de-DE the point groups thousands and the comma marks decimals, so this is 1234.5. The
        // next text, 1e39, exceeds the float range of about 3.4e38 and gives the fallback, yet
        // fits a double.
        Assert.Equal(1234.5f, new JString("1.234,5").OptFloat(0));
        Assert.Equal(7, new JString("1e39").OptFloat(7));
        Assert.Equal(1e39, new JString("1e39").OptDouble(7));
    }

    [Fact]
    public void A_strict_accessor_names_the_operation_the_kind_and_the_key()
    {
        var save = new JObject { ["level"] = 3 };
        static string Refusal(Func<object> read) => Assert.Throws<JInvalidTypeException>(read).Message;

        // The missing "coin" still appears in its message because the indexer hands out a None
        // token that carries the key asked for.
        Assert.Equal("Try to do AsString() on Number token! (name=\"level\")", Refusal(() => (string)save["level"]));
        Assert.Equal("Try to do AsInt() on None token! (name=\"coin\")", Refusal(() => (int)save["coin"]));
        Assert.Equal("Try to do Count() on Null token! (name=\"\")", Refusal(() => new JNull().Count));
        Assert.Equal("Try to do Get[string]() on Number token! (name=\"level\")", Refusal(() => save["level"]["x"]));
    }

    [Fact]
    public void A_missing_member_reads_as_empty_without_being_stored()
    {
        var save = new JObject();

        Assert.Equal("", save["name"].OptString());
        Assert.Empty(save["section"].OptObject());
        Assert.Empty(Assert.IsType<JArray>(save["list"].OptCollection()));
        Assert.Equal(DayOfWeek.Friday, save["day"].OptEnum(DayOfWeek.Friday));
        Assert.Empty(save);
    }

    [Fact]
    public void Values_are_equal_by_class_and_value_and_containers_by_identity()
    {
        const string distinct = "[1, 1.0, 2, '1', 'a', 'A', true, false, null, 4294967297, 1e39]";
        var (left, right) = (JArray.Parse(distinct)!, JArray.Parse(distinct)!);

        // IndexOf returns the first equal element, so the indices 0 to 10 come back only if no
        // element equals an earlier one; 1 and 1.0 must differ.
        Assert.Equal(Enumerable.Range(0, left.Count), left.Select(right.IndexOf));
        // Union compares by hash code as well, so equal tokens must also hash alike.
        Assert.Equal(left.Count, left.Union(right).Count());
        Assert.True(left[0] == right[0] && new JNone("a") == new JNone("b"));
        Assert.False(left == right || new JInt(1) == new JLong(1) || new JFloat(float.NaN) == new JFloat(float.NaN));
        Assert.False(new JNull() == null || new JNull() == new JNone());
    }

    [Fact]
    public void Plain_values_and_nested_lists_become_tokens_and_other_types_are_refused()
    {
        object?[] values = [1, 2L, 3f, 4d, "five", true, null, new[] { 6, 7 }];

        Assert.Equal("""[1,2,3.0,4.0,"five",true,null,[6,7]]""", JToken.Create(values).ToString());
        Assert.IsType<JNull>((JToken)(int?)null);
        Assert.IsType<JNull>((JToken)(string?)null);
        // The target type decides: a null string becomes JNull as a JToken but a JString as a
        // JValue.
        Assert.IsType<JString>((JValue)(string?)null);
        Assert.Equal(
            "Can not cast from Int16 to JToken!", Assert.Throws<JInvalidTypeException>(() => JToken.Create((short)1)).Message);
    }
}
