/*
 * Holds one house ad in info from opening to closing, so that a claim concerns the ad on screen
 * even if the cache has moved on. GetReward hands the claim to that ad, and OnClaimed passes the
 * outcome to the caller. Closing fetches the next ad.
 */
using GameClient;
using KestUI;

namespace UI;

/// <summary>Shows the cached house ad with the QR code of its link, and lets the player claim its reward.</summary>
public sealed class PelkAdDialog : UIBehaviour
{
    private const float SecondsBeforeClosable = 3;

    private PelkAdInfo info = null!;
    private Action<bool>? onReward;

    public required RawPicture img { get; set; }

    public required RawPicture QRCode { get; set; }

    public required Button btnBack { get; set; }

    public required Node goInstall { get; set; }

    public required Node goView { get; set; }

    public static void Show(Action<bool>? onReward)
    {
        if (Client.Ins.Ads.PelkAdInfo != null)
        {
            ModMenu.Ins.Overlay(["UI/AlphaBGBlock", "UI/PelkAdDialog"], onReward);
        }
    }

    public void OnUIShowArgs(Action<bool>? _reward)
    {
        onReward = _reward;
        info = Client.Ins.Ads.PelkAdInfo!;
        // Runs at once when nothing needs loading; after a failed download both textures are set
        // to null.
        info.LoadADTextureAysnc(() => (img.Texture, QRCode.Texture) = (info.ADTexture, info.QRCodeTexture));
        goInstall.SetActive(info.ADType == PelkAdType.Install);
        goView.SetActive(info.ADType == PelkAdType.View);
        btnBack.Node.SetActive(false);
        After(SecondsBeforeClosable, ShowBackBtn);
    }

    public override void OnUIClose()
    {
        base.OnUIClose();
        Client.Ins.Ads.ClosePelkAd();
    }

    public void ShowBackBtn() => btnBack.Node.SetActive(true);

    public void OnCloseClick() => Close();

    public void GetReward()
    {
        if (info.IsRewarded)
        {
            CommonTip.Show("奖励已经领取过啦");
        }
        else if (!info.IsClaiming)
        {
            // Reached only while no claim is open, so repeated taps send one request.
            info.GetReward(OnClaimed);
        }
    }

    private void OnClaimed(bool isGranted)
    {
        if (isGranted)
        {
            Close();
        }

        // Can run more than once per showing: a failed claim reports false and leaves the dialog
        // open for a retry.
        onReward?.Invoke(isGranted);
    }
}
