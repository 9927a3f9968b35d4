/*
 * Lets a player go on after a loss. OnWake decides whether a prop is part of the offer and keeps
 * it in randomItem, where null selects the plain button and makes GrantProp do nothing. BtnExtra
 * plays the video, and its callback grants the prop, takes taps back and closes the dialog, while
 * BtnClose leaves for the main menu.
 */
using GameClient;
using KestPlugin.Update;

namespace UI;

/// <summary>The offer at a play's first loss: a video takes three taps back and, in later levels, adds a prop.</summary>
public sealed class GameFailedPreDialog : PlayDialog
{
    public required Button restartBtn { get; set; }

    public required Label txtProgress { get; set; }

    public required Label txtProgressNum { get; set; }

    public required Slider sliProgress { get; set; }

    /// <summary>The offer without a prop.</summary>
    public required Node extraOnlyBtn { get; set; }

    /// <summary>The offer with a prop.</summary>
    public required Node extraandItem { get; set; }

    public required Label geiItemTXT { get; set; }

    public required Picture getItemImg { get; set; }

    /// <summary>The <see cref="PropType"/> on offer, if any.</summary>
    public int? randomItem { get; private set; }

    public static void Show() => ModMenu.ShowDialog(nameof(GameFailedPreDialog));

    public override void OnUIShow(object[] args)
    {
        base.OnUIShow(args);
        txtProgress.Text = LString.UI_PROGRESS_FAILED.T();
        // The progress is a fraction: 0.42 is shown as 42 percent, and the slider takes the same
        // 0.42 unscaled.
        txtProgressNum.Text = $"{Level.LevelProgress:P0}";
        sliProgress.Value = (float)Level.LevelProgress;
    }

    public void BtnExtra() => RewardedVideo.Play("Watch_Video_Ads_InFail", "Watch_Video_Ads_Finish_InFail", () =>
    {
        // Comes before the checks, so the prop is granted even if the dialog has closed or no taps
        // can be taken back.
        GrantProp();

        // A video that ends after the dialog has closed must not undo taps of the next play.
        if (IsOpen && Level.isAllBlocksFlyEnd && UndoLastTaps())
        {
            Close();
        }
    });

    public void BtnClose() => BtnToMainBoard();

    protected override void OnWake()
    {
        ReportProgress("Failed");
        if (Level.CurrentLevel >= LevelModule.PROP_REVOKE_UNLOCK_LV)
        {
            // The upper bound is exclusive, so the + 1 is what lets Shuffling be drawn.
            OfferProp(Dice.Range(PropType.Revoke, PropType.Shuffling + 1));
        }

        extraOnlyBtn.SetActive(randomItem == null);
        extraandItem.SetActive(randomItem != null);
    }

    private static bool UndoLastTaps()
    {
        for (var i = 0; i < LevelModule.EXTRA_REVOKE_NUM; i++)
        {
            if (Level.Prop_Revoke(isUseProp: false) is not { } command)
            {
                // Too few taps to take back ends the loop. Those already undone stay undone, and
                // the false result keeps the dialog open.
                return false;
            }

            command.RevokeCommand();
        }

        return true;
    }

    private void OfferProp(int prop)
    {
        var text = prop switch
        {
            PropType.Revoke => LString.UI_GET_ITEM_IN_PAUSE_1,
            PropType.Magic => LString.UI_GET_ITEM_IN_PAUSE_2,
            _ => LString.UI_GET_ITEM_IN_PAUSE_3,
        };
        randomItem = prop;
        geiItemTXT.Text = text.T();
        getItemImg.Sprite = UResources.Load<Sprite>(PropType.IconOf(prop));
        getItemImg.SetNativeSize();
    }

    private void GrantProp()
    {
        if (randomItem is { } prop)
        {
            Game.AddItem(prop, 1);
            StatEvent.观看视频广告.Trigger("Get_Prop_Finish", 1);
            CommonTip.Show(LString.UI_GET_ITEM_SUCCESS.T());
        }
    }
}
