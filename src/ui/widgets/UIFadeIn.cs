using KestUI;

namespace UI;

/// <summary>Brings its page out of black when it opens, and when a page above it closes.</summary>
public sealed class UIFadeIn : UIBehaviour
{
    private const float FadeTime = 0.5f;

    public bool onlyOnResume { get; set; }

    public override void OnUIShow(object[] args)
    {
        base.OnUIShow(args);
        if (!onlyOnResume)
        {
            Black.FadeIn(FadeTime, null);
        }
    }

    public override void OnUIResume(bool fromCover)
    {
        base.OnUIResume(fromCover);
        if (fromCover)
        {
            Black.FadeIn(FadeTime, null);
        }
    }
}
