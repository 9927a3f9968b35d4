/*
 * Handles presses of the three prop buttons and keeps what they show current. A press first passes
 * TryReach, then a condition of its own prop, and only then takes effect. Revoke and magic act at
 * once, through a tile's undo record or its ordinary tap, while a shuffle only starts FlyOut,
 * which shuffles and refreshes the buttons once the floors are out.
 */
using GameClient;

namespace UI;

// The three prop buttons.
public sealed partial class GameBoard
{
    public required PropButton trsRevoke { get; set; }

    public required PropButton trsMagic { get; set; }

    public required PropButton trsShuffling { get; set; }

    public Node goRevoke => trsRevoke.Unlocked;

    public Node goMagic => trsMagic.Unlocked;

    public Node goShuffling => trsShuffling.Unlocked;

    public Label txtRevokeNum => trsRevoke.Count;

    public Label txtMagicNum => trsMagic.Count;

    public Label txtShufflingNum => trsShuffling.Count;

    public Motion? twRevoke => trsRevoke.Shake;

    public Motion? twMagic => trsMagic.Shake;

    public Motion? twShuffling => trsShuffling.Shake;

    public void RefreshPropState()
    {
        trsRevoke.Show(Level.CurrentLevel, LevelModule.PROP_REVOKE_UNLOCK_LV, Game.Prop_RevokeNum);
        trsMagic.Show(Level.CurrentLevel, LevelModule.PROP_MAGIC_UNLOCK_LV, Game.Prop_MagicNum);
        trsShuffling.Show(Level.CurrentLevel, LevelModule.PROP_SHUFFLING_UNLOCK_LV, Game.Prop_ShufflingNum);
    }

    public void BtnRevoke()
    {
        // TryReach comes first, so a locked or empty button still answers while tiles have yet to
        // land.
        if (!TryReach(trsRevoke, PropType.Revoke) || !Level.isAllBlocksFlyEnd)
        {
            return;
        }

        // Puts a hovered tile back in its cell before the undo changes which tiles are covered.
        LowerTiles();
        if (Level.Prop_Revoke(isUseProp: true) is not { } command)
        {
            trsRevoke.Refuse(LString.UI_GAMEBOARD_BTNREVOKE);
            return;
        }

        command.RevokeCommand();
        RefreshPropState();
        ReportUse("Revoke");
    }

    public void BtnMagic()
    {
        if (!TryReach(trsMagic, PropType.Magic) || !Level.IsCanUseMagic)
        {
            return;
        }

        var pulled = Level.Prop_Magic();
        ReportUse("Magic");
        if (pulled == null)
        {
            trsMagic.Refuse(LString.UI_GAMEBOARD_BTNMAGIC);
            return;
        }

        foreach (var view in pulled.Select(tile => tile.go!.Get<BlockItem>()!))
        {
            // Tap ignores a tile that is not clickable, and a pulled one may still be marked as
            // covered. From there it travels, lands and can be undone like a tile the player
            // tapped.
            view.SetState(true);
            view.Tap();
        }

        RefreshPropState();
    }

    public void BtnShuffling()
    {
        if (TryReach(trsShuffling, PropType.Shuffling) && Level.BlocksNum > 0)
        {
            // This raises the mask at once, so a second press ends in TryReach until the floors
            // are back.
            StartFlight(FlyOut(FlyType.Shuffling));
            ReportUse("Shuffling");
        }
    }

    /// <summary>
    /// On level 12 an undo is counted under "Use_Revoke_Prop_12".
    /// </summary>
    private static void ReportUse(string prop) => StatEvent.玩家关卡进度.Trigger($"Use_{prop}_Prop_{Level.CurrentLevel}", 1);

    /// <summary>Whether a press gets as far as the prop. A locked button shakes, and an empty stock is refused.</summary>
    private bool TryReach(PropButton button, int prop)
    {
        // The mask stops the pointer, but not a remote control.
        if (IsFlying)
        {
            return false;
        }

        if (button.IsLocked)
        {
            button.Refuse();
            return false;
        }

        // Tested after the lock, so the purchase dialog never opens for a prop that is still
        // locked.
        if (Game.PropCount(prop) < 1)
        {
            BuyPropDialog.Show(prop);
            return false;
        }

        return true;
    }

    /// <summary>
    /// The arguments are ignored: all three buttons are shown afresh, whichever stock changed.
    /// </summary>
    private void OnStockChanged(ClientEvent evt, object[] args) => RefreshPropState();
}
