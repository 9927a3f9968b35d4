using GameClient;
using KestUI;
using Vorla;

namespace UI;

/// <summary>The coin exchange: a grid of offers that turn diamonds into coins.</summary>
public sealed class AddCoinDialog : SingleUiBehaviour<AddCoinDialog>
{
    public required SimpleScroller scroller { get; set; }

    public static void Show() => ModMenu.ShowDialog(nameof(AddCoinDialog));

    public override void OnUIShow(object[] args)
    {
        base.OnUIShow(args);
        SetDatas();
    }

    public void SetDatas() => scroller.SetDatas(Client.Ins.Game.listDtoC);
}
