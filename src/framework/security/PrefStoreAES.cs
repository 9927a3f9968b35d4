using System.Diagnostics.CodeAnalysis;
using System.Security.Cryptography;

namespace KestPlugin.Security;

/// <summary>
/// Preferences that cannot be read from the settings store directly: a key is stored as its digest, a value enciphered.
/// A getter gives <c>opt</c> for an entry that is missing, empty, damaged or of another type.
/// </summary>
public static class PrefStoreAES
{
    [return: NotNullIfNotNull(nameof(opt))]
    public static string? GetString(string key, string? opt = null)
    {
        var stored = Prefs.GetString(MD5Util.GetMD5(key));
        try
        {
            return string.IsNullOrEmpty(stored) ? opt : AESUtil.DefaultDecrypt(stored);
        }
        catch (Exception error) when (error is FormatException or CryptographicException)
        {
            Log.Warning($"The preference \"{key}\" is damaged and counts as missing.");
            return opt;
        }
    }

    public static int GetInt(string key, int opt) => PlainText.ToInteger<int>(GetString(key)) ?? opt;
    public static long GetLong(string key, long opt) => PlainText.ToInteger<long>(GetString(key)) ?? opt;
    public static float GetFloat(string key, float opt) => PlainText.ToReal<float>(GetString(key)) ?? opt;
    public static double GetDouble(string key, double opt) => PlainText.ToReal<double>(GetString(key)) ?? opt;
    public static bool GetBool(string key, bool opt) => PlainText.ToBool(GetString(key)) ?? opt;

    public static void SetString(string key, string value) => Prefs.Set(MD5Util.GetMD5(key), AESUtil.DefaultEncrypt(value));
    public static void SetInt(string key, int value) => SetString(key, PlainText.Of(value));
    public static void SetLong(string key, long value) => SetString(key, PlainText.Of(value));
    public static void SetFloat(string key, float value) => SetString(key, PlainText.Of(value));
    public static void SetDouble(string key, double value) => SetString(key, PlainText.Of(value));
    public static void SetBool(string key, bool value) => SetString(key, PlainText.Of(value));
}
