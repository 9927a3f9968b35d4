/*
 * Checks how the Escape key and close buttons act on a stack of open UI groups. A page with a
 * MenuBackBtn lies at the bottom, and tests put dialogs or the wait page on top of it. After
 * pressing Escape or clicking, they look at which groups are still open or which one is on top.
 */
using GameUI;
using KestUI;

namespace Trefoil.Tests.Ui;

public sealed class BackButtonTests : IDisposable
{
    private const string Closable = """<DialogFrame back="true" />""";

    /// <summary>
    /// Must stay above _page: field initialisers run in the order they are written, and the page
    /// needs a running game.
    /// </summary>
    private readonly Harness _game = TestScreen.Start();
    private readonly UIGroup _page = TestScreen.Page("""<Node anchor="fill"><RoundButton><MenuBackBtn /></RoundButton></Node>""");

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Each_escape_closes_one_group()
    {
        UIGroup[] groups = [_page, TestScreen.Dialog(Closable), TestScreen.Dialog(Closable)];

        // The numbers are how many groups remain open after each press, counted from the bottom.
        // The fourth press finds nothing open and must do no harm.
        foreach (var stillOpen in new[] { 2, 1, 0, 0 })
        {
            _game.Press(Key.Escape);
            Assert.Equal(groups[..stillOpen], groups.Where(group => group.IsOpen));
        }
    }

    [Fact]
    public void One_release_does_not_also_close_the_group_that_it_has_brought_to_the_top()
    {
        TestScreen.Dialog(Closable);

        // Once shown anew, the page's button looks at the keys after the dialog's does.
        _page[0].Instance.SetActive(false);
        _game.Step();
        _page[0].Instance.SetActive(true);
        // The dialog closes first in this frame, which puts the page on top just before its button
        // checks the same key. The release has to count as used by then.
        _game.Press(Key.Escape);

        Assert.Same(_page, TestScreen.Ins.TopGroup);
    }

    /// <summary>
    /// In turn: a dialog without a back setting, an inactive close button, a button told to ignore
    /// the key, and a dialog with a close handler whose escape setting is empty. The page below
    /// must stay open too, so the key does not fall through to it.
    /// </summary>
    [Theory]
    [InlineData("<DialogFrame />")]
    [InlineData("""<Node><CloseButton active="false"><MenuBackBtn /></CloseButton></Node>""")]
    [InlineData("""<Node><CloseButton><MenuBackBtn dontRespondToEscapeKey="true" /></CloseButton></Node>""")]
    [InlineData("""<DialogFrame onClose="Close" escape=""><UIBehaviour /></DialogFrame>""")]
    public void Escape_closes_nothing_when_the_top_group_does_not_answer_it(string xml)
    {
        var top = TestScreen.Dialog(xml);

        _game.Press(Key.Escape);

        Assert.True(top.IsOpen && _page.IsOpen);
    }

    [Fact]
    public void Escape_calls_the_handler_of_a_dialog_that_has_its_own()
    {
        TestScreen.Dialog("""<DialogFrame onClose="Close"><UIBehaviour /></DialogFrame>""");

        _game.Press(Key.Escape);

        Assert.Same(_page, TestScreen.Ins.TopGroup);
    }

    [Fact]
    public void Nothing_closes_while_the_wait_page_is_up()
    {
        var wait = WaitingDialog.Show();
        _game.Press(Key.Escape);
        // The page's button cannot be reached by the pointer either while the wait page covers it.
        Assert.Null(_game.SpotOn(_game.Find("Page/Button")));

        // Even a dialog opened after the wait page is held, against both key and click, until the
        // wait page is closed.
        var dialog = TestScreen.Dialog(Closable);
        _game.Wait(1);
        _game.Press(Key.Escape);
        _game.Click("Close");
        Assert.True(dialog.IsOpen && wait.IsOpen);

        wait.Close();
        _game.Click("Close");
        Assert.Same(_page, TestScreen.Ins.TopGroup);
    }

    [Fact]
    public void Escape_is_left_to_a_card_that_confines_the_keys()
    {
        // The keys stay confined until this is disposed at the end of the test, so the page's back
        // button does not see Escape.
        using var card = Input.Confine(new Node("Card"));

        _game.Press(Key.Escape);

        Assert.True(_page.IsOpen);
    }
}
