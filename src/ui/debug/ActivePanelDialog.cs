namespace KestUI;

/// <summary>The dialog of <see cref="UIStackTest"/>: it logs the arguments that reach it, and what opens above it.</summary>
public sealed class ActivePanelDialog : UIBehaviour
{
    public static void Show(int score, string playerName, Node go)
    {
        var stack = Scenes.FindAll<UIStackTest>().FirstOrDefault()
            ?? throw new InvalidOperationException($"The scene has no {nameof(UIStackTest)}.");
        stack.Overlay([stack.Black, stack.Dialog], score, playerName, go);
    }

    public override void OnUIShow(object[] args) => Log.Info($"对话款出现了,得分是{(int)args[0]}");

    public void OnUIShowArgs(int score, string playerName, Node go) => Log.Warning($" 活动对话框显示了 参数是 {score}{playerName}{go}");

    public override void OnUIPause(bool cover)
    {
        base.OnUIPause(cover);
        Log.Warning(cover ? "活动界面被覆盖了" : "活动界面被叠加了");
    }

    protected override void OnWake() => Node.GetBelow<Label>()?.Text = $"id:{Dice.Range(0, 100)}";
}
