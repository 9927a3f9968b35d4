namespace KestPlugin.Security;

/// <summary>Adds fields to a web form, enciphered with the default AES key.</summary>
public static class WebFormExtension
{
    public static void AddFieldAES(this ICollection<KeyValuePair<string, string>> form, string field, string value) =>
        form.Add(KeyValuePair.Create(field, AESUtil.DefaultEncrypt(value)));

    /// <summary>Enciphers the field's name as well as its value.</summary>
    public static void AddFieldAESAll(this ICollection<KeyValuePair<string, string>> form, string field, string value) =>
        form.AddFieldAES(AESUtil.DefaultEncrypt(field), value);
}
