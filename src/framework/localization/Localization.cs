using System.Globalization;
using KestPlugin.Update;

namespace KestPlugin.Localization;

/// <summary>Tells of a language being set, also when it is the same as before.</summary>
public delegate void LanguageChange(LanguageEnum old, LanguageEnum newer);

/// <summary>The current language, which decides the main thread's culture and the folder of localized assets.</summary>
public static class Localization
{
    private const string ForcedLanguageFile = "language.txt";

    private static readonly PerRun<LanguageEnum> _language = new(() => LanguageEnum.unkonwn);
    private static readonly PerRun<LanguageChange?> _listeners = new(() => null);

    private static readonly Dictionary<LanguageEnum, string> CultureNames = new()
    {
        [LanguageEnum.zh] = "zh-CN",
        [LanguageEnum.zht] = "zh-TW",
        [LanguageEnum.en] = "en-US",
        [LanguageEnum.fr] = "fr-FR",
        [LanguageEnum.vi] = "vi-VN",
        [LanguageEnum.jp] = "ja-JP",
        [LanguageEnum.kr] = "ko-KR",
        [LanguageEnum.de] = "de-DE",
        [LanguageEnum.ru] = "ru-RU",
        [LanguageEnum.pt] = "pt-PT",
        [LanguageEnum.es] = "es-ES",
        [LanguageEnum.it] = "it-IT",
        [LanguageEnum.nl] = "nl-NL",
    };

    public static event LanguageChange? OnLanguageChanged
    {
        add => _listeners.Value += value;
        remove => _listeners.Value -= value;
    }

    public static IReadOnlyDictionary<LanguageEnum, CultureInfo> CultureInfos { get; } =
        CultureNames.ToDictionary(entry => entry.Key, entry => CultureInfo.GetCultureInfo(entry.Value));

    public static IReadOnlyDictionary<LanguageEnum, string> LanguagePath { get; } =
        Enum.GetValues<LanguageEnum>().ToDictionary(lang => lang, lang => lang == LanguageEnum.unkonwn ? "" : $"{lang}/");

    public static LanguageEnum Language
    {
        get => _language.Value;
        set
        {
            Log.Info($"设置语言:{value}");
            var old = _language.Value;
            _language.Value = value;
            CultureInfo.CurrentCulture = CultureInfos.GetValueOrDefault(value) ?? CultureInfos[LanguageEnum.en];
            _listeners.Value?.Invoke(old, value);
        }
    }

    /// <summary>The language as the services spell it.</summary>
    public static string LanguageStr => Language switch
    {
        LanguageEnum.zh => "zh_CN",
        LanguageEnum.zht => "zh_TW",
        _ => "en_US",
    };

    public static string CurrentPath => LanguagePath[Language];

    /// <summary>The language that the build forces, else the device's.</summary>
    public static LanguageEnum SystemLang => ForcedLanguage() ?? DeviceLanguage();

    public static void Init(LanguageEnum lang) => Language = lang;

    public static string ConvertAssetPath(string path) => CurrentPath + path;

    private static LanguageEnum? ForcedLanguage()
    {
        var file = UResources.LoadStreamingAsset(ForcedLanguageFile);
        if (file.Error is not null)
        {
            return null;
        }

        var name = file.Text.Trim();
        if (!Enum.GetNames<LanguageEnum>().Contains(name))
        {
            Log.Error($"{ForcedLanguageFile} names no language: \"{name}\"");
            return null;
        }

        var language = Enum.Parse<LanguageEnum>(name);
        Log.Info($"使用StreamingAsset中的语言:{name} => {language}");
        return language;
    }

    private static LanguageEnum DeviceLanguage()
    {
        var tag = Device.Current.Language;
        var language = tag.ToLowerInvariant().Split('-', '_') switch
        {
            ["zh", "hant" or "tw" or "hk" or "mo", ..] => LanguageEnum.zht,
            ["zh", ..] => LanguageEnum.zh,
            var parts => CultureNames.FirstOrDefault(entry => entry.Value.Split('-')[0] == parts[0]).Key,
        };
        Log.Info($"没有找到StreamingAsset中的语言,使用系统语言:{tag} => {language}");
        return language;
    }
}
