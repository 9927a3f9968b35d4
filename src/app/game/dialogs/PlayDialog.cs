using GameClient;
using KestUI;

namespace UI;

/// <summary>A dialog over the play screen, and the ways out of a play that all of them share.</summary>
public abstract class PlayDialog : UIBehaviour
{
    protected static LevelModule Level => Client.Ins.Level;

    protected static GameModule Game => Client.Ins.Game;

    /// <summary>The play screen that this dialog opened over. A late callback may find it gone.</summary>
    protected GameBoard Board { get; } = GameBoard.Ins!;

    public void BtnRePlay()
    {
        CloseDialogs();
        Level.RePlayLevel();
    }

    public void BtnToMainBoard()
    {
        Level.ResetLevel();
        CloseDialogs();
        Board.Close();
        MainBoard.Show();
    }

    protected static void ReportProgress(string outcome) => StatEvent.玩家关卡进度.Trigger($"Level_{outcome}_{Level.CurrentLevel}", 1);

    /// <summary>Closes this dialog and any other: a last tile can land, and end the play, while the game is paused.</summary>
    protected void CloseDialogs() => ModMenu.Ins.BackTo(UIGroup.Of(Board.Node)!, destroy: true);
}
