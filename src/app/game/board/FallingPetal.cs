namespace UI;

/// <summary>One of the petals that fall from a star mark when the clock passes it.</summary>
public sealed class FallingPetal : Component
{
    private const float FallTime = 5;
    private const float TurnTime = 2;

    public required Picture Petal { get; set; }

    /// <summary>Shakes a few petals off <paramref name="holder"/>.</summary>
    public static void ShedFrom(Node holder)
    {
        var effect = Assets.Load<Template>("Effect/Eff_Flower")!;
        for (var count = Dice.Range(3, 6); count > 0; count--)
        {
            effect.Instantiate(holder).LocalPosition = new Vector3(Dice.Range(-50, 50), Dice.Range(-210, -110), 0);
            holder.Shake(seconds: 1, strength: 2.5f, vibrato: 10, randomness: 45, snap: false);
        }
    }

    protected override void OnStart()
    {
        var drift = new Vector3(Dice.Range(-15f, 15f), Dice.Range(-360, -260), 0);
        Motion.Sequence(Node)
            .Append(Node.MoveTo(Node.LocalPosition + drift, FallTime))
            .Join(Node.TurnTo(Dice.Range(-180, 180), TurnTime))
            .Insert(TurnTime, Petal.FadeTo(0, FallTime - TurnTime))
            .Then(Node.Destroy);
    }
}
