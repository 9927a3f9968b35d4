/*
 * Compares AESUtil, DESUtil and MD5Util with fixed known results and then reads the same data
 * back. Each cipher has a text form and a byte form, and the tests pin where the two differ in
 * padding and encoding. The file helpers are checked on a temporary folder, and bad input must
 * surface as an exception.
 */
using System.Security.Cryptography;
using System.Text;
using KestPlugin.Security;

namespace Trefoil.Tests.Framework;

/// <summary>The ciphertexts were made with <c>openssl enc</c>; the digests are those of RFC 1321.</summary>
public class CipherTests
{
    /// <summary>
    /// Sixteen characters make a 128-bit key; the rows below append 8 or 16 more for 192 and 256
    /// bits. DES takes exactly eight.
    /// </summary>
    private const string AesKey = "0123456789abcdef";
    private const string AesIv = "fedcba9876543210";
    private const string DesKey = "tilegame";
    private const string DesIv = "12345678";

    /// <summary>
    /// Zeros only fill up a started block: 16 bytes stay one block, 17 become two, and empty text
    /// stays empty. The byte form returns the bytes of the Base64 text, not the raw cipher.
    /// </summary>
    [Theory]
    [InlineData(AesKey, "", "")]
    [InlineData(AesKey, "sixteen byte txt", "8tOfxw3u2PmPjo2aQUtuJj==")]
    [InlineData(AesKey + "01234567", "seventeen bytes..", "+qbHdf3NlvOFtoJqffR+1IFCVoMS7xRZAUgwOxWdzH4=")]
    [InlineData(AesKey + "0123456789ABCDEF", "三叶草", "MUq05Mq0vFfiSZOW9ZlLks==")]
    public void Aes_pads_with_zeros_and_speaks_base64_in_both_forms(string key, string plain, string cipher)
    {
        Assert.Equal(cipher, AESUtil.Encrypt(plain, key, AesIv));
        Assert.Equal(plain, AESUtil.Decrypt(cipher, key, AesIv));
        Assert.Equal(Bytes(cipher), AESUtil.Encrypt(Bytes(plain), key, AesIv));
        Assert.Equal(Bytes(plain), AESUtil.Decrypt(Bytes(cipher), key, AesIv));
    }

    /// <summary>
    /// Zero padding cannot be told from data, so the final 0 is lost while the leading and inner
    /// ones survive. Data that may end in zeros does not come back whole.
    /// </summary>
    [Fact]
    public void Aes_drops_only_the_trailing_zeros() =>
        Assert.Equal([0, 1, 0, 2], AESUtil.Decrypt(AESUtil.Encrypt([0, 1, 0, 2, 0], AesKey, AesIv), AesKey, AesIv));

    /// <summary>
    /// Here a full block gains another: empty text gives 8 bytes and "8 bytes." gives 16. The byte
    /// form is the decoded Base64, unlike that of AES.
    /// </summary>
    [Theory]
    [InlineData("", "qEySkivL9hM=")]
    [InlineData("8 bytes.", "opuuyHGh/He9joAX5KAUPA==")]
    [InlineData("三叶草", "VT4kGlEMn29dc8H2/puhrg==")]
    public void Des_always_pads_and_its_byte_forms_are_raw(string plain, string cipher)
    {
        Assert.Equal(cipher, DESUtil.Encrypt(plain, DesKey, DesIv));
        Assert.Equal(plain, DESUtil.Decrypt(cipher, DesKey, DesIv));
        Assert.Equal(Convert.FromBase64String(cipher), DESUtil.Encrypt(Bytes(plain), DesKey, DesIv));
    }

    [Fact]
    public void Bad_keys_and_bad_ciphertexts_reach_the_caller()
    {
        Assert.Throws<FormatException>(() => AESUtil.Decrypt("not base64!", AesKey, AesIv));
        // "AAAA" is valid Base64 but decodes to three bytes, which is no whole block.
        Assert.Throws<CryptographicException>(() => AESUtil.Decrypt("AAAA", AesKey, AesIv));
        Assert.Throws<CryptographicException>(() => AESUtil.Encrypt("text", "short", AesIv));
        Assert.Throws<CryptographicException>(() => DESUtil.Decrypt("qEySkivL9hM=", "wrongkey", DesIv));
    }

    [Fact]
    public void Files_hold_the_ciphertext_and_read_back()
    {
        using var game = new Harness();
        using var folder = new TempFolder().With("plain", "三叶草");
        var (cipher, copy) = (folder.PathOf("cipher"), folder.PathOf("copy"));

        AESFileUtil.WriteAllBytes(cipher, Bytes("sixteen byte txt"), AesKey, AesIv);
        Assert.Equal("sixteen byte txt", AESFileUtil.ReadAllText(cipher, AesKey, AesIv));

        DESFileUtil.DefaultEncrypt(folder.PathOf("plain"), cipher);
        DESFileUtil.DefaultDecrypt(cipher, copy);
        // The file holds the same Base64 text that DefaultEncrypt returns, so it can be read as
        // text.
        Assert.Equal((DESUtil.DefaultEncrypt("三叶草"), "三叶草"), (File.ReadAllText(cipher), File.ReadAllText(copy)));
    }

    [Theory]
    [InlineData("", "d41d8cd98f00b204e9800998ecf8427e")]
    [InlineData("abc", "900150983cd24fb0d6963f7d28e17f72")]
    public void A_digest_is_lower_case_hex(string text, string digest) => Assert.Equal(digest, MD5Util.GetMD5(text));

    private static byte[] Bytes(string text) => Encoding.UTF8.GetBytes(text);
}
