using KestPlugin.Data.Json;
using KestPlugin.Data.JsonLiteDB;
using UI;

namespace GameClient;

/// <summary>Chooses between the account service and the host's own login, and signs a returning player in at start-up.</summary>
public sealed class LoginModule : BaseModule
{
    /// <summary>The current login, or null while nobody is signed in.</summary>
    public JObject? LoginData { get; set; }

    private static ClientConfig Config => Client.Ins.Config;

    private static NativeModule Native => Client.Ins.Native;

    public void Init(JsonLiteDB db, JObject json, Action cb)
    {
        Native.RegisterEvent(Defines.LogoutEvent, _ => DoLogout());

        // A player who once signed in with the account service keeps using it.
        Config.UsePelk |= WicketLogin.Username != "";
        if (!Config.UsePelk)
        {
            cb();
            return;
        }

        WicketLogin.SetAppID(Config.PelkAppID);
        WicketLogin.AutoLogin(data =>
        {
            LoginData = data;
            cb();
            if (data is not null && !WicketLogin.isBindCard)
            {
                WicketUI.Show(Config.PelkAppID, null, showBindCard: true);
            }
        });
    }

    public void Login(bool isAuto, Action<JObject?>? cb)
    {
        if (Config.UsePelk)
        {
            WicketUI.Show(Config.PelkAppID, OnDialogAnswer, showBindCard: false);
        }
        else
        {
            Native.Login(new JObject { ["autoVisitor"] = isAuto }, cb);
        }

        void OnDialogAnswer(JObject? data)
        {
            LoginData = data ?? LoginData;
            cb?.Invoke(data);
        }
    }

    public void Logout() => Native.Logout();

    /// <summary>The host has signed the player out. Progress belongs to the device, so nothing changes.</summary>
    public void DoLogout()
    {
    }

    public void OpenUserCenter()
    {
        if (Config.UsePelk)
        {
            WicketLogin.SetAppID(Config.PelkAppID);
            WicketLogin.OpenUserCenter();
        }
        else
        {
            Native.OpenUserCenter();
        }
    }
}
