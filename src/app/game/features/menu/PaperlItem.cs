/*
 * Draws one wallpaper cell and handles its click: a locked wallpaper opens the dialog that sells
 * it, an unlocked one becomes the current one. OnClick depends on the Info stored by UpdateCell.
 */
using GameClient;
using KestPlugin.Focus;
using Vorla;

namespace UI;

/// <summary>One wallpaper in the panel of the main menu.</summary>
public sealed class PaperlItem : SimpleCellView
{
    public WallpaperInfo Info { get; private set; } = null!;

    public required Node goLock { get; set; }

    public required Node goSelect { get; set; }

    public required Picture imgWallPaper { get; set; }

    public required FocusItem Focus { get; set; }

    public override void UpdateCell(GridCellHolder holder, object data)
    {
        Info = (WallpaperInfo)data;
        goLock.SetActive(Info.IsLock);
        goSelect.SetActive(Info.Data.Index == Client.Ins.Game.CurrentPaperIndex);
        Focus.FirstFocus = goSelect.IsActive;
        imgWallPaper.Sprite = Atlas.Icon($"Icon_WallPaper_{Info.Data.Index}");
    }

    public void OnClick()
    {
        if (Info.IsLock)
        {
            WallpaperDialog.Show(Info);
        }
        else
        {
            Client.Ins.Game.ChangeWallpaper(Info.Data.Index);
            // ChangeWallpaper repaints the background through its event, but the selection marks
            // move only when the cells are given their data again.
            MainBoard.Ins?.RefreshWallPaperPanel();
        }
    }
}
