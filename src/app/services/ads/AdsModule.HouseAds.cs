using UI;

namespace GameClient;

// The publisher's own ads, which only TV builds have.
public sealed partial class AdsModule
{
    /// <summary>The house-ad client; null outside TV builds.</summary>
    public PelkAds? PelkAds { get; private set; }

    public bool IsPelkAdReady => PelkAds?.IsShow ?? false;

    public PelkAdInfo? PelkAdInfo => PelkAds?.AdInfo;

    public void Ready()
    {
        if (Client.Ins.Config.TVMode)
        {
            PelkAds = new PelkAds();
            PelkAds.Init();
        }
    }

    /// <summary>Shows the cached ad or, when there is none whose reward is still to be had, a fresh one.</summary>
    public void ShowPelkAd(Action<bool>? onReward)
    {
        if (PelkAdInfo is { IsRewarded: false })
        {
            PelkAdDialog.Show(onReward);
        }
        else if (PelkAds != null)
        {
            WaitTip.Show();
            PelkAds.GetAd((ok, _, error) => ShowFetched(ok, error, onReward));
        }
    }

    /// <summary>Fetches the next ad.</summary>
    public void ClosePelkAd() => PelkAds?.GetAd(null);

    private static void ShowFetched(bool ok, string error, Action<bool>? onReward)
    {
        WaitTip.Hide();
        if (ok)
        {
            PelkAdDialog.Show(onReward);
        }
        else
        {
            CommonTip.Show(error);
            onReward?.Invoke(false);
        }
    }
}
