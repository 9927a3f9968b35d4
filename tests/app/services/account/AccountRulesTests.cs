/*
 * Pins down the input checks for registration and identity cards, which run without a booted game.
 * Both return the message of the first fault or null for valid input, so many rows hold several
 * faults at once to fix the order of the checks.
 */
using UI;

namespace Trefoil.Tests.Account;

public class AccountRulesTests
{
    private const string BadName = "您输入的姓名不正确";
    private const string BadNumber = "您输入的身份证号不正确";

    /// <summary>
    /// Names of 5 and 17 characters are refused and one of 6 passes. The rows ending in a line
    /// break matter because a regex ending in $ would accept them. The name is judged before the
    /// password, and the password's characters before the repetition.
    /// </summary>
    [Theory]
    [InlineData("", "", "", LString.UI_WICKETUI_DOLOGIN)]
    [InlineData("x", "", "", LString.UI_WICKETUI_DOLOGIN_1)]
    [InlineData("x", "x", "", LString.UI_WICKETUI_DOREGISTER)]
    [InlineData("fern5", "x", "y", LString.UI_WICKETUI_DOREGISTER_1)]
    [InlineData("fern-leaf", "secret", "secret", LString.UI_WICKETUI_DOREGISTER_1)]
    [InlineData("seventeen_letters", "secret", "secret", LString.UI_WICKETUI_DOREGISTER_1)]
    [InlineData("gardener\n", "secret", "secret", LString.UI_WICKETUI_DOREGISTER_1)]
    [InlineData("gardener", "se-cret", "other", LString.UI_WICKETUI_DOREGISTER_2)]
    [InlineData("gardener", "secret\n", "secret\n", LString.UI_WICKETUI_DOREGISTER_2)]
    [InlineData("gardener", "secret", "Secret", LString.UI_WICKETUI_DOREGISTER_3)]
    [InlineData("Fern_6", @"+=_.,<>?@[\]^aZ9", @"+=_.,<>?@[\]^aZ9", null)]
    public void A_registration_is_refused_for_its_first_fault(string name, string password, string repeated, string? fault) =>
        Assert.Equal(fault, WicketUI.RegistrationFault(name, password, repeated));

    /// <summary>
    /// Numbers have 18 characters, of which the last may be x, or 15 digits with a two-digit year.
    /// Month and day are checked separately, so 31 February passes while month 13 and day 32 do
    /// not. Full-width digits are refused, although \d in .NET would match them.
    /// </summary>
    [Theory]
    [InlineData("", "", "请输入姓名")]
    [InlineData("张", "", BadName)]
    [InlineData("张 三", "", BadName)]
    [InlineData("张三\n", "", BadName)]
    [InlineData("阿里·木s", "", "请输入身份证号")]
    [InlineData("张三", "99010119900231123x", null)]
    [InlineData("张三", "990101301012011234", null)]
    [InlineData("张三", "990101900131123", null)]
    [InlineData("张三", "99010190013112", BadNumber)]
    [InlineData("张三", "9901019001311234", BadNumber)]
    [InlineData("张三", "99010190013112X", BadNumber)]
    [InlineData("张三", "090101199001011234", BadNumber)]
    [InlineData("张三", "990101179001011234", BadNumber)]
    [InlineData("张三", "990101199013011234", BadNumber)]
    [InlineData("张三", "990101199001001234", BadNumber)]
    [InlineData("张三", "990101199001321234", BadNumber)]
    [InlineData("张三", "990101199001011234\n", BadNumber)]
    [InlineData("张三", "99010119900101１２３４", BadNumber)]
    public void A_card_is_refused_for_its_first_fault(string name, string number, string? fault) =>
        Assert.Equal(fault, WicketUI.CardFault(name, number));
}
