using System.Security.Cryptography;
using System.Text;

namespace KestPlugin.Security;

/// <summary>
/// AES in CBC mode with zero padding, so a plaintext's own trailing zero bytes are lost. The ciphertext is Base64 text,
/// also in the byte forms. Key and IV are used as their UTF-8 bytes.
/// </summary>
public static class AESUtil
{
    public static string Encrypt(string data, string key, string iv) => Encipher(Encoding.UTF8.GetBytes(data), key, iv);

    public static byte[] Encrypt(byte[] data, string key, string iv) => Encoding.UTF8.GetBytes(Encipher(data, key, iv));

    public static string Decrypt(string data, string key, string iv) => Encoding.UTF8.GetString(Decipher(data, key, iv));

    public static byte[] Decrypt(byte[] data, string key, string iv) => Decipher(Encoding.UTF8.GetString(data), key, iv);

    public static string DefaultEncrypt(string text) => Encrypt(text, AESKey.DefaultKey, AESKey.DefaultIV);

    public static string DefaultDecrypt(string text) => Decrypt(text, AESKey.DefaultKey, AESKey.DefaultIV);

    private static string Encipher(byte[] plain, string key, string iv)
    {
        using var aes = CreateCipher(key, iv);
        return Convert.ToBase64String(aes.EncryptCbc(plain, aes.IV, PaddingMode.Zeros));
    }

    private static byte[] Decipher(string base64, string key, string iv)
    {
        using var aes = CreateCipher(key, iv);
        var padded = aes.DecryptCbc(Convert.FromBase64String(base64), aes.IV, PaddingMode.None);
        return padded.AsSpan().TrimEnd((byte)0).ToArray();
    }

    private static Aes CreateCipher(string key, string iv)
    {
        var aes = Aes.Create();
        aes.Key = Encoding.UTF8.GetBytes(key);
        aes.IV = Encoding.UTF8.GetBytes(iv);
        return aes;
    }
}
