using GameUI;
using KestUI;

namespace UI;

/// <summary>
/// Lets Escape click its node while that is in the top group of its stack and no wait page is up.
/// One release of the key clicks one node at most.
/// </summary>
public class AnswersEscape : Component
{
    protected virtual bool Answers => true;

    private bool IsInFront =>
        Input.Reaches(Node) && WaitingDialog.Ins == null && UIGroup.Of(Node) is { } group && group == group.Stack.TopGroup;

    protected override void OnFrame()
    {
        if (Input.WasReleased(Key.Escape) && Answers && IsInFront && Input.TakeRelease(Key.Escape))
        {
            Input.Click(Node);
        }
    }
}
