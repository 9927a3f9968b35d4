using System.Diagnostics;
using KestPlugin.Data.Json;
using KestPlugin.Security;

namespace KestUI;

/// <summary>Runs a cipher on two texts, and logs the time that it takes and the result.</summary>
public abstract class CipherTest : Component
{
    public string toEncry { get; set; } = "";

    public string toDecry { get; set; } = "";

    protected static string Timed(Func<string> cipher)
    {
        var watch = Stopwatch.StartNew();
        var result = cipher();
        Log.Info($"{watch.ElapsedMilliseconds} ms: {result}");
        return result;
    }
}

/// <summary>Times AES with the default key, on a JSON object.</summary>
public sealed class AESTest : CipherTest
{
    public void Encry() => toDecry = Timed(() => AESUtil.DefaultEncrypt(toEncry));

    public void Decry() => JObject.Parse(Timed(() => AESUtil.DefaultDecrypt(toDecry)));
}

/// <summary>Times DES with a key of its own.</summary>
public sealed class DESTest : CipherTest
{
    public string key { get; set; } = "";

    public string iv { get; set; } = "";

    public void Encry() => Timed(() => DESUtil.Encrypt(toEncry, key, iv));

    public void Decry() => Timed(() => DESUtil.Decrypt(toDecry, key, iv));
}
