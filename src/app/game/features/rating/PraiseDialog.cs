using GameClient;
using KestUI;

namespace UI;

/// <summary>Asks the player for a review in the store.</summary>
public sealed class PraiseDialog : UIBehaviour
{
    public static void Show()
    {
        Client.Ins.Game.PausePraise();
        ModMenu.ShowDialog(nameof(PraiseDialog));
    }

    public void BtnPraise()
    {
        Client.Ins.Native.Review();
        Client.Ins.Game.IsAlreadyPraise = true;
        Close();
    }
}
