/*
 * Lists gallery screens for the tutorial panels and the prop sale. Panel and Sale both go through
 * OverBoard, which opens a board with a prepared save and then shows the dialog over it;
 * guide-first deals through ScreenBot instead.
 */
using GameClient;
using UI;

namespace Trefoil.Support;

/// <summary>The tutorial's panels, each at a telling moment, and the dialog that sells props.</summary>
public sealed class TutorialScreens : IGalleryArea
{
    public IEnumerable<GalleryScreen> Screens =>
    [
        new("guide-first", _ => ScreenBot.Deal(1)) { Settle = 2.3 },
        Panel("guide-undo", GuideType.Revoke, seconds: 1.95),
        Panel("guide-magic", GuideType.Magic, seconds: 2.45),
        Panel("guide-shuffle", GuideType.Shuffling, seconds: 2.05),
        Sale("buy-prop", PropType.Magic, coins: 1250),
        Sale("buy-prop-short", PropType.Revoke, coins: 0),
    ];

    private static GalleryScreen Panel(string name, GuideType type, double seconds) =>
        OverBoard(name, () => GuideDialog.Show(type, isManual: true)) with { Settle = seconds };

    /// <summary>
    /// The doubled dollar sign keeps single braces literal, so coins 1250 gives the profile
    /// {"Coin":1250} and 0 gives {"Coin":0}.
    /// </summary>
    private static GalleryScreen Sale(string name, int prop, int coins) =>
        OverBoard(name, () => BuyPropDialog.Show(prop), $$"""{"Coin":{{coins}}}""");

    private static GalleryScreen OverBoard(string name, Action show, string profile = "{}") => new(name, game =>
    {
        new ScreenBot(game).Open(20);
        show();
    })
    { Save = ScreenBot.VeteranSave(profile) };
}
