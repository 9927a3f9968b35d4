using KestUI;

namespace UI;

/// <summary>Fades a dimming block in as it opens, also while the game is frozen.</summary>
public sealed class FadesInOnShow : UIBehaviour
{
    private const float FadeTime = 0.15f;

    public required AlphaGroup Group { get; set; }

    public override void OnUIShow(object[] args)
    {
        base.OnUIShow(args);
        Group.Alpha = 0;
        Group.FadeTo(1, FadeTime).Unscaled();
    }
}
