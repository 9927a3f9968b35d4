namespace UI;

/// <summary>A panel of the tutorial: a mock board on which a script plays over and over.</summary>
public sealed partial class Guide : Component
{
    private const float OpeningPause = 1;
    private const int FullStock = 10;

    private GuideItem[][] _tiles = [];

    /// <summary>The layer that tapped tiles move into.</summary>
    public required Node trsStoreParent { get; set; }

    /// <summary>The markers of the store's slots.</summary>
    public required Node[] trsStore { get; set; }

    /// <summary>Takes every tap until the script has been seen once.</summary>
    public required Node goMask { get; set; }

    public required Node goClose { get; set; }

    /// <summary>Tells the player how to go on.</summary>
    public required Node goDes { get; set; }

    public required Picture trs_Prop_Revoke { get; set; }

    public required Picture trs_Prop_Magic { get; set; }

    public required Picture trs_Prop_Shuffling { get; set; }

    public required Label txt_Prop_Revoke { get; set; }

    public required Label txt_Prop_Magic { get; set; }

    public required Label txt_Prop_Shuffling { get; set; }

    public required GuideHand Hand { get; set; }

    /// <summary>The shuffle panel's layers: two floors before the shuffle and two after. Other panels have none.</summary>
    public Node[] Floors { get; set; } = [];

    public GuideItem[] Floor_1_Blocks => TilesOf(1);

    public GuideItem[] Floor_2_Blocks => TilesOf(2);

    public GuideItem[] Floor_3_Blocks => TilesOf(3);

    public GuideItem[] Floor_4_Blocks => TilesOf(4);

    public void StartGuide(GuideType type, bool isManual)
    {
        AllowLeaving(isManual);
        RefillProps();
        Array.ForEach([.. Floor_1_Blocks, .. Floor_3_Blocks], tile => tile.SetState(false));
        Array.ForEach([.. Floor_2_Blocks, .. Floor_4_Blocks], tile => tile.SetState(true));
        StartRoutine(Loop(ScriptOf(type)));
    }

    /// <summary>Ends a loop: the board is as it was, and the player may leave.</summary>
    public void Reset()
    {
        AllowLeaving(true);
        RefillProps();
        if (Floors.Length == 0)
        {
            // In their drawing order, so that each finds those before it already in place.
            Array.ForEach([.. Floor_1_Blocks, .. Floor_2_Blocks], tile => tile.Reset());
        }
        else
        {
            Floors[0].LocalPosition = Floors[1].LocalPosition = InView;
            (Floors[2].LocalPosition, Floors[3].LocalPosition) = (AboveView, RightOfView);
        }
    }

    protected override void OnWake() => _tiles = [.. Node.GetAllBelow<GuideFloor>().Select(floor => floor.Tiles)];

    private GuideItem[] TilesOf(int floor) => _tiles.ElementAtOrDefault(floor - 1) ?? [];

    private void AllowLeaving(bool isAllowed)
    {
        goMask.SetActive(!isAllowed);
        goClose.SetActive(isAllowed);
        goDes.SetActive(isAllowed);
    }

    private void RefillProps() => txt_Prop_Revoke.Text = txt_Prop_Magic.Text = txt_Prop_Shuffling.Text = $"{FullStock}";

    private IEnumerator<Wait> Loop(Step[] script)
    {
        while (true)
        {
            var pause = OpeningPause;
            foreach (var step in script)
            {
                if (step.Tapped is { } target)
                {
                    Hand.GlideTo(target, pause);
                }

                yield return Wait.Seconds(pause);
                Play(step);
                pause = step.WaitAfter;
            }

            yield return Wait.Seconds(pause);
            Reset();
        }
    }

    private void Play(Step step)
    {
        if (step.Tapped != null)
        {
            Hand.Tap();
        }

        Array.ForEach(step.Acts, act => act.Play());
    }
}
