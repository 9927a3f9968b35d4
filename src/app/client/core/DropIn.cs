namespace GameClient;

/// <summary>Drops a dialog's first child in from above the window when the dialog opens.</summary>
public sealed class DropIn : Component
{
    protected override void OnWake() => SUtility.UI_DialogAnimation_1(Node.Children[0]);
}
