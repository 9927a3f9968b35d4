using System.Collections.Concurrent;
using KestPlugin.Data.Json;

namespace Trefoil.Support;

/// <summary>The account service and the user centre: accounts in memory, the four forms and the three web pages.</summary>
public sealed class FakeAccountService
{
    public const string Routes = Folder + "*";
    public const string LoginRoute = Folder + "login_with_username";
    public const string RegisterRoute = Folder + "register_with_username";
    public const string VisitorRoute = Folder + "login_with_visitor";
    public const string BindRoute = Folder + "bind_card";

    public const string WrongPassword = "Wrong username or password";
    public const string NameTaken = "That username is taken";
    public const string NotSignedIn = "Please sign in again";

    private const string Folder = "/ucenter/user/";

    public FakeAccountService(LoopbackServer server)
    {
        server.Map(LoginRoute, request => LogIn(request.Form));
        server.Map(RegisterRoute, request => Register(request.Form));
        // GetOrAdd makes the visitor account on the first request and returns the same one
        // afterwards, so its password stays the same between visits.
        server.Map(VisitorRoute, _ => SignedIn(Accounts.GetOrAdd("visitor", name => new Account(name, NewSecret()))));
        server.Map(BindRoute, request => Bind(request.Form));
        server.Map(Folder + "license.html", _ => ServiceReply.StandInPage("User agreement"));
        server.Map(Folder + "reset_password.html", _ => ServiceReply.StandInPage("Reset your password"));
        server.Map("/user/my.html", _ => ServiceReply.StandInPage("User centre"));
    }

    /// <summary>By user name.</summary>
    public ConcurrentDictionary<string, Account> Accounts { get; } = new();

    /// <summary>
    /// Assigning by name replaces an existing account, and the new one starts with a fresh token,
    /// so the old token no longer binds a card.
    /// </summary>
    public Account Add(string name, string password, bool hasCard = false) =>
        Accounts[name] = new Account(name, password) { HasCard = hasCard };

    private static string NewSecret() => Guid.NewGuid().ToString("N");

    private static ServiceReply Reply(int code, string message, JObject? data = null) =>
        ServiceReply.Json(new JObject { ["code"] = code, ["msg"] = message, ["data"] = data });

    private static ServiceReply SignedIn(Account account) => Reply(0, "OK", new JObject
    {
        ["username"] = account.Name,
        ["password"] = account.Password,
        ["open_id"] = account.OpenId,
        ["token"] = account.Token,
        ["id_card"] = account.HasCard,
    });

    /// <summary>
    /// An unknown name and a wrong password get the same reply, code 1, so the client can't tell
    /// them apart.
    /// </summary>
    private ServiceReply LogIn(IReadOnlyDictionary<string, string> form) =>
        Accounts.TryGetValue(form["username"], out var account) && account.Password == form["pwd"]
            ? SignedIn(account)
            : Reply(1, WrongPassword);

    /// <summary>
    /// The check and the Add are two steps, but the server runs its handlers one at a time, so two
    /// registrations can't both pass the check for one name.
    /// </summary>
    private ServiceReply Register(IReadOnlyDictionary<string, string> form) =>
        Accounts.ContainsKey(form["username"]) ? Reply(2, NameTaken) : SignedIn(Add(form["username"], form["pwd"]));

    private ServiceReply Bind(IReadOnlyDictionary<string, string> form)
    {
        // The form carries no user name, so the owner is found by comparing its token with those
        // of the accounts.
        if (Accounts.Values.FirstOrDefault(account => account.Token == form["token"]) is not { } owner)
        {
            return Reply(3, NotSignedIn);
        }

        // A real service may echo the number, and the game must still keep it out of its log.
        owner.HasCard = true;
        return Reply(0, $"Bound {form["cardid"]}");
    }

    /// <summary>One player's account.</summary>
    public sealed class Account(string name, string password)
    {
        public string Name { get; } = name;

        public string Password { get; } = password;

        public string OpenId { get; } = $"open-{name}";

        /// <summary>
        /// Giving this a new value makes a bind request with the earlier token fail with code 3.
        /// </summary>
        public string Token { get; set; } = NewSecret();

        public bool HasCard { get; set; }
    }
}
