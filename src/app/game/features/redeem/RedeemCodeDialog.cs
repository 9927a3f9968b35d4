/*
 * Takes a gift code from the text field and sends it to the service together with the app, the
 * user and the language. The answer arrives later in OnReply, which shows the error or hands the
 * rewards to Grant, then saves and closes. After an error the dialog stays open for another try.
 */
using GameClient;
using KestPlugin.Data.Json;
using KestPlugin.KestGameCenter;
using KestPlugin.Localization;
using KestUI;

namespace UI;

/// <summary>Sends a gift code to the game-center service and grants what that answers.</summary>
public sealed class RedeemCodeDialog : UIBehaviour
{
    public required TextField inputField { get; set; }

    public static void Show() => ModMenu.ShowDialog(nameof(RedeemCodeDialog));

    public void BtnOK()
    {
        if (inputField.Text == "")
        {
            CommonTip.Show(LString.UI_REDEEMCODEDIALOG_BTNOK.T());
        }
        else
        {
            GetRedeemReward(inputField.Text);
        }
    }

    public void GetRedeemReward(string redeemCode)
    {
        var request = new JObject
        {
            ["appId"] = KestGameCenter.AppConfig?.AppID,
            ["pkgType"] = KestGameCenter.AppConfig?.PkgType,
            ["uid"] = KestGameCenter.CurUid,
            ["code"] = redeemCode,
            ["lang"] = Localization.LanguageStr,
        };
        KestGameCenter.RequestAPI("Client.UseRedeemCode", request, OnReply);
    }

    /// <summary>
    /// Each reward is a pair of kind and amount, such as "coin" and 50; pairs of another kind are
    /// skipped. The wallet methods do not save, so the caller must.
    /// </summary>
    private static void Grant(JArray rewards)
    {
        var (diamonds, coins) = (0L, 0L);
        foreach (var pair in rewards.Select(reward => reward.AsArray()))
        {
            var (kind, amount) = (pair[0].AsString(), pair[1].AsInt());
            if (kind == "diamond")
            {
                Client.Ins.Game.AddDiamond(amount);
                diamonds += amount;
            }
            else if (kind == "coin")
            {
                Client.Ins.Game.AddCoin(amount);
                coins += amount;
            }
        }

        // AddDiamond and AddCoin each show a tip of their own, so the combined one is needed only
        // when both kinds arrived.
        if (diamonds > 0 && coins > 0)
        {
            CommonTip.Show(LString.UI_REDEEMCODEDIALOG_GETREDEEMREWARD.T(diamonds, coins));
        }
    }

    private void OnReply(string? netErr, string? err, JToken? ret)
    {
        if (ret == null)
        {
            CommonTip.Show(err ?? netErr ?? "");
        }
        else if (ret.AsArray() is { Count: > 0 } rewards)
        {
            Grant(rewards);
            Client.Ins.Save();
            Close();
        }
    }
}
