namespace KestUI;

/// <summary>Moves and turns that follow the way a node faces.</summary>
internal static class OwnAxes
{
    public static void MoveAlongOwnAxes(this Node node, Vector3 by) => node.Position += Vector3.Transform(by, node.Rotation);

    public static void TurnAboutOwnAxes(this Node node, Vector3 degrees) =>
        node.LocalRotation = Quaternion.Normalize(node.LocalRotation * Angles.ToRotation(degrees));
}
