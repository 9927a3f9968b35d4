/*
 * Collects account input on the five panels of one dialog, passes it to WicketLogin and hands the
 * outcome to the caller. Show opens the overlay with the arguments of OnUIShowArgs, which resets
 * the state and lets Fill choose the first panel. Sign-in, registration and quick login share
 * ReqCallback, which keeps the reply in loginData and either closes the dialog or asks for the
 * card. The caller's callback waits in OnLogin until Answer, reached from DoClose or OnUIClose,
 * takes it.
 */
using GameClient;
using KestPlugin.Data.Json;
using KestPlugin.QR;
using KestUI;

namespace UI;

/// <summary>The account dialog: agreement, sign-in, registration, password help and real-name binding, one at a time.</summary>
public sealed partial class WicketUI : UIBehaviour
{
    public const string ITEM_NAME = "UI/Wicket";

    private Action<JObject?>? OnLogin;
    private string username = "";
    private string password = "";
    /// <summary>
    /// Null until a request succeeds; holds the reply while the card panel is open, so that DoClose
    /// can still deliver it.
    /// </summary>
    private JObject? loginData;
    private bool isShowBindCard;

    public required Node goUserAgreement { get; set; }

    public required Node goLogin { get; set; }

    public required Node goRegister { get; set; }

    public required Node goFindPassword { get; set; }

    public required Node goBindCard { get; set; }

    public required Node goFindPasswordButton { get; set; }

    public required Node goArgeementTip { get; set; }

    public required TextField inpLoginUserName { get; set; }

    public required TextField inpLoginPassword { get; set; }

    public required TextField inpRegisterUserName { get; set; }

    public required TextField inpRegisterPassword { get; set; }

    public required TextField inpRegisterCheck { get; set; }

    public required TextField inpCardName { get; set; }

    public required TextField inpCardID { get; set; }

    public required RawPicture imgQRCode { get; set; }

    public required Label txtTip { get; set; }

    private static ClientConfig Config => Client.Ins.Config;

    /// <summary>
    /// Contains is case-sensitive and matches anywhere in the name: "googletv" gives false,
    /// "Google" gives true.
    /// </summary>
    private static bool LinksToWebPages => !Config.TypeName.Contains("base") && !Config.TypeName.Contains("google");

    /// <param name="onLogin">Gets the login data, or null if the dialog closes without any; exactly once.</param>
    public static void Show(string pelkAppID, Action<JObject?>? onLogin, bool showBindCard)
    {
        WicketLogin.SetAppID(pelkAppID);
        ModMenu.Ins.Overlay([ITEM_NAME], pelkAppID, onLogin, showBindCard);
    }

    public void OnUIShowArgs(string pelkAppID, Action<JObject?>? onLogin, bool showBindCard)
    {
        // A reply kept from an earlier showing would otherwise reach the new caller through
        // DoClose.
        loginData = null;
        OnLogin = onLogin;
        isShowBindCard = showBindCard;
        Fill();
    }

    public override void OnUIClose()
    {
        base.OnUIClose();
        // Does nothing after DoClose, which has already emptied OnLogin; any other way of closing
        // reports null.
        Answer(null);
    }

    public void DoClose()
    {
        // Must precede Close: if OnUIClose answered first, the caller would get null and the login
        // data would be lost.
        Answer(loginData);
        Close();
    }

    public void ShowUserAgreement() => ShowOnly(goUserAgreement);

    public void ShowLogin() => ShowOnly(goLogin);

    public void ShowRegister()
    {
        ShowOnly(goRegister);
        goArgeementTip.SetActive(LinksToWebPages);
    }

    public void ShowFindPassword()
    {
        ShowOnly(goFindPassword);
        // Without a URL the texture becomes null, so no earlier code stays on show.
        imgQRCode.Texture = WicketLogin.FindPassword() is { } url ? QRGenerator.EncodeString(url) : null;
    }

    public void ShowBindCard() => ShowOnly(goBindCard);

    public void DoUserAgreement() => WicketLogin.OpenPage(WicketLogin.UserAgreement());

    public void DoAgreeUserAgreement()
    {
        WicketLogin.UserAgree = true;
        ShowLogin();
    }

    public void DoDisagreeUserAgreement() => Device.Current.Quit();

    public void DoLogin()
    {
        (username, password) = (inpLoginUserName.Text, inpLoginPassword.Text);
        // Only empty fields are refused here; the length and character patterns apply to
        // registration alone.
        if (LoginFault(username, password) is { } fault)
        {
            CommonTip.Show(LocalizedUtil.T(fault));
            return;
        }

        WaitTip.Show();
        WicketLogin.Login(username, password, ReqCallback);
    }

    public void DoRegister()
    {
        if (RegistrationFault(inpRegisterUserName.Text, inpRegisterPassword.Text, inpRegisterCheck.Text) is { } fault)
        {
            CommonTip.Show(LocalizedUtil.T(fault));
            return;
        }

        WicketLogin.Register(inpRegisterUserName.Text, inpRegisterPassword.Text, ReqCallback);
    }

    public void DoQuickLogin() => WicketLogin.QuickLogin(ReqCallback);

    public void DoFindPassword()
    {
        var url = WicketLogin.FindPassword();
        if (Config.TVMode && url != null)
        {
            ShowFindPassword();
        }
        else
        {
            WicketLogin.OpenPage(url);
        }
    }

    public void DoBindCard()
    {
        // CardFault returns finished text rather than a text key, so it is shown without
        // LocalizedUtil.
        if (CardFault(inpCardName.Text, inpCardID.Text) is { } fault)
        {
            CommonTip.Show(fault);
            return;
        }

        WicketLogin.BindCard(inpCardName.Text, inpCardID.Text, isBound =>
        {
            // A failed binding leaves the panel open for another try.
            if (isBound)
            {
                CommonTip.Show("实名注册成功");
                DoClose();
            }
        });
    }

    private void Fill()
    {
        goFindPasswordButton.SetActive(Config.SupportQRCode && LinksToWebPages);
        txtTip.Node.SetActive(Config.TVMode);
        txtTip.Text = WicketLogin.LoginTip;
        inpLoginUserName.Text = username = WicketLogin.Username;
        inpLoginPassword.Text = password = WicketLogin.Password;
        // A request for the card panel wins; the agreement comes first only in TV mode, and only
        // until it is accepted.
        ShowOnly(isShowBindCard ? goBindCard : WicketLogin.UserAgree || !Config.TVMode ? goLogin : goUserAgreement);
    }

    private void ShowOnly(Node shown)
    {
        // A panel missing from this list would not be hidden when another is shown, so a new one
        // must be added here.
        foreach (var panel in (Node[])[goUserAgreement, goLogin, goRegister, goFindPassword, goBindCard])
        {
            panel.SetActive(panel == shown);
        }
    }

    private void ReqCallback(JObject? data)
    {
        // Comes before the checks, so that the indicator also goes away after a failure or once
        // the dialog is gone.
        WaitTip.Hide();
        if (data is null || !IsAlive)
        {
            return;
        }

        loginData = data;
        if (WicketLogin.isBindCard)
        {
            DoClose();
        }
        else
        {
            ShowBindCard();
        }
    }

    private void Answer(JObject? data)
    {
        // Cleared first: the caller may well close the dialog itself.
        var onLogin = OnLogin;
        OnLogin = null;
        onLogin?.Invoke(data);
    }
}
