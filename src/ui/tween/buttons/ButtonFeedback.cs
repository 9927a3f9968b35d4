namespace KestUI;

/// <summary>Answers the pointer by tweening a node to one value under it, to another while pressed, and back to rest.</summary>
public abstract class ButtonFeedback<TTween>(Vector3 hover, Vector3 pressed, float duration)
    : Component, SolluxEventSystemsInterface
    where TTween : PropertyTween<Vector3>
{
    private bool mStarted;

    /// <summary>The node that answers; without one, the component's own.</summary>
    public Node? tweenTarget { get; set; }

    public Vector3 hover { get; set; } = hover;

    public Vector3 pressed { get; set; } = pressed;

    public float duration { get; set; } = duration;

    /// <summary>The target's value when the component first ran.</summary>
    protected Vector3 Rest { get; private set; }

    public void OnPointerEnter(PointerEvent pointer) => Answer(hover);

    public void OnPointerDown(PointerEvent pointer) => Answer(pressed);

    public void OnPointerClick(PointerEvent pointer)
    {
    }

    public void OnPointerUp(PointerEvent pointer) => Answer(null);

    public void OnPointerExit(PointerEvent pointer) => Answer(null);

    protected abstract Vector3 Read(Node target);

    /// <summary>The value that <see cref="hover"/> or <see cref="pressed"/> stands for.</summary>
    protected abstract Vector3 ValueFor(Vector3 setting);

    protected abstract TTween Begin(Node target, Vector3 value);

    protected override void OnStart()
    {
        if (!mStarted)
        {
            mStarted = true;
            Rest = Read(tweenTarget ??= Node);
        }
    }

    protected override void OnDisable()
    {
        if (mStarted && tweenTarget?.Get<TTween>() is { IsAlive: true } tween)
        {
            tween.value = Rest;
            tween.Enabled = false;
        }
    }

    private void Answer(Vector3? setting)
    {
        // The pointer may come before the first frame.
        OnStart();
        if (tweenTarget is { IsAlive: true } target)
        {
            Begin(target, setting is { } given ? ValueFor(given) : Rest).easeType = EaseType.linear;
        }
    }
}
