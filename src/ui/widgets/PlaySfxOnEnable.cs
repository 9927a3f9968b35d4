namespace UI;

/// <summary>Plays an effect each time it is enabled.</summary>
public sealed class PlaySfxOnEnable : Component
{
    /// <summary>The sound's resource path.</summary>
    public string clip { get; set; } = "";

    protected override void OnEnable() => AudioManager.Ins?.SfxPlayer.Play(clip);
}
