using KestUI;
using UI;

namespace GameUI;

/// <summary>The page that stops all input while a store request runs.</summary>
public sealed class WaitingDialog : SingleUiBehaviour<WaitingDialog>
{
    /// <summary>How many real seconds a player is kept waiting for one request.</summary>
    private const float Patience = 60;

    /// <summary>Opens the page; the caller closes the group that it gets when its request has ended.</summary>
    public static UIGroup Show() => UIMod.Menu.Overlay(["UI/Menu/WaitingDialog"]);

    /// <summary>
    /// Gives up on a request that has not ended after <see cref="Patience"/>: the page closes with the toast, and then
    /// <paramref name="givenUp"/> is called. The request goes on; its caller decides what a late answer may still do.
    /// </summary>
    public void GiveUpOn(WebCall call, string toast, Action givenUp)
    {
        StartRoutine(Steps());

        IEnumerator<Wait> Steps()
        {
            yield return Wait.RealSeconds(Patience);
            if (!call.IsDone)
            {
                Close();
                CommonTip.Show(toast);
                givenUp();
            }
        }
    }
}
