/*
 * Checks that PrefStoreAES keeps preferences enciphered in Prefs, with typed values stored as
 * text, and that unreadable entries give the default. Names are stored as MD5 digests and values
 * as AES text, so the tests also look beneath the store, at Prefs and its file. The last test
 * applies the same default key to form fields.
 */
using KestPlugin.Security;

namespace Trefoil.Tests.Framework;

public class PreferenceTests
{
    [Fact]
    public void A_preference_survives_a_restart_and_cannot_be_read_from_the_file()
    {
        using var folder = new TempFolder();
        var options = new HarnessOptions { UserFolder = folder.Path };
        // The first harness must be disposed before the second opens the same user folder;
        // together they act out a restart.
        using (new Harness(options))
        {
            PrefStoreAES.SetString("password", "open sesame");
        }

        using var game = new Harness(options);

        Assert.Equal("open sesame", PrefStoreAES.GetString("password"));
        Assert.DoesNotMatch("password|sesame", File.ReadAllText(folder.PathOf("Prefs")));
        Assert.Equal("open sesame", AESUtil.DefaultDecrypt(Prefs.GetString("5f4dcc3b5aa765d61d8327deb882cf99")!));
    }

    [Fact]
    public void Typed_values_are_kept_as_text_and_fall_back_when_they_do_not_parse()
    {
        using var game = new Harness();
        using var culture = new CultureScope("de-DE");

        PrefStoreAES.SetBool("flag", true);
        PrefStoreAES.SetFloat("third", 1 / 3f);
        PrefStoreAES.SetLong("big", long.MaxValue);
        PrefStoreAES.SetString("empty", "");

        Assert.Equal(("True", true), (PrefStoreAES.GetString("flag"), PrefStoreAES.GetBool("flag", false)));
        // The text follows the culture and keeps seven digits, so the double read back is
        // 0.3333333 and not a third.
        Assert.Equal(("0,3333333", 0.3333333), (PrefStoreAES.GetString("third"), PrefStoreAES.GetDouble("third", 0)));
        // long.MaxValue does not fit an int, so GetInt gives its default 7.
        Assert.Equal((long.MaxValue, 7), (PrefStoreAES.GetLong("big", 7), PrefStoreAES.GetInt("big", 7)));
        // A stored empty text reads like a missing one.
        Assert.Equal(("none", "none"), (PrefStoreAES.GetString("empty", "none"), PrefStoreAES.GetString("missing", "none")));
    }

    /// <summary>
    /// The first text is not Base64 and the second decodes to three bytes, no whole block. AESUtil
    /// throws for both, but the store must give the default.
    /// </summary>
    [Theory]
    [InlineData("not base64!")]
    [InlineData("AAAA")]
    public void A_preference_that_does_not_decode_reads_as_missing(string stored)
    {
        using var game = new Harness();
        Prefs.Set(MD5Util.GetMD5("lang"), stored);

        Assert.Equal("none", PrefStoreAES.GetString("lang", "none"));
    }

    [Fact]
    public void Form_fields_are_enciphered_with_the_default_key()
    {
        using var game = new Harness();
        var form = new Dictionary<string, string>();

        form.AddFieldAES("user", "ann");
        form.AddFieldAESAll("pin", "1234");

        // AddFieldAES leaves the field name plain, while AddFieldAESAll enciphers it too. The same
        // key and text give the same cipher, so the name can be compared.
        Assert.Equal(["user", AESUtil.DefaultEncrypt("pin")], form.Keys);
        Assert.Equal(["ann", "1234"], form.Values.Select(AESUtil.DefaultDecrypt));
    }
}
