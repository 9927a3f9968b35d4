using System.Text.RegularExpressions;

namespace UI;

// What may be posted. The patterns end in \z and spell out their digits: "$" would let a line feed through, and "\d"
// the digits of any script.
public sealed partial class WicketUI
{
    private const string MonthAndDay = "(0[1-9]|1[0-2])(0[1-9]|[12][0-9]|3[01])";
    private const string LongIdTail = "(18|19|[23][0-9])[0-9]{2}" + MonthAndDay + "[0-9]{3}[0-9Xx]";
    private const string ShortIdTail = "[0-9]{2}" + MonthAndDay + "[0-9]{3}";

    [GeneratedRegex($@"^[1-9][0-9]{{5}}({LongIdTail}|{ShortIdTail})\z")]
    private static partial Regex regCard { get; }

    [GeneratedRegex(@"^[\u4E00-\u9FA5\uf900-\ufa2d·s]{2,20}\z")]
    private static partial Regex regName { get; }

    [GeneratedRegex(@"^[a-zA-Z0-9_]{6,16}\z")]
    private static partial Regex UserNameRule { get; }

    // "=-_" is a range, so there is no hyphen. The set is the service's.
    [GeneratedRegex(@"^[A-Za-z0-9+=-_.,<>?]{6,16}\z")]
    private static partial Regex PasswordRule { get; }

    /// <summary>The text key of the first thing wrong with a sign-in, or null.</summary>
    public static string? LoginFault(string name, string password) =>
        name == "" ? LString.UI_WICKETUI_DOLOGIN
        : password == "" ? LString.UI_WICKETUI_DOLOGIN_1
        : null;

    /// <summary>The text key of the first thing wrong with a registration, or null.</summary>
    public static string? RegistrationFault(string name, string password, string repeated) =>
        LoginFault(name, password) is { } missing ? missing
        : repeated == "" ? LString.UI_WICKETUI_DOREGISTER
        : !UserNameRule.IsMatch(name) ? LString.UI_WICKETUI_DOREGISTER_1
        : !PasswordRule.IsMatch(password) ? LString.UI_WICKETUI_DOREGISTER_2
        : password != repeated ? LString.UI_WICKETUI_DOREGISTER_3
        : null;

    /// <summary>The first thing wrong with an ID card's name and number, in Chinese like the card itself, or null.</summary>
    public static string? CardFault(string name, string number) =>
        name == "" ? "请输入姓名"
        : !regName.IsMatch(name) ? "您输入的姓名不正确"
        : number == "" ? "请输入身份证号"
        : !regCard.IsMatch(number) ? "您输入的身份证号不正确"
        : null;
}
