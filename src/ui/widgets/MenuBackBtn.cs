using GameUI;
using KestUI;

namespace UI;

/// <summary>Closes the top dialog or page on a click or on Escape, unless the wait page is up.</summary>
public sealed class MenuBackBtn : AnswersEscape, IPointerClick
{
    /// <summary>Whether the closed instances are destroyed rather than parked.</summary>
    public bool destroy { get; set; } = true;

    public bool dontRespondToEscapeKey { get; set; }

    protected override bool Answers => !dontRespondToEscapeKey;

    public void OnPointerClick(PointerEvent pointer)
    {
        if (WaitingDialog.Ins == null)
        {
            UIMod.Menu.Back(destroy);
        }
    }
}
