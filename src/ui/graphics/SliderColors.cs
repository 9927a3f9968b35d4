namespace UI;

/// <summary>Tints a picture along a row of colours as the slider on its node moves.</summary>
public sealed class SliderColors : Component
{
    private Slider? mSlider;

    /// <summary>What is tinted; without one, the first picture on or under this node.</summary>
    public Picture? target { get; set; }

    public Color[] colors { get; set; } = [new(1, 0, 0), new(1, 0.9215686f, 0.01568628f), new(0, 1, 0)];

    protected override void OnStart()
    {
        mSlider = Node.Get<Slider>();
        if (mSlider == null)
        {
            Log.Error("Slider null");
            return;
        }

        target ??= Node.GetBelow<Picture>();
        mSlider.OnChange += Apply;
        Apply(mSlider.Value);
    }

    private void Apply(float value)
    {
        if (target != null && colors.Length > 0)
        {
            var place = (colors.Length - 1) * value;
            var index = (int)place;
            target.Color = index + 1 < colors.Length ? Color.Lerp(colors[index], colors[index + 1], place - index) : colors[^1];
        }
    }
}
