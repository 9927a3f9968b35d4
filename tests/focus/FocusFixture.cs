/*
 * Gives the focus tests a running screen with key navigation switched on, and short ways to build
 * pages of items. Item and Root produce markup, Page and Dialog open it and wait until the focus
 * has settled, and FocusAfter presses keys and names the item reached. The page's root is added
 * here, so tests pass just its contents.
 */
using KestPlugin.Focus;
using KestUI;
using Trefoil.Tests.Ui;

namespace Trefoil.Tests.Focus;

/// <summary>Counts the clicks on its node.</summary>
public sealed class ClickCount : Component, IPointerClick
{
    public int Count { get; private set; }

    public void OnPointerClick(PointerEvent pointer) => Count++;
}

/// <summary>A screen with a page stack and the marker, and the mode switched on.</summary>
public abstract class FocusFixture : IDisposable
{
    /// <summary>
    /// Property initializers run before the constructor's body, so the game has started by the time
    /// the manager is asked for.
    /// </summary>
    protected FocusFixture() => Manager.Enable = true;

    protected static FocusManager Manager => FocusManager.Ins;

    protected Harness Game { get; } = TestScreen.Start();

    protected string? FocusedName => Game.Focused?.Name;

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>
    /// The text in with goes into the tag as it stands, so it must be complete attributes. kind is
    /// the tag's name.
    /// </summary>
    protected static string Item(string name, string at = "0 0", string with = "", string kind = nameof(FocusItem)) =>
        $"""<{kind} name="{name}" at="{at}" size="100" {with}><ClickCount /></{kind}>""";

    protected static string Root(string name, string with, params string[] nodes) =>
        $"""<FocusRoot name="{name}" anchor="fill" {with}>{string.Concat(nodes)}</FocusRoot>""";

    protected UIGroup Page(params string[] nodes) => Settled(TestScreen.Page(Root("Page", "", nodes)));

    protected UIGroup Dialog(params string[] nodes) => Settled(TestScreen.Dialog(Root("Dialog", "", nodes)));

    /// <summary>
    /// The argument is evaluated first, so the screen is already open when the settling begins.
    /// </summary>
    protected T Settled<T>(T opened)
    {
        Game.SettleFocus();
        return opened;
    }

    protected int Clicks(string name) => Game.Find<ClickCount>(name).Count;

    protected FocusItem ItemOn(string name) => Game.Find<FocusItem>(name);

    protected string? FocusAfter(params Key[] keys)
    {
        // The keys follow one another without settling in between; the focus is awaited once,
        // after the last.
        Array.ForEach(keys, key => Game.Press(key));
        Game.SettleFocus();
        return FocusedName;
    }
}
