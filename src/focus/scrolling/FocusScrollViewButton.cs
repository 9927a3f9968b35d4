namespace KestPlugin.Focus;

/// <summary>An item on a row of a scroll view: it brings its row into sight, and prefers the rows of its own list.</summary>
public sealed class FocusScrollViewButton : FocusItem
{
    private const float SameListBonus = 1000;

    public FocusScrollViewItem? mItem { get; set; }

    protected override float LeastCosine => 0.45f;

    public override void OnFocused()
    {
        base.OnFocused();
        mItem?.UpdatePos();
    }

    public override void OnLostFocuse()
    {
        base.OnLostFocuse();
        mItem?.IsCanMove = false;
    }

    protected override void OnStart() => mItem ??= Node.GetAbove<FocusScrollViewItem>();

    protected override float StraightBonus(FocusItem candidate, float nearness)
    {
        switch (candidate)
        {
            case FocusScrollViewButton { mItem: { } row }:
                return mItem != null && row.Node.Parent == mItem.Node.Parent ? SameListBonus : 0;
            case FocusScrollViewButton:
                Log.Error($"FocusScrollViewButton : {candidate.Node.Name} ViewItem is NULL");
                return 0;
            default:
                return BonusForFamily(candidate);
        }
    }
}
