namespace KestUI;

/// <summary>Takes its node from the pose of one node to that of another.</summary>
public sealed class TweenTransform : UITweener
{
    private Pose? _firstPose;

    /// <summary>Without it the tween starts from where its own node was when it first ran.</summary>
    public Node? from { get; set; }

    public Node? to { get; set; }

    /// <summary>Hangs the node under <see cref="to"/> at the end.</summary>
    public bool parentWhenFinished { get; set; }

    public static TweenTransform Begin(Node node, float duration, Node? to) => Begin(node, duration, null, to);

    public static TweenTransform Begin(Node node, float duration, Node? from, Node? to) =>
        Begin<TweenTransform>(node, duration, tween => (tween.from, tween.to) = (from, to));

    protected override void OnUpdate(float factor, bool isFinished)
    {
        if (to is not { IsAlive: true })
        {
            return;
        }

        _firstPose ??= Pose.Of(Node);
        var (start, end) = (from is { IsAlive: true } ? Pose.Of(from) : _firstPose.Value, Pose.Of(to));
        Node.Position = Vector3.Lerp(start.Position, end.Position, factor);
        Node.LocalScale = Vector3.Lerp(start.Scale, end.Scale, factor);
        Node.Rotation = Quaternion.Slerp(start.Rotation, end.Rotation, Math.Clamp(factor, 0, 1));
        if (parentWhenFinished && isFinished)
        {
            Node.SetParent(to);
        }
    }

    private readonly record struct Pose(Vector3 Position, Quaternion Rotation, Vector3 Scale)
    {
        public static Pose Of(Node node) => new(node.Position, node.Rotation, node.LocalScale);
    }
}
