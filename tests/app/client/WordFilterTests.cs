/*
 * Checks how the client's word filter masks listed words, with or without gaps between their
 * letters, and what it returns when it only checks or has no word list. The tests step a booted
 * game a few frames before they use the client's filter.
 */
using GameClient;

namespace Trefoil.Tests.App;

public class WordFilterTests
{
    [Theory]
    [InlineData("Jerk boy", 0, "*", "**** boy")]
    [InlineData("jerk, JERK, 笨蛋", 0, "*", "****, ****, **")]
    [InlineData("j-e-r-k", 1, "*", "*******")]
    [InlineData("j-e-r-k", 0, "*", "j-e-r-k")]
    [InlineData("j-jerk", 0, "*", "j-jerk")]
    [InlineData("jerk jerk", 0, "<>", "<><><><> <><><><>")]
    [InlineData("jerk", 0, "JERK", "JERKJERKJERKJERK")]
    [InlineData("jerk", 0, "jerk", "jerk")]
    [InlineData("", 3, "*", "")]
    public void A_listed_word_is_masked_with_its_gaps(string text, int widestGap, string mask, string expected)
    {
        using var game = new GameHarness();
        game.Step(5);

        var found = Client.Ins.WordFilter.Filter(text, out var result, widestGap, replace_str: mask);

        // The return value follows the change in the text, so masking "jerk" with "jerk" counts as
        // not found.
        Assert.Equal((expected != text, expected), (found, result));
    }

    [Fact]
    public void A_check_only_trims_and_a_filter_without_its_list_finds_nothing()
    {
        using var game = new GameHarness();
        game.Step(5);

        Assert.True(Client.Ins.WordFilter.Filter(" a jerk ", out var result, check_only: true, bTrim: true));
        Assert.Equal("a jerk", result);
        Assert.False(new WordFilterModule().Filter("jerk", out _));
    }
}
