using KestPlugin.Localization;
using UI;

namespace GameClient;

// The ads as the game's rules allow them. Dialogs play a video through RewardedVideo, which adds the analytics.
public sealed partial class Utility
{
    /// <summary>Plays a rewarded video. The player is told when there is none, or when it earned nothing.</summary>
    /// <param name="finishCb">Called only when the reward is earned.</param>
    public static void Ads_ShowVideo(Action finishCb, string placement = "", Action? startCb = null)
    {
        if (!Client.Ins.Ads.IsVideoReady(""))
        {
            CommonTip.Show(LString.UTILITY_CHECKUPDATETIMER_1.T());
            return;
        }

        Client.Ins.Ads.ShowVideo(placement, _ => startCb?.Invoke(), reply =>
        {
            if (reply?["Status"].OptBool(false) == true)
            {
                finishCb();
            }
            else
            {
                CommonTip.Show(LString.UTILITY_CHECKUPDATETIMER.T());
            }
        });
    }

    public static void Ads_ShowBanner()
    {
        if (Client.Ins is { Game.IsNoADS: false } client)
        {
            client.Ads.ShowBanner("");
        }
    }

    public static void Ads_HideBanner() => Client.Ins?.Ads.HideBanner();

    public static void ShowInter(string placement = "", Action? startCb = null, Action? finishCb = null)
    {
        if (!Client.Ins.Game.IsNoADS)
        {
            Client.Ins.Ads.ShowInter(placement, _ => startCb?.Invoke(), _ => finishCb?.Invoke());
        }
    }
}
