using KestPlugin.Localization;
using KestUI;

namespace UI;

/// <summary>A menu stack that boots nothing and opens the <see cref="LocalizationBoard"/> in a chosen language.</summary>
public sealed class LocalizationMenu : UIMod
{
    public void ShowEnglish() => ShowIn(LanguageEnum.en);

    public void ShowSimplified() => ShowIn(LanguageEnum.zh);

    public void ShowTraditional() => ShowIn(LanguageEnum.zht);

    protected override void OnWake()
    {
        base.OnWake();
        Menu = this;
    }

    private static void ShowIn(LanguageEnum language)
    {
        Localization.Init(language);
        LocalizedDict.UnLoad();
        LocalizedDict.Load("ScriptText");
        LocalizedDict.Load("UITemplateText");
        LocalizationBoard.Show();
    }
}
