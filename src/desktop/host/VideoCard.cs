using KestPlugin;

namespace Trefoil.Desktop;

/// <summary>The placeholder for a rewarded video: it counts down and then accepts by itself.</summary>
public sealed class VideoCard : HostCard
{
    private const float Length = 5;

    public required Label Countdown { get; set; }

    public required Slider Progress { get; set; }

    protected override void OnWake()
    {
        Show(0);
        Motion.Number(Node, 0, Length, Length, Show).Eased(Ease.Linear).Unscaled().Then(Accept);
    }

    private void Show(float elapsed)
    {
        Countdown.Text = ((int)MathF.Ceiling(Length - elapsed)).ToStringFast();
        Progress.Value = elapsed / Length;
    }
}
