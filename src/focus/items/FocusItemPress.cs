namespace KestPlugin.Focus;

/// <summary>An item that clicks once for a short press of OK, and again and again while OK is held.</summary>
public sealed class FocusItemPress : FocusItem
{
    private Routine? _repeats;
    private bool isDown;
    private bool isLoseFocus;

    /// <summary>How long OK is held before the first click.</summary>
    public float needWaitforSec { get; set; } = 0.3f;

    public int perSec { get; set; } = 15;

    private bool isInvoking => _repeats is { IsRunning: true };

    public override void OnPointerDown()
    {
        if (DeliversClicks)
        {
            StopRepeating();
            isLoseFocus = false;
            _repeats = Repeat(needWaitforSec, 1f / perSec, ClickWhileHeld);
        }
    }

    public override void OnPointerUp()
    {
        if (DeliversClicks && !(isInvoking && isDown))
        {
            Click();
        }

        StopRepeating();
    }

    public override void OnLostFocuse()
    {
        base.OnLostFocuse();
        StopRepeating();
        isLoseFocus |= Manager.ClickEnable;
    }

    /// <summary>Asks the key itself, since its release is not reported when it comes too soon after the last.</summary>
    private void ClickWhileHeld()
    {
        if (FocusInputListener.IsPointerHeld && IsFocused)
        {
            Click();
        }
        else
        {
            StopRepeating();
        }
    }

    private void Click()
    {
        if (!isLoseFocus)
        {
            Input.Click(Node);
            isDown = true;
            RememberClick();
        }
    }

    private void StopRepeating()
    {
        _repeats?.Stop();
        isDown = false;
    }
}
