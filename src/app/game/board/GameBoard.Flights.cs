/*
 * Runs the board's flights as one routine at a time, with goMask up from the start of a flight
 * until the floors are back in. A replay or a shuffle goes through FlyOut, which changes the tiles
 * while they are out of sight and then hands over to FlyIn through StartFlight, for a replay by
 * way of InitData. Taps and prop buttons check IsFlying, so they do nothing until FlyIn drops the
 * mask.
 */
using GameClient;

namespace UI;

// The floors fly in at the start of a play, and out and in again around a replay or a shuffle.
public sealed partial class GameBoard
{
    public const float FLOOR_FLYTIME = 0.3f;

    private const float FlyOutStep = FLOOR_FLYTIME / 2;
    private const float ClockDelay = 0.1f;

    /// <summary>
    /// Floors take these in turn, so layer 4 uses the same side as layer 0.
    /// </summary>
    private static readonly Vector2[] WaysOut = [Vector2.UnitY, Vector2.UnitX, -Vector2.UnitY, -Vector2.UnitX];

    private Routine? _flight;

    /// <summary>One layer for each floor, lowest first.</summary>
    public required Flyer[] trsFloor { get; set; }

    public required Flyer trsTopUI { get; set; }

    public required Flyer trsBottomUI { get; set; }

    /// <summary>Keeps the pointer off the page while floors fly.</summary>
    public required Node goMask { get; set; }

    public bool IsFlying => goMask.IsActive;

    public void FlyShowBlocks(int layer, bool flag)
    {
        foreach (var view in trsFloor[layer].Node.GetAllBelow<BlockItem>())
        {
            view.FlyShow(flag);
        }
    }

    private void OnReplay(ClientEvent evt, object[] args) => StartFlight(FlyOut(FlyType.RePlay));

    private void StartFlight(IEnumerator<Wait> steps)
    {
        // FlyOut gets here from inside its own routine, so the one stopped may be the caller, and
        // no step of FlyOut may come after that call.
        _flight?.Stop();
        goMask.SetActive(true);
        // A hovered tile hangs under trsAbove and would stay behind when its floor moves.
        LowerTiles();
        _flight = StartRoutine(steps);
    }

    private void LowerTiles() => listBlocks.ForEach(view => view.Lower());

    /// <summary>
    /// A holder stays while its tile is in the store and goes when the tile's view is destroyed, so
    /// a floor with all its tiles stored still takes its turn.
    /// </summary>
    private bool HasHolders(int layer) => trsFloor[layer].Node.Children.Any(holder => holder.IsAlive);

    private IEnumerator<Wait> FlyIn()
    {
        foreach (var (layer, floor) in trsFloor.Index())
        {
            floor.Direction = WaysOut[layer % WaysOut.Length];
            floor.PutAway();
        }

        foreach (var bar in (Flyer[])[trsTopUI, trsBottomUI])
        {
            bar.PutAway();
            bar.FlyIn(FLOOR_FLYTIME);
        }

        // Each floor arrives before the next sets out, so three floors take 0.9 seconds.
        foreach (var layer in Enumerable.Range(0, trsFloor.Length).Where(HasHolders))
        {
            FlyShowBlocks(layer, true);
            trsFloor[layer].FlyIn(FLOOR_FLYTIME);
            Audio.SfxPlayer.Play(Audio.Block_Fly);
            yield return Wait.Seconds(FLOOR_FLYTIME);
            FlyShowBlocks(layer, false);
        }

        goMask.SetActive(false);
        yield return Wait.Seconds(ClockDelay);
        Level.StartClock();
        OpenGuideDialog();
    }

    private IEnumerator<Wait> FlyOut(FlyType reason)
    {
        foreach (var layer in Enumerable.Range(0, trsFloor.Length).Reverse().Where(HasHolders))
        {
            trsFloor[layer].FlyOut(FLOOR_FLYTIME);
            Audio.SfxPlayer.Play(Audio.Block_Fly);
            // The next floor leaves when this one is halfway; three floors and the bars are out
            // after 3 * 0.15 + 0.15 = 0.6 seconds.
            yield return Wait.Seconds(FlyOutStep);
        }

        trsTopUI.FlyOut(FlyOutStep);
        trsBottomUI.FlyOut(FlyOutStep);
        yield return Wait.Seconds(FlyOutStep);

        if (reason == FlyType.RePlay)
        {
            // The old views must go first, because InitData adds to the same lists.
            ResetData();
            InitData();
        }
        else
        {
            Level.Prop_Shuffling();
            listBlocks.ForEach(view => view.ShufflingRefresh());
            RefreshPropState();
            StartFlight(FlyIn());
        }
    }
}
