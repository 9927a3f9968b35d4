using System.Security.Cryptography;
using System.Text;

namespace KestPlugin.Security;

/// <summary>
/// DES in CBC mode with PKCS7 padding. The text forms carry the ciphertext as Base64, the byte forms raw. Key and IV are
/// eight ASCII characters each.
/// </summary>
public static class DESUtil
{
    public static string Encrypt(string text, string key, string iv) =>
        Convert.ToBase64String(Encrypt(Encoding.UTF8.GetBytes(text), key, iv));

    public static string Decrypt(string text, string key, string iv) =>
        Encoding.UTF8.GetString(Decrypt(Convert.FromBase64String(text), key, iv));

    public static byte[] Encrypt(byte[] bytes, string key, string iv)
    {
        using var des = CreateCipher(key, iv);
        return des.EncryptCbc(bytes, des.IV, PaddingMode.PKCS7);
    }

    public static byte[] Decrypt(byte[] bytes, string key, string iv)
    {
        using var des = CreateCipher(key, iv);
        return des.DecryptCbc(bytes, des.IV, PaddingMode.PKCS7);
    }

    public static string DefaultEncrypt(string text) => Encrypt(text, DESKey.DefaultKey, DESKey.DefaultIV);

    public static string DefaultDecrypt(string text) => Decrypt(text, DESKey.DefaultKey, DESKey.DefaultIV);

    public static byte[] DefaultEncrypt(byte[] bytes) => Encrypt(bytes, DESKey.DefaultKey, DESKey.DefaultIV);

    public static byte[] DefaultDecrypt(byte[] bytes) => Decrypt(bytes, DESKey.DefaultKey, DESKey.DefaultIV);

    private static DES CreateCipher(string key, string iv)
    {
        var des = DES.Create();
        des.Key = Encoding.ASCII.GetBytes(key);
        des.IV = Encoding.ASCII.GetBytes(iv);
        return des;
    }
}
