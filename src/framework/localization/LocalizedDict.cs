using KestPlugin.Data.Json;
using KestPlugin.Localization;

/// <summary>The texts of the current language by key.</summary>
public sealed class LocalizedDict
{
    private static readonly PerRun<LocalizedDict> _instance = new(() => new LocalizedDict());

    private LocalizedDict()
    {
    }

    public static LocalizedDict Ins => _instance.Value;

    public Dictionary<string, string> Dict { get; } = [];

    /// <summary>Adds the texts of a table, which is a flat JSON object. For a repeated key the new text wins.</summary>
    public static void Load(string dictionaryPath)
    {
        if (LResources.Load<TextAsset>(dictionaryPath) is not { } asset)
        {
            Log.Error($"没有找到当前语言对应的资源{dictionaryPath}");
            return;
        }

        var table = JObject.Parse(asset.Text) ?? throw new JsonException($"The text table {dictionaryPath} is not an object.");
        foreach (var key in table.Keys)
        {
            var text = table[key].AsString();
            if (Ins.Dict.ContainsKey(key))
            {
                Log.Error($"发现重复的key{key},将替换该key对应的值");
            }

            Ins.Dict[key] = text;
        }
    }

    public static void UnLoad() => Ins.Dict.Clear();

    /// <summary>The key's text, formatted if there are arguments. A missing or empty text is logged and gives the key.</summary>
    public static string Localized(string key, params object?[]? args)
    {
        if (Ins.Dict.TryGetValue(key, out var text) && args is { Length: > 0 })
        {
            text = string.Format(text, args);
        }

        if (string.IsNullOrEmpty(text))
        {
            Log.Error($"没有找到相应的本地化字符串:{key}");
            return key;
        }

        return LocalizedUtil.RecoverNewLine(text);
    }
}
