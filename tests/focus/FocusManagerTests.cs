/*
 * Shows small pages and dialogs built from strings, presses keys on them and asserts which item
 * the focus manager has picked. The tests go from the choice of the owning root and the opening
 * item, through what a dialog, a wait page or a late item does to the focus, to delayed requests
 * and callbacks. The manager keeps its state through a whole test, so the moment at which a
 * setting is switched or a page shown is part of the scenario.
 */
using GameUI;
using KestPlugin.Focus;
using Trefoil.Tests.Ui;
using UI;

namespace Trefoil.Tests.Focus;

public class FocusManagerTests : FocusFixture
{
    /// <summary>
    /// B is given no place and lies between the other two, so one press of Right from A ends on B.
    /// </summary>
    private static string[] Row => [Item("A", "-200 0"), Item("B"), Item("C", "200 0")];

    [Fact]
    public void With_the_mode_off_nothing_is_focused_or_clicked()
    {
        Manager.Enable = false;
        Page([.. Row, Item("Back", kind: nameof(FocusCancelItem))]);

        Game.PressOk();

        Assert.Null(FocusAfter(Key.Right, Key.JoystickButton1));
        Assert.Equal((0, 0), (Clicks("A"), Clicks("Back")));
        // No container is kept while the mode is off, yet the cancel item is listed, so its
        // registration does not depend on the mode.
        Assert.Empty(Manager.Containers);
        Assert.Single(Manager.CancelItems);
    }

    [Fact]
    public void A_key_does_nothing_while_the_mode_is_off_and_acts_once_when_it_is_on_again()
    {
        Page(Row);
        Manager.Enable = false;
        Game.PressOk();
        Assert.Equal("A", FocusAfter(Key.Right));

        Manager.Enable = true;
        Game.PressOk();

        Assert.Equal("B", FocusAfter(Key.Right));
        // One click and not two: the OK pressed while the mode was off is dropped, not kept for
        // later.
        Assert.Equal(1, Clicks("A"));
    }

    /// <summary>
    /// At equal priority the newer root wins, while a higher priority beats age. Two roots that
    /// share rootLayer 2 pool their items: at equal priority both may take the default focus, hence
    /// 2 and 2, and the first one gets it. Once the second has priority 1, the default comes from
    /// that root alone but arrows may still reach both, hence 1 and 2.
    /// </summary>
    [Theory]
    [InlineData("priorityLevel='5'", "priorityLevel='5'", "Second", 1, 1)]
    [InlineData("priorityLevel='6'", "priorityLevel='5'", "First", 1, 1)]
    [InlineData("rootLayer='2'", "rootLayer='2'", "First", 2, 2)]
    [InlineData("rootLayer='2'", "rootLayer='2' priorityLevel='1'", "Second", 1, 2)]
    public void The_highest_and_newest_root_owns_the_focus_and_a_layer_shares_it(
        string first, string second, string focused, int defaultCandidates, int moveCandidates)
    {
        Page(Root("One", first, Item("First")), Root("Two", second, Item("Second", "200 0")));

        Assert.Equal(focused, FocusedName);
        Assert.Equal((defaultCandidates, moveCandidates), (Manager.LastFocusItems!.Count, Manager.CurrentFocusItems!.Count));
    }

    [Fact]
    public void Items_without_a_root_work_and_rank_as_priority_zero()
    {
        Settled(Game.Show($"<Node>{Item("A", with: "traceFirstFocus='true'")}{Item("B", "200 0")}</Node>"));
        Game.PressOk();
        Assert.Equal("B", FocusAfter(Key.Right));

        // Priority -1 ranks below the items without a root, so this newer page leaves the focus on
        // B. The next root names no priority, ties with them and wins by being newer.
        Settled(Game.Show(Root("Low", "priorityLevel='-1'", Item("Lower"))));
        Assert.Equal("B", FocusedName);

        Settled(Game.Show(Root("Level", "", Item("Newer"))));
        Assert.Equal("Newer", FocusedName);
    }

    /// <summary>
    /// Without a mark the first item wins. A firstFocus item beats the order, but is passed over
    /// when it is inactive, and forceFirstFocus on C beats firstFocus on B although B comes
    /// earlier.
    /// </summary>
    [Theory]
    [InlineData("", "", "A")]
    [InlineData("", "firstFocus='true'", "C")]
    [InlineData("firstFocus='true' isActive='false'", "firstFocus='true'", "C")]
    [InlineData("firstFocus='true'", "forceFirstFocus='true'", "C")]
    public void A_page_opens_on_its_forced_preferred_or_first_item(string b, string c, string focused)
    {
        Page(Item("A"), Item("B", with: b), Item("C", with: c));

        Assert.Equal(focused, FocusedName);
    }

    [Theory]
    [InlineData("firstFocus='true'", "B")]
    [InlineData("forceFirstFocus='true'", "Late")]
    public void Only_a_forced_newcomer_takes_the_focus_from_an_item_of_its_root(string with, string focused)
    {
        // Late stays switched off until the focus has moved on to B, so that it joins an open
        // page. There firstFocus no longer counts, and only forceFirstFocus pulls the focus over.
        Page([.. Row, Item("Late", "0 300", $"active='false' {with}")]);
        Game.Press(Key.Right);

        Game.Find("Page").Find("Late")!.SetActive(true);

        Assert.Equal(focused, FocusAfter());
    }

    [Theory]
    [InlineData(true, true, "B")]
    [InlineData(false, true, "B")]
    [InlineData(true, false, "A")]
    public void The_focus_stays_in_what_has_opened_and_then_returns_to_the_item_clicked_last_or_else_the_first(
        bool isDialog, bool isClicked, string returnedTo)
    {
        Page(Row);
        // Both branches bring the focus to B, but only the first clicks it. What is remembered is
        // the click: after a mere move the focus returns to A.
        if (isClicked)
        {
            Game.Choose("B");
        }
        else
        {
            Game.Press(Key.Right);
        }

        var above = isDialog ? Dialog(Item("Ok", "0 300")) : Page(Item("Ok", "0 300"));
        // Ok lies above the row, so Down would lead into the row if the page behind still took
        // part.
        Assert.Equal("Ok", FocusAfter(Key.Down));

        above.Close();
        Assert.Equal(returnedTo, FocusAfter());
    }

    [Fact]
    public void A_page_that_gains_its_items_under_a_dialog_does_not_take_the_focus()
    {
        Page(Item("Late", with: "active='false'"));
        Dialog(Item("Ok"));

        Game.Find("Page").Find("Late")!.SetActive(true);

        Assert.Equal("Ok", FocusAfter());
    }

    [Theory]
    [InlineData("a dialog that has only just opened")]
    [InlineData("the wait page")]
    [InlineData("the busy indicator")]
    [InlineData("a card of the host")]
    [InlineData("the root's blocker")]
    public void No_key_reaches_what_is_behind(string obstacle)
    {
        Page(Item("A"), Item("Back", kind: nameof(FocusCancelItem)), Item("Menu", kind: nameof(FocusMenuItem)));
        Game.Wait(1);
        // The last arm opens its dialog without settling it, so that the keys arrive while it is
        // still opening.
        Action block = obstacle switch
        {
            "the wait page" => () => WaitingDialog.Show(),
            "the busy indicator" => WaitTip.Show,
            "a card of the host" => () => Input.Confine(Game.Stage),
            "the root's blocker" => () => Game.Find<FocusRoot>().Blocker = Game.Stage,
            _ => () => TestScreen.Dialog(Root("Dialog", "", Item("Ok"))),
        };

        block();
        Game.Press(Key.Return, Key.JoystickButton1, Key.Menu);

        Assert.Equal((0, 0, 0), (Clicks("A"), Clicks("Back"), Clicks("Menu")));
        // The focus may remain on A behind the obstacle as long as the marker does not show it.
        Assert.False(FocusedName == "A" && Game.Sees("FocusMarker"));
    }

    [Fact]
    public void The_top_dialog_gets_the_focus_back_after_it_was_chosen_anew_behind_the_wait_page()
    {
        Page(Root("Panel", "priorityLevel='1'", Item("Cell")));
        Dialog(Item("Buy"));
        var wait = WaitingDialog.Show();
        // Confirm comes and goes while the wait page is up, so Buy becomes the top dialog again at
        // a time when it cannot receive keys. Closing the wait page must still hand the focus to
        // it.
        Dialog(Item("Confirm")).Close();
        Game.SettleFocus();

        wait.Close();

        Assert.Equal("Buy", FocusAfter());
    }

    [Fact]
    public void An_item_that_goes_before_it_has_registered_does_not_hold_up_the_default_focus()
    {
        Page(Row);
        var dialog = Dialog(Item("Ok"), Item("Fleeting", with: "active='false'"));

        Game.Find("Dialog").Find("Fleeting")!.SetActive(true);
        // Closes the dialog straight after Fleeting was switched on, so the item goes without
        // having registered.
        dialog.Close();

        Assert.Equal("A", FocusAfter());
    }

    [Fact]
    public void A_traced_item_is_found_again_on_a_new_page_until_the_focus_moves_off_it()
    {
        string[] items = [Item("A"), Item("B", "200 0", "traceFirstFocus='true'")];
        var page = Page(items);
        Game.Choose("B");
        page.Close();

        page = Page(items);
        Assert.Equal("B", FocusedName);

        // Leaving B ends the trace, so the third page opens on its first item again, where the
        // second opened on B.
        Game.Press(Key.Left);
        page.Close();
        Page(items);
        Assert.Equal("A", FocusedName);
    }

    [Fact]
    public void A_delayed_focus_comes_after_four_frames_and_never_leaves_the_root()
    {
        Page(Item("Below"));
        Dialog(Row);

        Manager.FocusDelayed(ItemOn("C"));
        // Below is outside the dialog's root. Though requested last, it neither gets the focus nor
        // displaces the request for C.
        Manager.FocusDelayed(ItemOn("Below"));
        Game.Step(3);
        Assert.Equal("A", FocusedName);

        Game.Step();
        Assert.Equal("C", FocusedName);
    }

    [Fact]
    public void Callbacks_tell_each_change_once_and_only_a_guide_item_speaks_while_clicks_are_off()
    {
        var page = Page(Item("A"), Item("B", "200 0"), Item("Guide", "400 0", kind: nameof(FocusGuideItem)));
        var told = new List<string>();
        Manager.OnLoseFocus = () => told.Add("none");
        foreach (var item in Manager.CurrentFocusItems!)
        {
            (item.OnGetFocus, item.OnLoseFocus) = (() => told.Add($"+{item.Node.Name}"), () => told.Add($"-{item.Node.Name}"));
        }

        // Left finds nothing beside A and reports nothing, then Right gives -A and +B. With clicks
        // off, the way to Guide and back adds +Guide alone: -B, -Guide and a second +B are absent.
        // Closing the page adds a single "none".
        FocusAfter(Key.Left, Key.Right);
        Manager.ClickEnable = false;
        Game.PressOk();
        Assert.Equal(0, Clicks("B"));
        FocusAfter(Key.Right, Key.Left);
        page.Close();
        Game.SettleFocus();

        Assert.Equal(["-A", "+B", "+Guide", "none"], told);
    }
}
