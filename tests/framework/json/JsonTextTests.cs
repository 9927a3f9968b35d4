/*
 * Fixes the text format in both directions: which texts the parser accepts, which class a number
 * gets, and the exact text that is written back. Reading is lenient about comments, single quotes
 * and trailing text, but throws JsonException for malformed input; writing gives compact ASCII
 * unless ToFormatString is called. The last test drives JsonWriter directly, with scripts of one
 * character per call.
 */
using KestPlugin.Data.Json;

namespace Trefoil.Tests.Framework;

public class JsonTextTests
{
    /// <summary>
    /// A whole number becomes JInt or, past 2147483647, JLong; a fraction or exponent makes it
    /// JFloat, or JDouble when it exceeds the float range, as 1e39 does. 1e-60 underflows to 0.0,
    /// and 1e400, too large for a double, reads as the JInt 0. Floats are written with seven
    /// significant digits and doubles with fifteen, and ".0" keeps a whole float apart from an int.
    /// </summary>
    [Theory]
    [InlineData("-5", typeof(JInt), "-5")]
    [InlineData("2147483647", typeof(JInt), "2147483647")]
    [InlineData("2147483648", typeof(JLong), "2147483648")]
    [InlineData("-9223372036854775808", typeof(JLong), "-9223372036854775808")]
    [InlineData("99999999999999999999", typeof(JInt), "0")]
    [InlineData("1.50", typeof(JFloat), "1.5")]
    [InlineData("1e3", typeof(JFloat), "1000.0")]
    [InlineData("1E+7", typeof(JFloat), "1E+07")]
    [InlineData("123456789.0", typeof(JFloat), "1.234568E+08")]
    [InlineData("0.123456789", typeof(JFloat), "0.1234568")]
    [InlineData("0.1", typeof(JFloat), "0.1")]
    [InlineData("0.0001", typeof(JFloat), "0.0001")]
    [InlineData("0.00001", typeof(JFloat), "1E-05")]
    [InlineData("1e-60", typeof(JFloat), "0.0")]
    [InlineData("1e39", typeof(JDouble), "1E+39")]
    [InlineData("1.23456789012345678e300", typeof(JDouble), "1.23456789012346E+300")]
    [InlineData("1e400", typeof(JInt), "0")]
    public void A_number_has_one_class_and_one_text_whatever_the_culture(string literal, Type type, string written)
    {
        // Swedish writes a decimal comma, so a parser or writer that used the current culture
        // would fail here.
        using var culture = new CultureScope("sv-SE");

        var array = JArray.Parse($"[{literal}]")!;

        Assert.IsType(type, array[0]);
        Assert.Equal($"[{written}]", array.ToString());
    }

    /// <summary>
    /// A repeated key keeps its first place and takes the last value. Characters beyond ~ are
    /// escaped, and one outside the basic plane as two surrogates. After the root one more token is
    /// read and dropped, so 'text' may follow but the words behind it are not looked at; text
    /// without a token gives null.
    /// </summary>
    [Theory]
    [InlineData(" {\r\n\t\"a\" : [ true , false , null , {} , [] ] } ", """{"a":[true,false,null,{},[]]}""")]
    [InlineData("// head\n{/* a */'a'/**/:'it\\'s \"so\"', \"b\": \"'//'\"} // tail", """{"a":"it's \"so\"","b":"'//'"}""")]
    [InlineData("""{"a":1,"b":2,"a":3}""", """{"a":3,"b":2}""")]
    [InlineData("""["\u4e09\/\\\b\f\n\r\t\u0001~"]""", """["\u4E09/\\\b\f\n\r\t\u0001~"]""")]
    [InlineData("{\"叶\":\"🍀\u007F\"}", """{"\u53F6":"\uD83C\uDF40\u007F"}""")]
    [InlineData("[1] [2]", "[1]")]
    [InlineData("[1]] and anything", "[1]")]
    [InlineData("[1] 'text' and anything", "[1]")]
    [InlineData("", null)]
    [InlineData(" /* nothing */ ", null)]
    public void Text_is_read_leniently_and_written_as_compact_ascii(string text, string? written) =>
        Assert.Equal(written, JToken.Parse(text)?.ToString());

    /// <summary>
    /// The last row fails on that one token behind the root, which must itself be well formed. In
    /// the number row, 9223372036854775808 is one more than a long can hold.
    /// </summary>
    [Theory]
    [InlineData("5", "'text'", "true", "null", "}")]
    [InlineData("[1,]", "[,1]", "[1 2]", "[1}", "[1:2]", "[True]")]
    [InlineData("{a:1}", "{1:1}", "{'a'}", "{'a':}", "{'a' 1}", "{'a':1,}", "{'a':1]")]
    [InlineData("[01]", "[1.]", "[.5]", "[-]", "[+1]", "[1e]", "[NaN]", "[9223372036854775808]")]
    [InlineData(@"['\x']", @"['\u12G4']", "['a\nb']", "['a\"]", "[/1]", "[1 /*/]")]
    [InlineData("{} x", "{} 'open", "{} tru", "{} /* open")]
    public void Malformed_text_is_refused(params string[] texts) => Assert.All(texts, text =>
    {
        Assert.Throws<JsonException>(() => JToken.Parse(text));
        // OptParse turns the same refusal into an empty object.
        Assert.Empty(JObject.OptParse(text));
    });

    [Fact]
    public void A_text_cut_short_anywhere_is_refused()
    {
        const string whole = """{"a":[-1.5e+3,true,null,"x\u4E09\n"],/*c*/"b":{"c":false}}""";

        Assert.NotNull(JToken.Parse(whole));
        // The lengths start at 1 because empty text gives null instead of throwing, and stop one
        // short of the whole, where the root's closing brace is missing.
        Assert.All(Enumerable.Range(1, whole.Length - 1), end => Assert.Throws<JsonException>(() => JToken.Parse(whole[..end])));
    }

    [Fact]
    public void The_typed_forms_give_nothing_or_their_default_for_another_kind_or_no_text()
    {
        var fallback = new JArray();

        // A valid document of the other kind gives null here, not an exception; the OptParse forms
        // below give an empty container or the very fallback instance passed in.
        Assert.Null(JObject.Parse("[]"));
        Assert.Null((JArray?)"{}");
        Assert.Empty(JObject.OptParse("[1]"));
        Assert.Empty(JArray.OptParse(""));
        Assert.Same(fallback, JArray.OptParse(null, fallback));
        Assert.Same(fallback, JToken.OptParse("[", fallback));
        Assert.Throws<ArgumentNullException>(() => JToken.Parse(null!));
    }

    [Fact]
    public void Nesting_beyond_512_levels_is_an_error_and_not_a_stack_overflow()
    {
        static string Nested(int depth) => new string('[', depth) + new string(']', depth);
        var loop = new JArray();
        // An array that contains itself has no end, so only the depth limit stops the writer.
        loop.Add(loop);

        Assert.Equal(Nested(512), JToken.Parse(Nested(512))!.ToString());
        Assert.Throws<JsonException>(() => JToken.Parse(Nested(513)));
        Assert.Throws<JsonException>(() => JToken.Parse(Nested(1_000_000)));
        Assert.Throws<JsonException>(loop.ToString);
    }

    [Fact]
    public void Values_without_a_literal_are_written_as_null()
    {
        // NaN, infinity, a JString around null and a JNone have no JSON literal of their own;
        // writing null keeps the text valid and the positions intact.
        var array = new JArray { float.NaN, double.NegativeInfinity, new JString(null), new JNone(), 1 };

        Assert.Equal("[null,null,null,null,1]", array.ToString());
    }

    /// <summary>
    /// Lines end in \n and indent by tabs, and an empty object still puts its closing bracket on a
    /// line of its own.
    /// </summary>
    [Fact]
    public void Indented_text_has_a_line_for_each_child_and_closing_bracket() => Assert.Equal(
        "{\n\t\"a\": [\n\t\t1,\n\t\t{\n\t\t}\n\t],\n\t\"b\": null\n}",
        JToken.Parse("{'a':[1,{}],'b':null}")!.ToFormatString());

    /// <summary>
    /// In a script, n writes a property name and 1 a value. For "{n}" the object is opened and
    /// named, and closing it is refused because the name still lacks its value.
    /// </summary>
    [Theory]
    [InlineData("1", "n", "}", "{1", "{[", "{nn", "{n}", "[n", "[}", "[][", "{}1")]
    public void The_writer_refuses_the_call_that_would_make_its_text_malformed(params string[] scripts) =>
        Assert.All(scripts, script =>
        {
            var writer = new JsonWriter();
            var calls = new Dictionary<char, Action>
            {
                ['{'] = writer.WriteObjectStart,
                ['}'] = writer.WriteObjectEnd,
                ['['] = writer.WriteArrayStart,
                [']'] = writer.WriteArrayEnd,
                ['n'] = () => writer.WritePropertyName("name"),
                ['1'] = () => writer.Write(1),
            };

            // All calls but the last must succeed: an exception here fails the test, so the
            // refusal is pinned to the final call.
            script[..^1].ToList().ForEach(call => calls[call]());

            Assert.Throws<JsonException>(calls[script[^1]]);
        });
}
