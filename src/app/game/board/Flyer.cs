namespace UI;

/// <summary>Flies its node between its own place and one far outside the window, whatever size that has meanwhile.</summary>
public sealed class Flyer : Component
{
    private const float WindowsAway = 2;

    private float _away;
    private Motion? _flight;

    /// <summary>The way out of the window.</summary>
    public Vector2 Direction { get; set; }

    public void PutAway()
    {
        _flight?.Kill();
        _away = 1;
    }

    public void FlyIn(float seconds) => FlyTo(0, seconds);

    public void FlyOut(float seconds) => FlyTo(1, seconds);

    protected override void OnLayout()
    {
        var window = Canvas.RootOf(Node)!.Box.Size / Node.WorldScale.AsVector2();
        Box.Offset = Direction * window * WindowsAway * _away;
    }

    private void FlyTo(float away, float seconds)
    {
        _flight?.Kill();
        _flight = Motion.Number(Node, _away, away, seconds, value => _away = value);
    }
}
