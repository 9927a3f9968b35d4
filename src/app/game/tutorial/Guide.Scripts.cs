/*
 * Builds the script of each tutorial panel as steps, each a set of acts that start together and a
 * wait before the next step. Building a script moves nothing: the acts are closures that Loop
 * plays later, round after round, with Reset restoring the board in between. The waits are fixed
 * and don't follow the motions, so a change to a duration may need a change to a wait.
 */
namespace UI;

// What each panel plays. Tiles are numbered row by row: the lower floor has four rows of 7, the upper three rows of 6.
public sealed partial class Guide
{
    private const float SlideTime = 0.5f;
    private const float PressTime = 0.2f;
    private const float PressScale = 1.1f;

    private static readonly Vector3 InView = Vector3.Zero;
    private static readonly Vector3 AboveView = new(0, 630, 0);
    /// <summary>
    /// The old floors leave by the sides from which the new ones enter: Reset parks Floors[2] above
    /// and Floors[3] to the right.
    /// </summary>
    private static readonly Vector3 RightOfView = new(630, 0, 0);

    private GuideItem[] Lower => Floor_1_Blocks;

    private GuideItem[] Upper => Floor_2_Blocks;

    /// <summary>
    /// Uncovered tiles are listed by hand. Upper tile 17 lies over lower 19, 20, 26 and 27, but 19
    /// and 26 stay grey under upper 16.
    /// </summary>
    private Step[] ScriptOf(GuideType type) => type switch
    {
        GuideType.FirstLevel =>
        [
            new(0.3f, Tap(Upper[6], slot: 0)),
            new(0.3f, Tap(Upper[7], slot: 1)),
            new(0.5f, Tap(Upper[8], slot: 2)),
            new(0.5f, Shrink(Upper[6], Upper[7], Upper[8])),
            new(0.3f, Tap(Upper[1], slot: 0)),
            new(0.3f, Tap(Upper[3], slot: 1)),
            new(0.5f, Tap(Upper[9], slot: 2)),
            new(0.5f, Shrink(Upper[1], Upper[3], Upper[9])),
            new(0.3f, Tap(Upper[0], slot: 0), Uncover(Lower[0], Lower[1], Lower[7], Lower[8])),
            new(0.3f, Tap(Lower[1], slot: 1)),
            new(0.5f, Tap(Lower[7], slot: 2)),
            new(0.5f, Shrink(Upper[0], Lower[1], Lower[7])),
        ],
        GuideType.Revoke =>
        [
            new(1, Tap(Upper[13], slot: 0)),
            new(1, Press(trs_Prop_Revoke, txt_Prop_Revoke, left: 9), new(Upper[13].MovePrePos)),
        ],
        GuideType.Magic =>
        [
            new(1, Tap(Upper[13], slot: 0)),
            new(0.5f, Press(trs_Prop_Magic, txt_Prop_Magic, left: 9),
                Pull(firstSlot: 1, Upper[11], Upper[17]), Uncover(Lower[27], Lower[20])),
            new(0.5f, Shrink(Upper[13], Upper[11], Upper[17])),
            new(0.5f, Press(trs_Prop_Magic, txt_Prop_Magic, left: 8),
                Pull(firstSlot: 0, Upper[0], Upper[2], Upper[14]), Uncover(Lower[0], Lower[23])),
            new(0.5f, Shrink(Upper[0], Upper[2], Upper[14])),
        ],
        GuideType.Shuffling =>
        [
            new(0.2f, Press(trs_Prop_Shuffling, txt_Prop_Shuffling, left: 9), Slide(Floors[1], RightOfView)),
            new(0.5f, Slide(Floors[0], AboveView)),
            new(0.2f, Slide(Floors[2], InView)),
            new(1.5f, Slide(Floors[3], InView)),
        ],
        _ => throw new ArgumentOutOfRangeException(nameof(type)),
    };

    private Act Tap(GuideItem tile, int slot) => Pull(slot, tile) with { Tapped = tile.Node };

    /// <summary>
    /// Tiles pair with slots in order, so firstSlot 1 with two tiles fills slots 1 and 2. The tile
    /// joins the store's layer first, because its goal is given in that layer's coordinates.
    /// </summary>
    private Act Pull(int firstSlot, params GuideItem[] tiles) => new(() =>
    {
        foreach (var (tile, slot) in tiles.Zip(trsStore.Skip(firstSlot)))
        {
            tile.Node.SetParent(trsStoreParent);
            tile.Move(trsStoreParent.ToLocal(slot.Position));
        }
    });

    private static Act Shrink(params GuideItem[] tiles) => new(() => Array.ForEach(tiles, tile => tile.Destroy()));

    /// <summary>
    /// Reset can turn these grey again, because StartGuide has already given each tile its first
    /// state.
    /// </summary>
    private static Act Uncover(params GuideItem[] tiles) => new(() => Array.ForEach(tiles, tile => tile.SetState(true)));

    /// <summary>
    /// The shuffle's slides start at 0, 0.2, 0.7 and 0.9 seconds, so the new floors wait until both
    /// old ones have left.
    /// </summary>
    private static Act Slide(Node floor, Vector3 to) => new(() => floor.MoveTo(to, SlideTime));

    /// <summary>
    /// The count changes at once, while the button darkens and swells, then recovers, in 0.4
    /// seconds.
    /// </summary>
    private static Act Press(Picture button, Label count, int left) => new(Tapped: button.Node, Play: () =>
    {
        count.Text = $"{left}";
        Motion.Sequence(button.Node)
            .Append(button.TintTo(Color.Grey, PressTime)).Join(button.Node.ScaleTo(PressScale, PressTime))
            .Append(button.TintTo(Color.White, PressTime)).Join(button.Node.ScaleTo(1, PressTime));
    });

    /// <summary>Something that happens on the mock board, and what the hand taps to bring it about.</summary>
    private sealed record Act(Action Play, Node? Tapped = null);

    /// <summary>Acts that happen together, and the seconds until the next step.</summary>
    private sealed record Step(float WaitAfter, params Act[] Acts)
    {
        /// <summary>
        /// The first act with a target decides where the hand goes. It is null if no act has one,
        /// and the hand then stays still.
        /// </summary>
        public Node? Tapped { get; } = Array.Find(Acts, act => act.Tapped != null)?.Tapped;
    }
}
