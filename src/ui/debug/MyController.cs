namespace Vorla;

/// <summary>Fills the grid on its node with random colours.</summary>
public sealed class MyController : Component
{
    public int count { get; set; } = 151;

    protected override void OnStart() =>
        Node.Get<SimpleScroller>()?.SetDatas(Enumerable.Range(0, count).Select(_ => AnyColor()).ToList());

    private static Color AnyColor() => new(Dice.Range(0f, 1f), Dice.Range(0f, 1f), Dice.Range(0f, 1f));
}
