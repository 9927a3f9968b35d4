/*
 * Tests small input controls through a running harness: a button that repeats while held, tabs, a
 * settings toggle and a component that shows or hides nodes by asking a method. Templates name
 * their handlers as text, and these are found on ControlPage, which counts clicks and logs tab
 * changes. The tests send pointer events or clicks and then read those records or the texts on
 * screen.
 */
using UI;

namespace Trefoil.Tests.Ui;

public sealed class ControlTests : IDisposable
{
    private const string Repeater = """
        <ControlPage><Empty4Raycast name="Plus" size="200"><LongPressButton m_OnClick="Count" /></Empty4Raycast></ControlPage>
        """;

    private readonly Harness _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// A hold of up to 1.4 seconds still counts as one click; by 2.2 seconds repeating has brought
    /// it to three.
    /// </summary>
    [Theory]
    [InlineData(0.1, 1)]
    [InlineData(1.4, 1)]
    [InlineData(2.2, 3)]
    public void A_held_button_repeats_its_click(double seconds, int clicks)
    {
        var page = _game.Show(Repeater).Get<ControlPage>()!;

        _game.Do(new InputEvent(InputKind.PointerDown, Device.ScreenSize / 2));
        _game.Wait(seconds);
        _game.Do(new InputEvent(InputKind.PointerUp, Device.ScreenSize / 2));
        // Time goes on after the release, so a button that kept repeating would be caught by the
        // count.
        _game.Wait(2);

        Assert.Equal(clicks, page.Clicks);
    }

    [Fact]
    public void A_button_that_was_released_while_hidden_does_not_go_on_repeating()
    {
        var page = _game.Show(Repeater).Get<ControlPage>()!;

        _game.Do(new InputEvent(InputKind.PointerDown, Device.ScreenSize / 2));
        // Hidden at this point, the button never receives the release below. Hiding must therefore
        // end the hold by itself, or the repeats would start again once it is shown.
        page.Node.SetActive(false);
        _game.Do(new InputEvent(InputKind.PointerUp, Device.ScreenSize / 2));
        page.Node.SetActive(true);
        _game.Wait(2);

        Assert.Equal(0, page.Clicks);
    }

    [Fact]
    public void Choosing_a_tab_leaves_the_others_first()
    {
        var page = _game.Show($"<ControlPage>{Tab("A", -300)}{Tab("B", 0)}{Tab("C", 300)}</ControlPage>").Get<ControlPage>()!;
        _game.Find<TabBtn>("A").SetActive(true);
        // Drops the notes made by selecting A, leaving only those of the click.
        page.TabChanges.Clear();

        _game.Click("B");

        // C is told to leave although it was not selected, and B is switched on only after the
        // others, so two tabs are never active together.
        Assert.Equal(["A False", "C False", "B True"], page.TabChanges);
        Assert.Equal(["A off", "B on", "B content", "C off"], _game.Texts);

        // The tabs are 200 wide and 300 apart, so they do not overlap and a click hits just one.
        static string Tab(string name, int x) => $"""
            <Empty4Raycast name="{name}" at="{x} 0" size="200">
              <Toggle onChange="OnToggleOn" />
              <TabBtn activeNode="#On" disactiveNode="#Off" contents="#Content" customArg="{name}" onActiveChange="NoteTab" />
              <Label name="On" text="{name} on" /><Label name="Off" text="{name} off" />
              <Label name="Content" text="{name} content" />
            </Empty4Raycast>
            """;
    }

    [Fact]
    public void A_setting_swaps_its_graphics_with_each_click()
    {
        _game.Show("""
            <Picture name="Setting" size="100">
              <Toggle />
              <SettingToggle onNode="#On" offNode="#Off" /><Label name="On" text="on" /><Label name="Off" text="off" />
            </Picture>
            """);

        _game.Click("Setting");
        Assert.Equal(["on"], _game.Texts);
        _game.Click("Setting");
        Assert.Equal(["off"], _game.Texts);
    }

    /// <summary>
    /// Yes returns true, so the label shows, or hides when show is false. Without targets the
    /// setting acts on its own node; with them it acts on those instead. A method that is missing
    /// or returns no bool changes nothing and logs an error.
    /// </summary>
    [Theory]
    [InlineData("""funcName="Yes" """, "own other", null)]
    [InlineData("""funcName="Yes" show="false" """, "other", null)]
    [InlineData("""funcName="Yes" show="false" targets="#Other" """, "own", null)]
    [InlineData("""funcName="Nope" show="false" """, "own other", "ShowByFunc: ControlPage.Nope not found!")]
    [InlineData("""funcName="Count" """, "own other", "ShowByFunc: ControlPage.Count should return bool!")]
    public void A_method_decides_what_shows(string settings, string shown, string? error)
    {
        // Set for all rows, though just the last two log an error; the final assertion tells them
        // apart.
        _game.ExpectError("ShowByFunc");

        _game.Show($"""
            <ControlPage name="Page">
              <Label name="Own" text="own"><ShowByFunc invokeTarget="#Page" {settings} /></Label>
              <Label name="Other" text="other" />
            </ControlPage>
            """);

        Assert.Equal(shown, string.Join(' ', _game.Texts));
        Assert.Equal(error, _game.Errors.SingleOrDefault());
    }

    public sealed class ControlPage : Component
    {
        public int Clicks { get; private set; }

        public List<string> TabChanges { get; } = [];

        public void Count() => Clicks++;

        /// <summary>
        /// The name comes from the tab's customArg, so one handler serves all three tabs.
        /// </summary>
        public void NoteTab(bool active, string name) => TabChanges.Add($"{name} {active}");

        /// <summary>
        /// Not public, which shows that the lookup by name also finds internal methods. It returns
        /// true as long as the page exists.
        /// </summary>
        internal bool Yes() => IsAlive;
    }
}
