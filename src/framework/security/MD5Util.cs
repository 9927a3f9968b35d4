using System.Security.Cryptography;
using System.Text;

namespace KestPlugin.Security;

/// <summary>MD5 digests as 32 lower-case hexadecimal digits.</summary>
public static class MD5Util
{
    public static string GetMD5(string text) => GetMD5(Encoding.UTF8.GetBytes(text));

    public static string GetMD5(byte[] bytes) => Convert.ToHexStringLower(MD5.HashData(bytes));

    public static string GetMD5ForFile(string filePath)
    {
        using var file = File.OpenRead(filePath);
        return Convert.ToHexStringLower(MD5.HashData(file));
    }

    /// <summary>Compares digests, which a peer may send in upper case.</summary>
    public static bool EqualIgnoreCase(this string? thiz, string? other) =>
        string.Equals(thiz, other, StringComparison.OrdinalIgnoreCase);
}
