/*
 * Checks the page stack: Cover opens a group that hides what is below, Overlay opens one that
 * leaves it visible, and Back, BackTo and Close take groups away. PageProbe writes each message a
 * page receives into one shared list, and Take returns and empties it, so a test calls Take first
 * to drop the messages of its setup. The expected strings therefore fix the order of calls between
 * pages as well as within one. Stack.Pages has an entry for each cover, which holds the cover's
 * group and the dialogs above it.
 */
using KestUI;

namespace Trefoil.Tests.Ui;

public sealed class PageStackTests : IDisposable
{
    private readonly Harness _game = TestScreen.Start();

    private static UIMod Stack => TestScreen.Ins;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_group_is_built_whole_before_it_is_shown_and_closed_whole_before_it_is_despawned()
    {
        Overlay("A", "B");
        Assert.Equal("A.on A.spawned B.on B.spawned A.show B.show", PageProbe.Take());

        Stack.Back(true);
        Assert.Equal("A.close B.close A.despawn A.off B.despawn B.off", PageProbe.Take());
        // Destroyed nodes are only sure to have left the tree after a frame.
        _game.Step();
        Assert.Empty(Stack.Pages);
        Assert.Empty(Stack.Node.Children);
    }

    [Fact]
    public void A_page_hides_and_brings_back_every_group_below_while_a_dialog_pauses_only_the_top_one()
    {
        Cover("A");
        PageProbe.Take();

        Overlay("B");
        Assert.Equal("A.overlaid B.on B.spawned B.show", PageProbe.Take());
        Cover("C");
        Assert.Equal("A.covered B.covered A.off B.off C.on C.spawned C.show", PageProbe.Take());
        Stack.Back(true);
        // Both groups are switched on before either is told, so a handler finds the whole page
        // active again. A is still under dialog B, so its onTop waits until B closes.
        Assert.Equal("C.close C.despawn C.off A.on B.on A.uncovered B.uncovered", PageProbe.Take());
        Stack.Back(true);
        Assert.Equal("B.close B.despawn B.off A.onTop", PageProbe.Take());
    }

    [Fact]
    public void The_active_items_of_the_top_page_are_sorted_twenty_apart()
    {
        var page = Cover("A");
        var hidden = Overlay("B");
        hidden[0].Instance.SetActive(false);
        var dialog = Overlay("C", "D");
        // The inactive item of B takes no place, so C and D follow A directly.
        Assert.Equal([0, 20, 40], Orders(page, dialog));

        Assert.Equal([0], Orders(Cover("E")));
        Stack.Back(true);
        // Uncovering also switched on the instance of B that was turned off above, so it now takes
        // 20 and moves the others up.
        Assert.Equal([0, 20, 40, 60], Orders(page, hidden, dialog));
    }

    [Fact]
    public void Going_back_to_a_group_wakes_nothing_on_the_way()
    {
        var first = Cover("A");
        Overlay("B");
        Cover("C");
        PageProbe.Take();

        Stack.BackTo(first, true);
        // B closes without being switched on, and has no "off" because it was off already. A was
        // both covered and overlaid, so it hears both endings.
        Assert.Equal("C.close C.despawn C.off B.close B.despawn A.on A.uncovered A.onTop", PageProbe.Take());
        Stack.BackTo(first, true);
        Assert.Equal("", PageProbe.Take());
    }

    [Fact]
    public void Going_back_to_a_closed_group_empties_the_stack_and_going_further_is_logged()
    {
        Cover("A");
        var gone = Cover("B");
        gone.Close();
        Cover("C");

        // The group is no longer there to stop at, so the groups of A and C are all removed,
        // without an error.
        Stack.BackTo(gone, true);
        Assert.Empty(Stack.Pages);
        Assert.Empty(_game.Errors);

        _game.ExpectError("");
        Stack.Back(true);
        Stack.BackTo(gone, true);
        // Back and BackTo each report an empty stack in their own words.
        Assert.Equal(["没有任何界面可以回退", "fail"], _game.Errors);
    }

    [Fact]
    public void A_late_answer_closes_its_own_dialog_once_and_never_the_one_on_top()
    {
        Cover("A");
        var late = ProbeOf(Overlay("B"));
        var top = Overlay("C");
        PageProbe.Take();

        late.Close();
        // A hears nothing, since dialog C still lies above it.
        Assert.Equal("B.close B.despawn B.off", PageProbe.Take());
        Assert.False(late.IsOpen);
        // C moves down from 40 to 20, into the place that B left.
        Assert.Equal([20], Orders(top));

        _game.Step();
        late.Close();
        Assert.Equal("", PageProbe.Take());
        Assert.Same(top, Stack.TopGroup);
    }

    [Fact]
    public void Groups_closed_under_a_cover_leave_the_rest_hidden_until_the_cover_goes()
    {
        Cover("A");
        var dialog = Overlay("B");
        var middle = Cover("C");
        Cover("D");
        PageProbe.Take();

        dialog.Close();
        middle.Close();
        // Neither was visible, so there is no "off", and A stays hidden because D still covers it.
        Assert.Equal("B.close B.despawn C.close C.despawn", PageProbe.Take());
        Assert.Equal(2, Stack.Pages.Count);

        Stack.Back(true);
        // With dialog B gone as well, A is told both that it is uncovered and that it is on top.
        Assert.Equal("D.close D.despawn D.off A.on A.uncovered A.onTop", PageProbe.Take());
    }

    [Fact]
    public void A_page_opened_from_a_close_handler_keeps_the_page_below_hidden()
    {
        var bottom = Cover("A");
        // Opens C in the middle of closing B. The stack must look again at what lies on top after
        // the handler, or it would bring A back under C.
        ProbeOf(Cover("B")).Then = message => _ = message == "close" ? Cover("C") : null;

        Stack.Back(true);
        Assert.Equal(2, Stack.Pages.Count);
        Assert.False(_game.Sees("A"));

        Stack.Back(true);
        Assert.Same(bottom, Stack.TopGroup);
        Assert.True(_game.Sees("A"));
    }

    [Fact]
    public void A_dialog_that_closes_itself_as_it_is_shown_shows_nothing_more()
    {
        // ClosesAtOnce comes before the probe in its node, so the group is gone before either
        // probe's turn to be shown.
        Stack.Overlay([Template.Parse("A", "<Node><ClosesAtOnce /><PageProbe /></Node>"), PageProbe.Named("B")]);

        Assert.DoesNotContain("show", PageProbe.Take());
        Assert.Empty(Stack.Pages);
    }

    [Fact]
    public void A_dialog_that_a_page_opens_while_it_wakes_lies_above_the_page()
    {
        var page = TestScreen.Page("<OpensDialogOnWake />");

        // The dialog is opened while the page is still being built, so the page must have its
        // place in the stack before its nodes wake.
        Assert.Equal([0, 20], Orders(page, Stack.TopGroup!));
    }

    [Fact]
    public void A_missing_template_is_named_and_leaves_the_stack_as_it_was()
    {
        var page = Cover("A");
        PageProbe.Take();
        // The first path exists and the second does not. Every template has to be found before a
        // page is paused or built.
        string[] paths = ["UI/Menu/AlphaBlock", "UI/Menu/Nowhere"];

        Assert.Contains(paths[1], Assert.Throws<AssetException>(() => Stack.Cover(paths, false)).Message);
        Assert.Contains(paths[1], Assert.Throws<AssetException>(() => Stack.Overlay(paths)).Message);
        Assert.Equal("", PageProbe.Take());
        Assert.Same(page, Assert.Single(Assert.Single(Stack.Pages)));
    }

    [Fact]
    public void Arguments_are_spread_over_an_inherited_private_method_right_after_the_show()
    {
        // The arguments go to OnUIShowArgs, which is found by name even though it is private and
        // belongs to the base class. The probe has no such method and is passed over.
        var group = Stack.Overlay([PageProbe.Named("Block"), Template.Parse("Score", "<ScoreDialog />")], 7, null);

        Assert.Equal("7 by nobody, shown", group[1].Instance.Get<ScoreDialog>()!.Received);
    }

    /// <summary>
    /// In turn: too few arguments, text for a number, null for a number, and too many.
    /// </summary>
    [Theory]
    [InlineData(7)]
    [InlineData("7", "Ann")]
    [InlineData(null, "Ann")]
    [InlineData(7, "Ann", true)]
    public void Arguments_that_do_not_fit_name_the_class_and_end_the_show(params object?[] args)
    {
        Template[] templates = [Template.Parse("Score", "<ScoreDialog />"), PageProbe.Named("After")];

        Assert.Contains(nameof(ScoreDialog), Assert.Throws<ArgumentException>(() => Stack.Overlay(templates, args)).Message);
        // Both items are built before the first is shown, so After is spawned, but the exception
        // comes before its show. The group stays on the stack.
        Assert.Equal("After.on After.spawned", PageProbe.Take());
        Assert.Equal(2, Stack.TopGroup!.Count);
    }

    [Fact]
    public void A_single_page_is_reachable_until_it_is_closed_or_destroyed()
    {
        var template = Template.Parse("Score", "<ScoreDialog />");
        var first = Stack.Cover([template], false, 1, "");
        var second = Stack.Cover([template], false, 2, "");
        Cover("Above");

        first.Close();
        // Closing the older instance must not clear the reference to the newer one, which is still
        // open though covered.
        Assert.Same(second[0].Instance, ScoreBase.Ins?.Node);
        Stack.BackTo(second, true);
        Stack.Back(destroy: false);
        // Parking the instance instead of destroying it ends the reference too.
        Assert.Null(ScoreBase.Ins);

        Stack.Cover([template], false, 3, "");
        Stack.Node.Destroy();
        Assert.Null(ScoreBase.Ins);
    }

    [Fact]
    public void Parked_instances_come_back_oldest_first_and_a_destroyed_one_is_skipped()
    {
        var template = PageProbe.Named("A");
        Node[] parked = [Stack.Spawn(template), Stack.Spawn(template), Stack.Spawn(template)];
        Array.ForEach(parked, instance => Stack.Despawn(instance, destroy: false));
        parked[0].Destroy();
        PageProbe.Take();
        _game.ExpectError("生成物体:A时出错");

        // This instance is parked already, so the call does nothing, even with destroy set: it is
        // handed out again below.
        Stack.Despawn(parked[1], destroy: true);
        // The instance destroyed above is first in line; it is skipped with one error and the next
        // two come back in order.
        Assert.Equal(parked[1..], [Stack.Spawn(template), Stack.Spawn(template)]);
        Assert.Equal("A.on A.spawned A.on A.spawned", PageProbe.Take());
        Assert.Single(_game.Errors);

        Stack.Clean(destroy: true);
        // Clean also destroys the two instances that are in use, not just parked ones.
        Assert.DoesNotContain(parked, instance => instance.IsAlive);
    }

    private static UIGroup Cover(params string[] names) => Stack.Cover(names.Select(PageProbe.Named), false);

    private static UIGroup Overlay(params string[] names) => Stack.Overlay(names.Select(PageProbe.Named));

    private static PageProbe ProbeOf(UIGroup group) => group[0].Instance.Get<PageProbe>()!;

    /// <summary>
    /// Orders are given relative to the base order of the screen, so the lowest item reads 0.
    /// </summary>
    private static IEnumerable<int> Orders(params UIGroup[] groups) =>
        groups.SelectMany(group => group).Select(item => item.InstanceCanvas!.SortingOrder - TestScreen.BaseOrder);

    public abstract class ScoreBase : SingleUiBehaviour<ScoreBase>
    {
        public string Received { get; private set; } = "";

        /// <summary>
        /// Called with the arguments of the show, after Ins has been set; "not shown" in the text
        /// would reveal a wrong order.
        /// </summary>
        private void OnUIShowArgs(int score, string? player) =>
            Received = $"{score} by {player ?? "nobody"}, {(Ins == this ? "shown" : "not shown")}";
    }

    public sealed class ScoreDialog : ScoreBase;

    public sealed class ClosesAtOnce : UIBehaviour
    {
        public override void OnUIShow(object[] args) => Close();
    }

    public sealed class OpensDialogOnWake : UIBehaviour
    {
        protected override void OnWake() => Overlay("Dialog");
    }
}
