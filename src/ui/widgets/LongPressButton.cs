namespace UI;

/// <summary>A button that repeats its click while it is held.</summary>
public sealed class LongPressButton : Component, IPointerDown, IPointerUp, IPointerClick
{
    private bool isPress;
    private float timer;

    public event Action? m_OnClick;

    /// <summary>The seconds of holding after which the first interval begins.</summary>
    public float StartLongPressTime { get; set; } = 1;

    public float PerLongPressTime { get; set; } = 0.5f;

    public void OnPointerDown(PointerEvent pointer) => isPress = true;

    public void OnPointerUp(PointerEvent pointer) => Release();

    public void OnPointerClick(PointerEvent pointer) => m_OnClick?.Invoke();

    protected override void OnFrame()
    {
        if (!isPress)
        {
            return;
        }

        timer += Clock.Delta;
        if (timer >= StartLongPressTime + PerLongPressTime)
        {
            timer -= PerLongPressTime;
            m_OnClick?.Invoke();
        }
    }

    // A hidden button never hears of the release, and would go on repeating when it is shown again.
    protected override void OnDisable() => Release();

    private void Release() => (timer, isPress) = (0, false);
}
