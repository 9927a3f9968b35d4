using KestUI;

namespace UI;

/// <summary>Replays the tweens on its node each time its page opens.</summary>
public sealed class TweenOnUIShow : UIBehaviour
{
    public override void OnUIShow(object[] args)
    {
        base.OnUIShow(args);
        foreach (var tween in Node.GetAll<UITweener>())
        {
            tween.ResetToBeginning();
            tween.Play(true);
        }
    }
}
