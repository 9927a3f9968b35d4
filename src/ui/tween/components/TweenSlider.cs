namespace KestUI;

/// <summary>Fills the slider on its node; beyond 1 the bar starts over.</summary>
public sealed class TweenSlider : NumberTween
{
    /// <summary>Whether exactly 1 already starts over, as an experience bar does.</summary>
    public bool NeedCarry { get; set; }

    public static TweenSlider Begin(Slider slider, float duration, float delay, float from, float to) =>
        Begin<TweenSlider>(slider, duration, delay, from, to);

    public override void ValueUpdate(float value, bool isFinished)
    {
        if (Node.Get<Slider>() is { } slider)
        {
            slider.Value = value > 1 || NeedCarry && value == 1 ? value % 1 : value;
        }
        else
        {
            Log.Error("Slider null");
        }
    }
}
