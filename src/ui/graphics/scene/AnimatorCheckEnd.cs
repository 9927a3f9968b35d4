namespace KestUI;

/// <summary>Tells, once in each round of an animation, that the round is nearly or just over.</summary>
public sealed class AnimatorCheckEnd : Component
{
    private const float NearlyOver = 0.9f;

    private float _lastNormalizedTime;

    public event Action<Playhead, Flipbook> OnAnimatorStateEnd = (_, _) => { };

    /// <summary>Without one, the player on this node.</summary>
    public FlipbookPlayer? animator { get; set; }

    public bool thisAnimAlreadyEnd { get; private set; }

    protected override void OnStart() => animator ??= Node.Get<FlipbookPlayer>();

    protected override void OnFrame()
    {
        if (animator is not { Book: { } book, Playhead: var playhead })
        {
            return;
        }

        var wasReported = thisAnimAlreadyEnd;
        thisAnimAlreadyEnd = playhead.Rounds % 1 >= NearlyOver || (int)playhead.Rounds > (int)_lastNormalizedTime;
        _lastNormalizedTime = playhead.Rounds;
        if (thisAnimAlreadyEnd && !wasReported)
        {
            OnAnimatorStateEnd(playhead, book);
        }
    }
}
