/*
 * Runs the account dialog against a fake account service: signing in, registering, binding a card,
 * failures, late replies and the links to web pages. The constructor puts the service on the
 * loopback server and turns the login on in the host's configuration, so both are in place before
 * a test boots the game. OpenDialog starts a login whose result lands in a shared list of answers,
 * and the small helpers fill in and submit the panels. Tests then compare that list with the
 * toast, the visible panel and the requests the server received.
 */
using System.Text;
using GameClient;
using KestPlugin.Data.Json;
using Trefoil.Tests.Services;
using UI;

namespace Trefoil.Tests.Account;

public sealed class AccountTests : OnlineGameFixture
{
    private const string Name = "gardener";
    private const string Password = "Moss+Fern=9";
    private const string IdNumber = "99010119900101123X";

    private readonly FakeAccountService _service;
    /// <summary>
    /// Collects what the login callback receives, with null for a login given up. Its length
    /// matters, as one attempt must give one answer.
    /// </summary>
    private readonly List<JObject?> _answers = [];

    public AccountTests()
    {
        _service = new FakeAccountService(Server);
        HostConfig["UsePelk"] = true;
    }

    private static string CannotConnect => LocalizedUtil.T(LString.GAMECLIENT_WICKETLOGIN_REQUESTCALLBACK_1);

    private static string Refused => LocalizedUtil.T(LString.GAMECLIENT_WICKETLOGIN_REQUESTCALLBACK);

    /// <summary>
    /// Fails unless exactly one of the five panels is visible, so it also catches two panels shown
    /// at once.
    /// </summary>
    private string Panel => Assert.Single(["UserAgreement", "Login", "Register", "FindPassword", "BindCard"], Shows);

    [Fact]
    public void A_player_signs_in_at_the_second_try_and_is_signed_in_by_itself_from_then_on()
    {
        var account = _service.Add(Name, Password, hasCard: true);
        Boot();
        OpenDialog();

        // Both fields are still empty, so this attempt ends in a message about the input.
        Click("SignIn");
        Assert.Equal(LocalizedUtil.T(LString.UI_WICKETUI_DOLOGIN), Toast);
        SignIn("wrong");
        // A refused password leaves the dialog open on the same panel and stores no user name.
        Assert.Equal((FakeAccountService.WrongPassword, "Login", ""), (Toast, Panel, WicketLogin.Username));
        SignIn(Password);

        var expected = $$"""{"type":"pelk","appid":"app-42","openid":"open-gardener","token":"{{account.Token}}"}""";
        Assert.Equal(expected, Assert.Single(_answers)?.ToString());
        Assert.Equal(expected, Client.Ins.Login.LoginData?.ToString());
        Assert.False(Game.Sees<WicketUI>() || IsBusy);
        // The wrong password was sent to this route too, hence the last request. The + and = of
        // the password must arrive as %2B and %3D, since a bare + in a form means a space.
        Assert.Equal(
            "username=gardener&pwd=Moss%2BFern%3D9&appid=app-42&device=test-device&version=1000000",
            Server.RequestsTo(FakeAccountService.LoginRoute)[^1].Text);

        // The host no longer asks for this login, yet the restarted game must sign in again from
        // what the first run kept.
        HostConfig["UsePelk"] = false;
        Restart();
        Assert.Equal(expected, Client.Ins.Login.LoginData?.ToString());
        Assert.False(Game.Sees<WicketUI>());
    }

    [Fact]
    public void A_new_player_registers_and_binds_a_card_and_no_secret_is_shown_logged_or_stored()
    {
        Boot();
        OpenDialog();

        Click("SignUp");
        Fill("UserName", Name);
        Fill("Password", Password);
        Click("Create");
        Assert.Equal(LocalizedUtil.T(LString.UI_WICKETUI_DOREGISTER), Toast);
        Fill("Check", Password);
        Assert.DoesNotContain(Password, Game.Texts);
        Click("Create");
        Assert.Equal("BindCard", Panel);
        // Registration alone does not complete the login; the callback waits until a card is
        // bound.
        Assert.Empty(_answers);
        Bind("123");
        Assert.Equal("您输入的身份证号不正确", Toast);
        Bind(IdNumber);

        var token = _service.Accounts[Name].Token;
        Assert.Equal(("实名注册成功", token), (Toast, Assert.Single(_answers)?["token"].AsString()));
        // Only one request reached the bind route, so the number 123 was turned down before
        // anything was sent.
        Assert.Equal(["张三", IdNumber, token], Assert.Single(Server.RequestsTo(FakeAccountService.BindRoute)).Form.Values);
        OpenDialog();
        // The field is filled in again with the real password, while the texts on screen must not
        // contain it.
        Assert.Equal(Password, Game.Find<WicketUI>().inpLoginPassword.Text);
        Assert.DoesNotContain(Password, Game.Texts);

        // Opening the user centre handles the token once more, and quitting lets the game finish
        // its files before they are searched.
        Client.Ins.Login.OpenUserCenter();
        Game.Quit();
        // Shows that account calls do reach the log; with an empty log the search for secrets
        // would prove nothing.
        Assert.Contains("[Wicket] BindCard: code=0", Game.LogLines);
        var files = Directory.GetFiles(Game.Folder, "*", SearchOption.AllDirectories).Select(File.ReadAllBytes);
        var traces = string.Concat(Game.LogLines.Concat(files.Select(Encoding.UTF8.GetString)));
        Assert.All([Password, token, IdNumber], secret => Assert.DoesNotContain(secret, traces));
    }

    [Fact]
    public void A_visitor_without_a_card_is_held_at_the_binding_panel_also_after_a_restart()
    {
        Boot();
        OpenDialog();
        Click("Quick");
        Assert.Equal("BindCard", Panel);

        Restart();
        Game.Wait(1);
        // Escape must not get the visitor past the binding panel.
        Game.Press(Key.Escape);
        // The service now knows another token than the game, so binding is refused. The visitor
        // stays signed in but is still held at the panel.
        _service.Accounts["visitor"].Token = "replaced";
        Bind(IdNumber);

        Assert.Equal((FakeAccountService.NotSignedIn, "BindCard"), (Toast, Panel));
        Assert.NotNull(Client.Ins.Login.LoginData);
    }

    [Theory]
    [MemberData(nameof(Failures))]
    public void A_failing_service_ends_in_one_toast_and_one_refusal(Fault? failure)
    {
        // Garbage and a wrong shape arrive as complete replies and count as a refusal. The other
        // failures bring no usable reply and count as a lost connection.
        var isAnswered = failure is Fault.Garbage or Fault.WrongShape;
        var bindings = new List<bool>();
        _service.Add(Name, Password, hasCard: true);
        Boot();
        OpenDialog();
        // Comes after the dialog is open, so that the sign-in is the request that fails.
        Break(FakeAccountService.Routes, failure);

        SignIn(Password);
        AwaitOutcome(failure);
        Assert.Equal((isAnswered ? Refused : CannotConnect, "Login", false), (Toast, Panel, IsBusy));
        Assert.Equal(("", ""), (WicketLogin.Username, WicketLogin.Token));

        // Called directly because the failed sign-in never leads to the binding panel; its
        // callback must hear false exactly once.
        WicketLogin.BindCard("张三", IdNumber, bindings.Add);
        AwaitOutcome(failure);
        Assert.Equal(isAnswered, Toast == "实名认证失败");
        Assert.False(IsBusy || WicketLogin.isBindCard);

        // The failed sign-in has left the login open, and only closing the dialog answers it, with
        // a single null.
        Game.Press(Key.Escape);
        Assert.Equal([false], bindings);
        Assert.Null(Assert.Single(_answers));
    }

    [Fact]
    public void Start_up_goes_on_signed_out_when_the_service_hangs()
    {
        Server.SetFault(FakeAccountService.Routes, Fault.Hang);

        Boot(before: game =>
        {
            game.NetworkPatience = TimeSpan.Zero;
            // Start-up signs in with stored credentials, so they must be there before the boot.
            StoreCredentials(game);
        });

        Assert.InRange(Clock.RealTime, 20, 21);
        // The stored password survives the failure, although there is no login data.
        Assert.Equal((null, CannotConnect, Password), (Client.Ins.Login.LoginData, Toast, WicketLogin.Password));
    }

    [Fact]
    public void Without_a_service_start_up_is_quiet_and_nothing_is_requested()
    {
        Boot(online: false, before: StoreCredentials);
        Assert.Null(Toast);

        OpenDialog();
        Game.Click("Wicket/Quick");
        // Opening the user centre without a service must also stay without effect: no request and
        // no page.
        Client.Ins.Login.OpenUserCenter();

        Assert.Equal((CannotConnect, false), (Toast, IsBusy));
        Assert.Empty(Game.Runtime.WebCalls);
        Assert.Empty(Game.Device.OpenedUrls);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_late_answer_closes_only_the_account_dialog(bool closedMeanwhile)
    {
        _service.Add(Name, Password, hasCard: true);
        Boot();
        OpenDialog();
        Break(FakeAccountService.LoginRoute, Fault.Late);
        SignIn(Password);
        if (closedMeanwhile)
        {
            // Closing the dialog answers the login with null at once, and the late success must
            // not add a second answer.
            Game.Find<WicketUI>().Close();
        }

        // Opened while the reply is held back, this dialog must stay when the reply arrives and
        // closes the account dialog.
        QRCodeDialog.Show("https://example.com");
        ReleaseLateAnswer(FakeAccountService.LoginRoute);

        Assert.True(Game.Sees<QRCodeDialog>());
        Assert.False(Game.Sees<WicketUI>() || IsBusy);
        Assert.Equal(closedMeanwhile, Assert.Single(_answers) is null);
    }

    [Fact]
    public void A_tv_asks_for_the_agreement_once_and_shows_pages_as_codes()
    {
        HostConfig["SupportQRCode"] = true;
        Boot(tv: true);
        OpenDialog();
        Assert.Contains(WicketLogin.LoginTip, Game.Texts);

        Click("Read");
        // The page address is read back from the screenshot, which shows that the code on screen
        // can really be scanned.
        Assert.Equal($"{Server.Url}/ucenter/user/license.html", Scan());
        Game.Press(Key.Escape);
        Click("Disagree");
        // The device only records the wish to quit, so the test can go on and agree.
        Assert.True(Game.Device.WasAskedToQuit);
        Click("Agree");
        Click("Forgot");
        Assert.Equal($"{Server.Url}/ucenter/user/reset_password.html", Scan());
        Game.Press(Key.Escape);
        Assert.Equal("Login", Panel);
        Assert.Empty(Game.Device.OpenedUrls);

        // The agreement is remembered across the restart, so the dialog opens directly on the
        // login panel.
        Restart();
        OpenDialog();
        Assert.Equal("Login", Panel);
    }

    /// <summary>
    /// Among these rows password help shows only for the test build with QR codes, and the
    /// agreement for the test build either way. The other two builds show neither, even with QR
    /// codes on.
    /// </summary>
    [Theory]
    [InlineData("test", true, true, true)]
    [InlineData("test", false, false, true)]
    [InlineData("database", true, false, false)]
    [InlineData("google_tv", true, false, false)]
    public void The_links_to_web_pages_depend_on_the_build(string typeName, bool qrCodes, bool passwordHelp, bool agreement)
    {
        (HostConfig["TypeName"], HostConfig["SupportQRCode"]) = (typeName, qrCodes);
        Boot();
        OpenDialog();

        Assert.Equal((passwordHelp, false), (Shows("Forgot"), Shows("AgeNotice")));
        Click("SignUp");
        Assert.Equal(agreement, Shows("Agreement"));
    }

    [Fact]
    public void The_user_centre_gets_the_login_percent_encoded()
    {
        // The characters &, # and + have a meaning in an address and would cut or change the data
        // if they were left unescaped.
        _service.Add(Name, Password, hasCard: true).Token = "a&b#c+d";
        Boot(before: StoreCredentials);

        Client.Ins.Login.OpenUserCenter();

        var address = Assert.Single(Game.Device.OpenedUrls).Split("?data=");
        Assert.Equal($"{Server.Url}/user/my.html", address[0]);
        Assert.Matches("^[-%A-Za-z0-9]+$", address[1]);
        Assert.Equal(
            """{"appid":"app-42","device":"test-device","openid":"open-gardener","token":"a&b#c+d","username":"gardener","""
            + "\"redirect\":false}",
            Uri.UnescapeDataString(address[1]));
    }

    [Fact]
    public void Other_builds_use_the_hosts_login()
    {
        Boot(before: game =>
        {
            // This reply to init holds login data but no UsePelk entry, and the game is expected
            // to turn to the host's login.
            game.Host.Answers["init"] = """{"LoginData":{"openid":"from-init"}}""";
            game.Host.Answers["login"] = """{"openid":"from-login"}""";
        });

        Client.Ins.Login.Login(isAuto: true, _answers.Add);
        Client.Ins.Login.OpenUserCenter();
        Game.Step(2);

        // The data from start-up stays in LoginData, while the callback receives the reply to the
        // new call.
        Assert.Equal("from-init", Client.Ins.Login.LoginData?["openid"].AsString());
        Assert.Equal("from-login", Assert.Single(_answers)?["openid"].AsString());
        Assert.Equal("""{"autoVisitor":true}""", Assert.Single(Game.Host.CallsTo("login")).Args[0]);
        Assert.Single(Game.Host.CallsTo("openUserCenter"));
    }

    private static void StoreCredentials(GameHarness game) => (WicketLogin.Username, WicketLogin.Password) = (Name, Password);

    private bool Shows(string node) => Game.Sees($"Wicket/{node}");

    private void OpenDialog()
    {
        Client.Ins.Login.Login(isAuto: false, _answers.Add);
        Game.Wait(1);
    }

    /// <summary>
    /// The second that follows lets a panel change or a reply settle before the test looks again.
    /// </summary>
    private void Click(string button)
    {
        Game.Click($"Wicket/{button}");
        Game.Wait(1);
    }

    private void Fill(string field, string text)
    {
        Game.Click($"Wicket/{field}/Field");
        // Selects the old text first, so that typing replaces it; several tests fill the same
        // field twice.
        Game.Press(Key.LeftControl, Key.A);
        Game.Type(text);
    }

    private void SignIn(string password)
    {
        Fill("UserName", Name);
        Fill("Password", password);
        // Return submits the form without the button, and no second is waited afterwards as Click
        // would do.
        Game.Press(Key.Return);
    }

    private void Bind(string number)
    {
        // The name is valid, so only the number decides the outcome.
        Fill("CardName", "张三");
        Fill("CardID", number);
        Click("Verify");
    }
}
