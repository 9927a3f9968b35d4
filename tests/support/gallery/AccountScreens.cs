/*
 * Builds the gallery screens that need an online game, all through Online, which adds a fake game
 * center to the screen's own fake service. Visit maps these before booting, so Account and HouseAd
 * find them ready. Account shows the dialog, then turns it to a panel.
 */
using GameClient;
using UI;

namespace Trefoil.Support;

/// <summary>The five panels of the account dialog, and the house ads.</summary>
public sealed class AccountScreens : IGalleryArea
{
    public IEnumerable<GalleryScreen> Screens =>
    [
        Account("agreement", _ => { }) with { Options = OnTv },
        Account("sign-in", _ => { }),
        Account("sign-in-tv", FillInSignIn) with { Options = OnTv },
        Account("register", dialog => dialog.ShowRegister()),
        Account("password-help", dialog => dialog.ShowFindPassword()) with { Options = OnTv },
        Account("bind-card", dialog => dialog.ShowBindCard()),
        HouseAd("install", PelkAdType.Install) with { Options = OnTv },
        HouseAd("view", PelkAdType.View) with { Options = OnTv },
    ];

    private static GameOptions OnTv(GameOptions options) =>
        options.OnTv() with { Host = new RecordingHost { Config = new() { ["SupportQRCode"] = true } } };

    private static void FillInSignIn(WicketUI dialog)
    {
        // Without a turn, the dialog on TV gives the agreement screen, so the login panel comes up
        // before its fields are filled.
        dialog.ShowLogin();
        (dialog.inpLoginUserName.Text, dialog.inpLoginPassword.Text) = ("gardener", "lantern");
    }

    private static GalleryScreen Account(string name, Action<WicketUI> turnTo) =>
        Online($"account-{name}", server => _ = new FakeAccountService(server), game =>
        {
            WicketUI.Show("gallery", null, showBindCard: false);
            turnTo(game.Find<WicketUI>());
        });

    private static GalleryScreen HouseAd(string name, PelkAdType type) =>
        Online($"house-ad-{name}", server => _ = new FakeHouseAds(server) { Type = (int)type }, game =>
        {
            Client.Ins.Ads.ShowPelkAd(null);
            // Holds the opening back until the close button can be seen, so that the settling time
            // starts after that.
            game.WaitUntil(() => game.Sees("PelkAdDialog/Close"));
        });

    private static GalleryScreen Online(string name, Action<LoopbackServer> mapService, Action<GameHarness> open) =>
        new(name, game =>
        {
            // With no save the game boots as a first run, and Escape closes the dialog it opens
            // on.
            game.Press(Key.Escape);
            open(game);
        })
        {
            Services = mapService + (server => _ = new FakeGameCenter(server)),
        };
}
