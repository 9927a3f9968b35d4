namespace Trefoil.Engine;

/// <summary>The motions that code can start on a node or a widget.</summary>
public static class Motions
{
    /// <summary>Moves to a local position.</summary>
    public static Motion MoveTo(this Node node, Vector3 to, float seconds) =>
        new Change<Vector3>(node, seconds, () => node.LocalPosition, (from, t) => node.LocalPosition = Vector3.Lerp(from, to, t));

    /// <summary>Moves to a world position that is asked for at every step, so it arrives even if the place moves.</summary>
    public static Motion MoveInWorldTo(this Node node, Func<Vector3> to, float seconds) =>
        new Change<Vector3>(node, seconds, () => node.Position, (from, t) => node.Position = Vector3.Lerp(from, to(), t));

    /// <summary>Moves a box to an offset from its anchors, which stays right when the parent is resized.</summary>
    public static Motion SlideTo(this Box box, Vector2 to, float seconds) =>
        new Change<Vector2>(box.Node, seconds, () => box.Offset, (from, t) => box.Offset = Vector2.Lerp(from, to, t));

    public static Motion ScaleTo(this Node node, float to, float seconds) =>
        new Change<Vector3>(node, seconds, () => node.LocalScale, (from, t) =>
            node.LocalScale = Vector3.Lerp(from, new Vector3(to), t));

    /// <summary>Turns about z to a local angle in degrees, the shorter way round.</summary>
    public static Motion TurnTo(this Node node, float degrees, float seconds) =>
        new Change<float>(node, seconds, () => node.LocalAngles.Z, (from, t) =>
            node.LocalAngles = new Vector3(0, 0, from + MathF.IEEERemainder(degrees - from, 360) * t));

    public static Motion FadeTo(this Graphic graphic, float alpha, float seconds) =>
        new Change<float>(graphic.Node, seconds, () => graphic.Color.A, (from, t) =>
            graphic.Color = graphic.Color with { A = float.Lerp(from, alpha, t) });

    public static Motion FadeTo(this AlphaGroup group, float alpha, float seconds) =>
        new Change<float>(group.Node, seconds, () => group.Alpha, (from, t) => group.Alpha = float.Lerp(from, alpha, t));

    public static Motion TintTo(this Graphic graphic, Color to, float seconds) =>
        new Change<Color>(graphic.Node, seconds, () => graphic.Color, (from, t) => graphic.Color = Color.Lerp(from, to, t));

    /// <summary>Shakes the node ever less and leaves it where it would have been without the shake.</summary>
    /// <param name="node">What shakes.</param>
    /// <param name="seconds">For how long.</param>
    /// <param name="strength">How far the first swing goes.</param>
    /// <param name="vibrato">Swings a second.</param>
    /// <param name="randomness">By how many degrees a swing may miss the direction opposite to the last.</param>
    /// <param name="snap">Whether to move by whole units only.</param>
    public static Motion Shake(this Node node, float seconds, float strength, int vibrato, float randomness, bool snap)
    {
        var swings = Math.Max((int)(vibrato * seconds), 2);
        var path = new Vector2[swings + 1];
        var degrees = Dice.Range(0f, 360f);
        for (var i = 1; i < swings; i++)
        {
            var (sin, cos) = MathF.SinCos(float.DegreesToRadians(degrees));
            path[i] = new Vector2(cos, sin) * strength * (swings - i + 1) / swings;
            degrees += 180 + Dice.Range(-randomness, randomness);
        }

        // Only differences are applied, so shakes add up with each other and with a layout that moves the node.
        var applied = Vector2.Zero;
        return Motion.Number(node, 0, swings, seconds, progress =>
        {
            var swing = Math.Min((int)progress, swings - 1);
            var offset = Vector2.Lerp(path[swing], path[swing + 1], progress - swing);
            offset = snap ? Vector2.Round(offset) : offset;
            node.Offset += new Vector3(offset - applied, 0);
            applied = offset;
        }).Eased(Ease.Linear);
    }

    /// <summary>Kills every motion and sequence whose target is this node.</summary>
    public static void KillMotions(this Node node) => Runtime.Current.Motions.KillAll(node);
}
