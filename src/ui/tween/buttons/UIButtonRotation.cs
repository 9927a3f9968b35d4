namespace KestUI;

/// <summary>Turns a node, about its own axes, in answer to the pointer.</summary>
public sealed class UIButtonRotation() : ButtonFeedback<TweenRotation>(Vector3.Zero, Vector3.Zero, 0.2f)
{
    protected override Vector3 Read(Node target) => target.LocalAngles;

    protected override Vector3 ValueFor(Vector3 setting) =>
        Angles.FromRotation(Angles.ToRotation(Rest) * Angles.ToRotation(setting));

    protected override TweenRotation Begin(Node target, Vector3 value)
    {
        var tween = TweenRotation.Begin(target, duration, Angles.ToRotation(value), isWorldSpace: false);

        // Angles read from 0 to 360, so a tilt to -5 would else go 355 degrees round the other way.
        tween.to = tween.from + Angles.ShortestTurn(tween.from, tween.to);
        return tween;
    }
}
