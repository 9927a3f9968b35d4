namespace KestPlugin.Security;

/// <summary>Whole files of <see cref="DESUtil"/> ciphertext.</summary>
public static class DESFileUtil
{
    public static void WriteAllText(string path, string text, string key, string iv) =>
        AtomicFile.Write(path, DESUtil.Encrypt(text, key, iv));

    public static string ReadAllText(string path, string key, string iv) => DESUtil.Decrypt(File.ReadAllText(path), key, iv);

    public static void WriteAllBytes(string path, byte[] bytes, string key, string iv) =>
        AtomicFile.Write(path, DESUtil.Encrypt(bytes, key, iv));

    public static byte[] ReadAllBytes(string path, string key, string iv) => DESUtil.Decrypt(File.ReadAllBytes(path), key, iv);

    public static void DefaultWrite(string path, string text) => WriteAllText(path, text, DESKey.DefaultKey, DESKey.DefaultIV);

    public static string DefaultRead(string path) => ReadAllText(path, DESKey.DefaultKey, DESKey.DefaultIV);

    /// <summary>Enciphers the plain text file at <paramref name="path"/> into <paramref name="target"/>.</summary>
    public static void DefaultEncrypt(string path, string target) => DefaultWrite(target, File.ReadAllText(path));

    /// <summary>Deciphers the file at <paramref name="path"/> into the plain text file <paramref name="target"/>.</summary>
    public static void DefaultDecrypt(string path, string target) => AtomicFile.Write(target, DefaultRead(path));
}
