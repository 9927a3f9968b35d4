/*
 * Draws one cell of the level grid from a LevelInfo and starts that level on a click. UpdateCell
 * sets each visual again from the data it is handed, so nothing of a previously shown level
 * remains. OnClick reads the Info kept by the last UpdateCell, which therefore has to run first.
 */
using GameClient;
using KestPlugin.Focus;
using Vorla;

namespace UI;

/// <summary>One level in the grid of the main menu.</summary>
public sealed class LevelItem : SimpleCellView
{
    private Motion? tw;

    public LevelInfo Info { get; private set; } = null!;

    public required Label txtLevel { get; set; }

    public required Node[] goStars { get; set; }

    public required Node goStarParent { get; set; }

    public required Node goLock { get; set; }

    public required Node goPass { get; set; }

    public required FocusItem Focus { get; set; }

    public override void UpdateCell(GridCellHolder holder, object data)
    {
        Info = (LevelInfo)data;
        txtLevel.Text = $"{Info.LevelIndex}";
        for (var star = 0; star < goStars.Length; star++)
        {
            goStars[star].SetActive(star < Info.StarsCount);
        }

        var levels = Client.Ins.Level;
        var isLast = levels.GetLevelData(Info.LevelIndex + 1) == null;
        goStarParent.SetActive(!Info.IsLock);
        // The last level has no successor to unlock, so it counts as passed once it is open. With
        // UnlockMaxLevel 12, level 11 is marked, and 12 only if there is no level 13.
        goPass.SetActive(Info.LevelIndex < levels.UnlockMaxLevel || (isLast && !Info.IsLock));
        goLock.SetActive(Info.IsLock);
        Focus.FirstFocus = Info.LevelIndex == levels.UnlockMaxLevel;
    }

    public void OnClick()
    {
        if (tw is not { IsRunning: true })
        {
            tw = Node.Shake(seconds: 1, strength: 20, vibrato: 20, randomness: 50, snap: true);
        }

        if (!Info.IsLock)
        {
            MainBoard.Ins?.StartLevel(Info.LevelIndex);
        }
    }
}
