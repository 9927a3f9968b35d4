namespace KestUI;

/// <summary>Moves a node from its place in answer to the pointer.</summary>
public sealed class UIButtonOffset() : ButtonFeedback<TweenPosition>(Vector3.Zero, new Vector3(2, -2, 0), 0.2f)
{
    protected override Vector3 Read(Node target) => target.HasBox ? new Vector3(target.Box.Offset, 0) : target.LocalPosition;

    protected override Vector3 ValueFor(Vector3 setting) => Rest + setting;

    protected override TweenPosition Begin(Node target, Vector3 value) =>
        TweenPosition.Begin(target, duration, value, isWorldSpace: false);
}
