namespace KestPlugin.Security;

/// <summary>A data asset with a cipher's key and IV. No patch or language folder replaces the packaged one.</summary>
public abstract class KeyHolder<T> : DataAsset where T : KeyHolder<T>
{
    public string key { get; set; } = "";

    public string iv { get; set; } = "";

    public static string Key(string keyName) => Load(keyName).key;

    public static string IV(string keyName) => Load(keyName).iv;

    private static T Load(string keyName) =>
        Assets.Load<T>(keyName) ?? throw new AssetException($"There is no {typeof(T).Name} asset \"{keyName}\".");
}

/// <summary>Holds a key of 16, 24 or 32 UTF-8 bytes and an IV of 16.</summary>
public sealed class AESKey : KeyHolder<AESKey>
{
    public const string DEFAULT_NAME = "AESKey";

    public static string DefaultKey => Key(DEFAULT_NAME);

    public static string DefaultIV => IV(DEFAULT_NAME);
}

/// <summary>Holds a key and an IV of 8 ASCII characters each.</summary>
public sealed class DESKey : KeyHolder<DESKey>
{
    public const string DEFAULT_NAME = "DESKey";

    public static string DefaultKey => Key(DEFAULT_NAME);

    public static string DefaultIV => IV(DEFAULT_NAME);
}
