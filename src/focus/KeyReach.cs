using KestUI;
using UI;

namespace KestPlugin.Focus;

/// <summary>Keeps the keys from whatever the pointer could not reach either.</summary>
public static class KeyReach
{
    /// <summary>False behind a dialog, the wait page, the busy indicator, a card of the host or the root's own blocker.</summary>
    public static bool TakesKeys(this Node node) =>
        Input.Reaches(node)
        && node.GetAbove<FocusRoot>()?.Blocker is not { IsActiveInScene: true }
        && (node.GetAbove<UIStack>() is not { } stack || IsOnTop(node, stack));

    private static bool IsOnTop(Node node, UIStack stack) =>
        stack.TopGroup?.Holds(node) == true && WaitTip.Ins is not { IsRunning: true };
}
