/*
 * Boots the game in steps that build on each other. OnWake publishes this instance as Menu,
 * OnStart prepares the language, the texts and the updater before it starts the client, and
 * OnClientReady shows the main board and asks for updates.
 */
using GameClient;
using KestPlugin.Focus;
using KestPlugin.Localization;
using KestPlugin.Security;
using KestPlugin.Update;
using KestUI;

namespace UI;

/// <summary>The stack of pages and dialogs, which also boots the game and keeps it patched.</summary>
public sealed partial class ModMenu : UIMod<ModMenu>
{
    /// <summary>Opens a dialog of "UI/Menu" over the dimming block.</summary>
    public static void ShowDialog(string name, params object?[] args) =>
        Ins.Overlay(["UI/Menu/AlphaBlock", $"UI/Menu/{name}"], args);

    protected override void OnWake()
    {
        base.OnWake();
        Menu = this;
        QuixGrey.Init();
    }

    protected override void OnStart()
    {
        Localization.Init(ChooseLanguage());
        LString.Load_PelkText();
        LString.Load_ScriptText();
        LString.Load_UITemplateText();

        var client = Client.Create();
        FocusManager.Ins.Enable = client.Config.TVMode;
        // Without a game center the host is empty, and CheckUpdateIfNeed then returns before any
        // request.
        UpdateSettings.Host = ServiceAddress.GameCenter ?? "";
        UpdateManager.Ins.Init(client.Config.VersionCode);
        client.Init(OnClientReady);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        LocalizedDict.UnLoad();
    }

    /// <summary>
    /// The stored name matches in any case, so "ZHT" gives zht. A result of unkonwn gives way to
    /// the system language, and whatever is neither zh nor zht ends as en.
    /// </summary>
    private static LanguageEnum ChooseLanguage()
    {
        var stored = PrefStoreAES.GetString("lang");
        var chosen = Enum.GetValues<LanguageEnum>().FirstOrDefault(language => language.ToString().EqualIgnoreCase(stored));
        var wanted = chosen == LanguageEnum.unkonwn ? Localization.SystemLang : chosen;
        return wanted is LanguageEnum.zh or LanguageEnum.zht ? wanted : LanguageEnum.en;
    }

    private void OnClientReady(Exception? error)
    {
        if (error == null)
        {
            MainBoard.Show();
        }

        // Runs after a failed start too, so that a patch can still arrive.
        CheckUpdateIfNeed();
    }
}
