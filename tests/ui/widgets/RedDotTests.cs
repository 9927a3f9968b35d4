/*
 * Tests how a NotifyMark passes its state up a chain of parents, and how a CommonRedPoint shows
 * its dot by the mark it was last given. Marks are linked with SetParentNotify and switched with
 * ChangeNotify, and the tests read the outcome from OnChange, SubNotifyCount or the screen.
 */
using GameClient;
using UI;

namespace Trefoil.Tests.Ui;

public sealed class RedDotTests
{
    [Fact]
    public void A_parent_is_notified_while_any_child_is_and_tells_only_of_changes()
    {
        NotifyMark root = new(), parent = new(), first = new(), second = new();
        parent.SetParentNotify(root);
        first.SetParentNotify(parent);
        second.SetParentNotify(parent);
        var told = new List<bool>();
        root.OnChange += told.Add;

        first.ChangeNotify(true);
        first.ChangeNotify(true);
        second.ChangeNotify(true);
        first.ChangeNotify(false);
        // Three raising calls give a single true, and lowering first adds nothing, since second
        // still holds the parent up.
        Assert.Equal([false, true], told);

        second.Reset();
        Assert.Equal([false, true, false], told);
    }

    [Fact]
    public void A_notified_child_takes_its_count_to_a_new_parent()
    {
        NotifyMark before = new(), after = new(), child = new();
        child.SetParentNotify(before);
        child.ChangeNotify(true);

        child.SetParentNotify(after);
        // Setting the same parent again must not count the child twice.
        child.SetParentNotify(after);
        Assert.Equal((0, 1), (before.SubNotifyCount, after.SubNotifyCount));

        child.ChangeNotify(false);
        Assert.Equal((0, 0), (before.SubNotifyCount, after.SubNotifyCount));
    }

    [Fact]
    public void A_dot_follows_only_its_latest_mark_and_forgets_it_when_hidden()
    {
        using var game = new Harness();
        var dot = game.Show("<RedDot />").Get<CommonRedPoint>()!;
        NotifyMark old = new(), current = new();
        current.ChangeNotify(true);
        Assert.False(game.Sees("Dot"));

        dot.SetData(old);
        dot.SetData(current);
        old.ChangeNotify(true);
        // Ending on false would put the dot out if it still listened to old.
        old.ChangeNotify(false);
        Assert.True(game.Sees("Dot"));

        dot.Node.SetActive(false);
        dot.Node.SetActive(true);
        current.ChangeNotify(false);
        // Ending on true would light the dot again if it still listened after being hidden.
        current.ChangeNotify(true);
        Assert.False(game.Sees("Dot"));
    }
}
