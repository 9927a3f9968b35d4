/*
 * Lays out the gallery's screens in each language and window size and fails on what LayoutFaults
 * reports. A second test shows a layout broken on purpose, to prove that LayoutFaults notices such
 * faults at all.
 */
using UI;

namespace Trefoil.Tests.Assets;

public class GalleryTests
{
    public static TheoryData<string> ScreenNames => [.. Gallery.Screens.Select(screen => screen.Name)];

    [Theory]
    [MemberData(nameof(ScreenNames))]
    public void A_screen_holds_its_texts_and_controls_in_every_language_and_window(string name)
    {
        var screen = Gallery.Screens.Single(screen => screen.Name == name);
        // Faults are gathered over all languages and sizes, so one failure lists them together.
        var faults = new List<string>();
        foreach (var language in Gallery.Languages)
        {
            // A language gets one visit, begun at the first size; the sizes are then applied by
            // resizing the running game.
            screen.Visit(language, Gallery.Sizes[0], game =>
            {
                foreach (var size in Gallery.Sizes)
                {
                    game.Resize(size.Width, size.Height);
                    faults.AddRange(LayoutFaults.OnScreen().Select(fault => $"{language} {size}: {fault}"));
                }
            });
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Fact]
    public void The_check_notices_a_cut_text_a_bare_key_and_stray_controls()
    {
        using var game = new GameHarness();
        game.Wait(1);
        game.Show($"""
            <Node>
              <Label name="Cut" size="40 20" shrink="false" text="Far too long for its box" />
              <Label name="Bare" size="1000 100" text="{LString.UI_COIN_NOT_ENOUGH}" />
              <Button name="Stray" at="520 0" size="100" />
              <Button name="Low" at="0 -880" size="100" />
            </Node>
            """);

        // Collection wants exactly four faults in this order, so a missed fault fails, and so does
        // an extra one.
        Assert.Collection(
            LayoutFaults.OnScreen(),
            fault => Assert.Contains("Cut cannot hold", fault),
            fault => Assert.Contains("Bare shows the key", fault),
            fault => Assert.Contains("Stray leaves the screen", fault),
            fault => Assert.Contains("Low lies under the banner", fault));
    }
}
