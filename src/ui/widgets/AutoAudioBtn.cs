/*
 * Plays its clip on the effects channel at each click, and stays silent while there is no audio
 * manager.
 */
namespace UI;

/// <summary>Gives a control its click sound.</summary>
public sealed class AutoAudioBtn : Component, IPointerDown, IPointerClick
{
    public string AudioClipPath { get; set; } = "Audio/click";

    public void OnPointerDown(PointerEvent pointer)
    {
    }

    public void OnPointerClick(PointerEvent pointer) => AudioManager.Ins?.SfxPlayer.Play(AudioClipPath);
}
