namespace UI;

/// <summary>Ends a play that was lost after its offer to continue had been taken.</summary>
public sealed class GameFailedDialog : PlayDialog
{
    public static void Show() => ModMenu.ShowDialog(nameof(GameFailedDialog));

    protected override void OnWake() => ReportProgress("Failed");
}
