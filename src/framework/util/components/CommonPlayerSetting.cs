namespace MottUtility;

/// <summary>Sets the frame rate and keeps the screen awake.</summary>
public sealed class CommonPlayerSetting : Component
{
    public int targetFrameRate { get; set; } = 60;

    public bool neverSleep { get; set; } = true;

    protected override void OnWake()
    {
        Device.Current.TargetFrameRate = targetFrameRate;
        Device.Current.KeepsScreenAwake |= neverSleep;
    }
}
