using AnimationOrTween;

namespace KestUI;

/// <summary>
/// The timing of one animation: while it is enabled it waits a delay, moves a factor from 0 to 1, shapes that factor
/// and hands it to <see cref="OnUpdate"/>.
/// </summary>
public abstract class UITweener : Component
{
    private const float InstantRate = 1000;

    private bool mStarted;
    private double mStartTime;
    private float mDuration;
    private float mAmountPerDelta = InstantRate;
    private float mFactor;
    private List<EventDelegate>? mTemp;

    /// <summary>What a tween does at its end.</summary>
    public enum Style
    {
        Once = 0,
        Loop = 1,
        PingPong = 2,
    }

    /// <summary>The tween whose finish callbacks are running.</summary>
    public static UITweener? current { get; private set; }

    public EaseType easeType { get; set; } = EaseType.linear;

    public Style style { get; set; }

    /// <summary>Applied after the easing.</summary>
    public Curve? animationCurve { get; set; } = new();

    public bool ignoreTimeScale { get; set; } = true;

    public float delay { get; set; }

    public float duration { get; set; } = 1;

    /// <summary><see cref="Begin{T}"/> leaves alone a tween of any group but 0.</summary>
    public int tweenGroup { get; set; }

    public List<EventDelegate> onFinished { get; set; } = [];

    public float tweenFactor
    {
        get => mFactor;
        set => mFactor = Math.Clamp(value, 0, 1);
    }

    /// <summary>The factor's change in a second; negative in reverse.</summary>
    public float amountPerDelta
    {
        get
        {
            if (mDuration != duration)
            {
                mDuration = duration;
                mAmountPerDelta = (duration > 0 ? 1 / duration : InstantRate) * (mAmountPerDelta < 0 ? -1 : 1);
            }

            return mAmountPerDelta;
        }
    }

    public Direction direction => amountPerDelta < 0 ? Direction.Reverse : Direction.Forward;

    /// <summary>Finds or adds a tween and sets it to play forward once. Without a duration it shows its end at once.</summary>
    /// <param name="node">The node that carries the tween.</param>
    /// <param name="duration">Seconds from start to end.</param>
    /// <param name="setUp">Sets the start and the end, before anything is shown.</param>
    public static T Begin<T>(Node node, float duration, Action<T>? setUp = null)
        where T : UITweener, new()
    {
        var tween = Restart<T>(node, duration);
        setUp?.Invoke(tween);
        if (duration <= 0)
        {
            tween.Sample(1, isFinished: true);
            tween.Enabled = false;
        }

        return tween;
    }

    public static float BounceLogic(float val) => EaseShapes.Hops(val);

    public void Play(bool forward)
    {
        Head(forward);
        Enabled = true;
        Step();
    }

    public void PlayForward() => Play(true);

    public void PlayReverse() => Play(false);

    /// <summary>Goes back to where the present direction starts; the delay counts again.</summary>
    public void ResetToBeginning()
    {
        mStarted = false;
        mFactor = amountPerDelta < 0 ? 1 : 0;
        Sample(mFactor, isFinished: false);
    }

    /// <summary>Turns round, or plays forward from the start.</summary>
    public void Toggle()
    {
        Head(forward: mFactor <= 0 || amountPerDelta < 0);
        Enabled = true;
    }

    public void Sample(float factor, bool isFinished)
    {
        var eased = EaseManager.EasingFromType(0, 1, Math.Clamp(factor, 0, 1), easeType);
        OnUpdate(animationCurve?.At(eased) ?? eased, isFinished);
    }

    /// <summary>Takes the target's present value as both start and end, unless the tween has started.</summary>
    public void Reset()
    {
        if (!mStarted)
        {
            SetStartToCurrentValue();
            SetEndToCurrentValue();
        }
    }

    public virtual void SetStartToCurrentValue()
    {
    }

    public virtual void SetEndToCurrentValue()
    {
    }

    public void SetOnFinished(EventDelegate del) => EventDelegate.Set(onFinished, del);

    public void SetOnFinished(EventDelegate.Callback callback) => EventDelegate.Set(onFinished, callback);

    public void AddOnFinished(EventDelegate del) => EventDelegate.Add(onFinished, del);

    public void AddOnFinished(EventDelegate.Callback callback) => EventDelegate.Add(onFinished, callback);

    public void RemoveOnFinished(EventDelegate del)
    {
        EventDelegate.Remove(onFinished, del);
        EventDelegate.Remove(mTemp, del);
    }

    /// <summary>Finds or adds the node's tween of group 0, rewinds it and enables it.</summary>
    protected static T Restart<T>(Node node, float duration)
        where T : UITweener, new()
    {
        var tween = Array.Find(node.GetAll<T>(), candidate => candidate.tweenGroup == 0) ?? node.Add<T>();
        tween.duration = duration;
        tween.mStarted = false;
        tween.mFactor = 0;
        tween.Head(forward: true);
        tween.style = Style.Once;
        tween.animationCurve = new Curve();
        tween.Enabled = true;
        return tween;
    }

    /// <summary>Applies a shaped factor, which a springy curve takes beyond 0 and 1.</summary>
    protected abstract void OnUpdate(float factor, bool isFinished);

    protected override void OnStart() => Step();

    protected override void OnFrame() => Step();

    protected override void OnDisable() => mStarted = false;

    private void Head(bool forward) => mAmountPerDelta = MathF.Abs(amountPerDelta) * (forward ? 1 : -1);

    private void Step()
    {
        var (time, delta) = ignoreTimeScale ? (RealTime.time, RealTime.deltaTime) : (Clock.Time, Clock.Delta);
        if (!mStarted)
        {
            mStarted = true;
            mStartTime = time + delay;
        }

        if (time < mStartTime)
        {
            return;
        }

        mFactor += amountPerDelta * delta;
        TurnAtEnds();
        if (style == Style.Once && (duration == 0 || mFactor is > 1 or < 0))
        {
            Finish();
        }
        else
        {
            Sample(mFactor, isFinished: false);
        }
    }

    private void TurnAtEnds()
    {
        if (style == Style.Loop && mFactor > 1)
        {
            mFactor %= 1;
        }
        else if (style == Style.PingPong && mFactor is > 1 or < 0)
        {
            mFactor = mFactor > 1 ? 1 - mFactor % 1 : -mFactor % 1;
            mAmountPerDelta = -mAmountPerDelta;
        }
    }

    private void Finish()
    {
        // Set outright, since a tween without a duration also ends in a frame in which no time passes.
        mFactor = amountPerDelta < 0 ? 0 : 1;
        Sample(mFactor, isFinished: true);

        // An inactive node sends no disable call, and the next start must still wait its delay.
        mStarted = false;
        Enabled = false;
        if (current == null)
        {
            RunCallbacks();
        }
    }

    private void RunCallbacks()
    {
        current = this;
        var running = mTemp = onFinished;
        onFinished = [];
        try
        {
            EventDelegate.Execute(running);
        }
        finally
        {
            (current, mTemp) = (null, null);
            running.ForEach(AddOnFinished);
        }
    }
}
