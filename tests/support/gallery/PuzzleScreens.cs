/*
 * Reaches the play screens by real play: Playing boots with every level open, and the bot returns
 * from Open once the board can be tapped. Its play then ends in the state to be shown.
 */
using GameClient;

namespace Trefoil.Support;

/// <summary>The play screen and the dialogs that interrupt or end a play.</summary>
public sealed class PuzzleScreens : IGalleryArea
{
    public IEnumerable<GalleryScreen> Screens =>
    [
        Playing("play-first", 1, _ => { }),
        Playing("play-middle", 20, bot => bot.Play(taps: 8), """{"CurrentPaperIndex":3,"Prop_MagicNum":0,"Prop_RevokeNum":12}"""),
        Playing("play-last", 100, bot => bot.Play(taps: 5)),
        Playing("play-win", 1, bot => bot.Win()) with { Settle = 2 },
        Playing("play-offer-early", 4, bot => bot.Lose()),
        Playing("play-offer", 20, bot =>
        {
            // Thirty good taps come first, so the loss happens further into the level than in the
            // early offer.
            bot.Play(taps: 30);
            bot.Lose();
        }),
        Playing("play-failed", 20, bot =>
        {
            // Set before the loss, which then leads to the failed screen instead of the offer.
            Client.Ins.Level.IsShowPreFailed = true;
            bot.Lose();
        }),
        Playing("play-pause", 12, bot => bot.Pause()),
        Playing("play-pause-no-offers", 12, bot =>
        {
            Client.Ins.Game.listWallpaperInfos.ForEach(paper => paper.IsLock = false);
            Client.Ins.Game.AdsColdTime = GameModule.ADS_COLDTIME;
            bot.Pause();
            bot.Press("Music");
        }),
    ];

    private static GalleryScreen Playing(string name, int level, Action<ScreenBot> play, string profile = "{}") =>
        new(name, game => play(new ScreenBot(game).Open(level))) { Save = ScreenBot.VeteranSave(profile) };
}
