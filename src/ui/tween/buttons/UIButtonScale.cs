namespace KestUI;

/// <summary>Scales a node in answer to the pointer. Its settings are scales, not factors of the rest scale.</summary>
public sealed class UIButtonScale() : ButtonFeedback<TweenScale>(Vector3.One, new Vector3(0.95f), 0.1f)
{
    protected override Vector3 Read(Node target) => target.LocalScale;

    protected override Vector3 ValueFor(Vector3 setting) => setting;

    protected override TweenScale Begin(Node target, Vector3 value) => TweenScale.Begin(target, duration, value);
}
