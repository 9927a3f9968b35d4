namespace KestUI;

/// <summary>A page stack with a handler for each of its operations, to be tried from buttons.</summary>
public sealed class UIStackTest : UIStack
{
    public required Template TopPanel { get; set; }

    public required Template MainBoard { get; set; }

    public required Template Black { get; set; }

    public required Template Dialog { get; set; }

    public required Template OtherBoard { get; set; }

    public UIGroup? MainBoardGroup { get; private set; }

    /// <summary>Grows with every frame, for whoever watches in a debugger.</summary>
    public int _a { get; private set; } = 10;

    public void CoverMainBoard() => MainBoardGroup = Cover([TopPanel, MainBoard], false, "this is args", 12, 45f, this);

    public void OverlayDialog() => ActivePanelDialog.Show(123, "args", Node);

    public void CoverOtherBoard() => Cover([TopPanel, OtherBoard], false);

    public void GoBack() => Back(true);

    /// <summary>Before a main board was opened this closes everything.</summary>
    public void GoBackToMainBoard() => BackTo(MainBoardGroup, true);

    protected override void OnFrame() => _a += 10;
}
