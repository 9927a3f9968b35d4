using GameClient;

namespace UI;

/// <summary>A dialog with the row of offers: the diamond video, a wallpaper to try and the lucky wheel.</summary>
public abstract class OffersDialog : PlayDialog
{
    public required Label ColdTime { get; set; }

    public required Picture trySkinIMG { get; set; }

    /// <summary>The card that holds the picture and takes the click.</summary>
    public required Node TrySkinCard { get; set; }

    /// <summary>Takes the card's place when the player owns every wallpaper.</summary>
    public required Node allWallpaperUnlock { get; set; }

    /// <summary>The wallpaper on offer.</summary>
    public int trySkinRandomNum { get; private set; }

    public void DailyDraw() => LuckyTurnDialog.Show();

    protected override void OnWake()
    {
        Game.RefreshWallPaperlockList();
        var locked = Game.listwallpaperdonthaveInfos;
        TrySkinCard.SetActive(locked.Count > 0);
        allWallpaperUnlock.SetActive(locked.Count == 0);
        if (locked.Count > 0)
        {
            trySkinRandomNum = locked[Dice.Range(0, locked.Count)];
            trySkinIMG.Sprite = Atlas.Icon($"Icon_TryWallPaper_{trySkinRandomNum}");
        }
    }

    /// <summary>Trades a video for the wallpaper on offer, which stays on the play screen until the next win.</summary>
    protected void TrySkin(string place, float delay, Action? then = null)
    {
        var level = Level.CurrentLevel;
        RewardedVideo.Play($"TrySkin_{place}_Click_{level}", $"TrySkin_{place}_Finish_{level}", Grant, delay);

        void Grant()
        {
            if (Board.IsAlive)
            {
                CommonTip.Show(LString.UI_GET_ITEM_SUCCESS.T());
                Board.ChangeWallPaperInGame(trySkinRandomNum, reset: false);
                then?.Invoke();
            }
        }
    }
}
