using GameClient;
using KestUI;

namespace UI;

/// <summary>
/// The play screen. This file holds the page, with its clock and wallpaper; the others hold the tiles, the floors' flights
/// and the prop buttons.
/// </summary>
public sealed partial class GameBoard : SingleUiBehaviour<GameBoard>
{
    private const float WinDialogDelay = 0.2f;

    private static readonly float[] StarTimes = [LevelModule.STARS_1_TIME, LevelModule.STARS_2_TIME, LevelModule.STARS_3_TIME];

    public required RawPicture rawPaper { get; set; }

    public required Slider sliTime { get; set; }

    public required Label txtLevel { get; set; }

    /// <summary>The three star marks, each in a holder on the slider.</summary>
    public required Node[] goStars { get; set; }

    private static LevelModule Level => Client.Ins.Level;

    private static GameModule Game => Client.Ins.Game;

    private static AudioManager Audio => AudioManager.Ins!;

    /// <summary>Opens the page for the level that has just been dealt.</summary>
    public static void Show() => ModMenu.Ins.Cover(["UI/Menu/GameBoard"], destroyBefore: false);

    public static string TitleOf(int level) => LString.UI_GAMEWINDIALOG_ONUISHOW.T(level);

    public override void OnUIResume(bool fromCover)
    {
        base.OnUIResume(fromCover);
        Utility.Ads_HideBanner();
    }

    public void BtnPause() => GamePauseDialog.Show();

    public void BtnRule() => GuideDialog.Show(GuideType.FirstLevel, isManual: true);

    /// <summary>Explains what this level introduces, unless the player has been beyond it.</summary>
    public void OpenGuideDialog()
    {
        GuideType? introduced = Level.CurrentLevel switch
        {
            1 => GuideType.FirstLevel,
            LevelModule.PROP_REVOKE_UNLOCK_LV => GuideType.Revoke,
            LevelModule.PROP_MAGIC_UNLOCK_LV => GuideType.Magic,
            LevelModule.PROP_SHUFFLING_UNLOCK_LV => GuideType.Shuffling,
            _ => null,
        };
        if (introduced is { } type && Level.UnlockMaxLevel <= Level.CurrentLevel)
        {
            GuideDialog.Show(type, isManual: false);
        }
    }

    /// <summary>Shows a wallpaper; with <paramref name="reset"/>, a player who has chosen none gets none.</summary>
    public void ChangeWallPaperInGame(int index, bool reset)
    {
        var isShown = !reset || Game.CurrentPaperIndex != 0;
        rawPaper.Texture = isShown ? Assets.Load<Sprite>($"WallPaper_{index}") : null;
        rawPaper.Node.SetActive(isShown);
    }

    /// <summary>The store is full: the first time in a play there is an offer to continue.</summary>
    public void Lose()
    {
        if (Level.IsShowPreFailed)
        {
            GameFailedDialog.Show();
        }
        else
        {
            GameFailedPreDialog.Show();
            Level.IsShowPreFailed = true;
        }
    }

    public void Win()
    {
        Level.GameWin();
        Audio.SfxPlayer.Play(Audio.Game_Win);
        var play = Level.PlayNum;
        Utility.Ins!.Delay(ShowDialogUnlessLeft, WinDialogDelay);

        void ShowDialogUnlessLeft()
        {
            if (IsAlive && Level.PlayNum == play)
            {
                GameWinDialog.Show();
            }
        }
    }

    protected override void OnWake()
    {
        MeasureGrid();
        PlaceStarMarks();
        ChangeWallPaperInGame(Game.CurrentPaperIndex, reset: true);
        InitData();
    }

    protected override void OnEnable()
    {
        LevelModule.EventOnRefreshGameBoard.Register(OnBoardChanged);
        LevelModule.EventOnRePlayLevel.Register(OnReplay);
        GameModule.EventOnRefreshPropNum.Register(OnStockChanged);
        Utility.Ads_HideBanner();
    }

    protected override void OnDisable()
    {
        LevelModule.EventOnRefreshGameBoard.Remove(OnBoardChanged);
        LevelModule.EventOnRePlayLevel.Remove(OnReplay);
        GameModule.EventOnRefreshPropNum.Remove(OnStockChanged);
    }

    protected override void OnFrame()
    {
        sliTime.Value = Level.LeftOverTime / LevelModule.LEVEL_TIME;
        var stars = Level.GetStars();
        for (var i = 0; i < goStars.Length; i++)
        {
            if (goStars[i].IsActive && i >= stars)
            {
                FallingPetal.ShedFrom(goStars[i].Parent!);
            }

            goStars[i].SetActive(i < stars);
        }
    }

    private void PlaceStarMarks()
    {
        foreach (var (star, time) in goStars.Zip(StarTimes))
        {
            var holder = star.Parent!;
            holder.LocalPosition = holder.LocalPosition with { X = sliTime.Box.Width * time / LevelModule.LEVEL_TIME };
        }
    }
}
