namespace KestUI;

/// <summary>A tween of a number that it keeps itself and shows on a widget.</summary>
public abstract class NumberTween : UITweener
{
    public float from { get; set; }

    public float to { get; set; }

    /// <summary>The number last computed; setting it leaves the widget alone.</summary>
    public float value { get; set; }

    /// <summary>Shows a number on the widget.</summary>
    public abstract void ValueUpdate(float value, bool isFinished);

    protected static T Begin<T>(Component widget, float duration, float delay, float from, float to)
        where T : NumberTween, new() =>
        Begin<T>(widget.Node, duration, tween => (tween.from, tween.to, tween.delay) = (from, to, delay));

    protected override void OnUpdate(float factor, bool isFinished)
    {
        value = from + (to - from) * factor;
        ValueUpdate(value, isFinished);
    }
}
