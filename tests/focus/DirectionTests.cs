/*
 * Checks how an arrow key picks the next focus item: by fixed links first, then by a search that
 * weighs direction, distance and root. Each test lays out a page with Start at the centre and
 * candidates at known offsets, presses one arrow and compares the name that ends up focused. The
 * weights and links are written on Start, since the item being left decides where the arrow goes.
 */
using KestPlugin.Focus;
using UI;

namespace Trefoil.Tests.Focus;

public class DirectionTests : FocusFixture
{
    /// <summary>
    /// P at 17 98 lies almost straight up: its cosine to the arrow is 17 / 99.5 = 0.17, too little
    /// by default but enough for a dot of 0.1. P at 100 50 is 27 degrees off and 112 away, and by
    /// default loses to Q dead ahead at 500. With disWeight 420 it wins against 500 but not against
    /// 380. Mirrored candidates score the same, and the first on the page is taken.
    /// </summary>
    [Theory]
    [InlineData("", "100 100", "-100 0", "P")]
    [InlineData("", "17 98", "-100 0", "Start")]
    [InlineData("dot='0.1'", "17 98", "-100 0", "P")]
    [InlineData("", "100 50", "100 -50", "P")]
    [InlineData("", "100 50", "500 0", "Q")]
    [InlineData("disWeight='420'", "100 50", "500 0", "P")]
    [InlineData("disWeight='420'", "100 50", "380 0", "Q")]
    [InlineData("disWeight='420' angleWeight='40'", "100 50", "500 0", "Q")]
    [InlineData("disWeight='-1000'", "100 0", "200 0", "Start")]
    public void An_arrow_goes_to_the_best_score_within_its_angle(string weights, string p, string q, string reached)
    {
        Page(Item("Start", with: weights), Item("P", p), Item("Q", q));

        Assert.Equal(reached, FocusAfter(Key.Right));
    }

    /// <summary>
    /// Stranger is nearer and dead ahead, so Own can win only through the weight for sharing
    /// Start's root.
    /// </summary>
    [Theory]
    [InlineData(0, "Stranger")]
    [InlineData(1, "Own")]
    public void The_root_weight_favours_the_items_own_root(float weight, string reached)
    {
        Page(
            Root("One", "rootLayer='1'", Item("Start", with: $"rootWeight='{weight}'"), Item("Own", "300 100")),
            Root("Two", "rootLayer='1'", Item("Stranger", "200 0")));

        Assert.Equal(reached, FocusAfter(Key.Right));
    }

    /// <summary>
    /// Below lies against the arrow, so only a link can lead there. An inactive target is passed
    /// over, for the next link in a list or else for the search. An offset of 300 puts Near behind
    /// the starting point, which leaves Far.
    /// </summary>
    [Theory]
    [InlineData(nameof(FocusItem), "disableUp='true' up='#Below'", "Start", true)]
    [InlineData(nameof(FocusItem), "up='#Below'", "Below", false)]
    [InlineData(nameof(FocusItem), "up='#Off'", "Near", false)]
    [InlineData(nameof(FocusItem), "offsetPos='0 300'", "Far", false)]
    [InlineData(nameof(FocusItem), "forceFocusPos='#Far'", "Near", false)]
    [InlineData(nameof(FocusItemMulti), "ups='#Off #Below #Far'", "Below", false)]
    [InlineData(nameof(FocusItemMulti), "ups='#Below' up='#Far'", "Far", false)]
    [InlineData(nameof(FocusItemMulti), "ups='#Off' downs='#Far'", "Near", false)]
    [InlineData(nameof(FocusItemWithExcept), "upExcept='#Near'", "Far", false)]
    [InlineData(nameof(FocusItemWithExcept), "downExcept='#Near'", "Near", false)]
    [InlineData(nameof(FocusItemWithExcept), "up='#Below'", "Below", true)]
    public void Fixed_links_come_before_the_search(string kind, string links, string reached, bool staysPreferred)
    {
        Page(
            Item("Start", with: $"firstFocus='true' {links}", kind: kind),
            Item("Off", "0 100", "isActive='false'"),
            Item("Near", "0 200"),
            Item("Far", "0 400"),
            Item("Below", "0 -200"));

        // The key is pressed while the left value is worked out, so FirstFocus is read after the
        // move. The order of the two matters.
        Assert.Equal((reached, staysPreferred), (FocusAfter(Key.Up), ItemOn("Start").FirstFocus));
    }

    /// <summary>
    /// ignoreAlpha makes up for a transparent picture or group, but not for a picture that takes no
    /// hits.
    /// </summary>
    [Theory]
    [InlineData("<Picture />", "", false, true)]
    [InlineData("<Picture />", "", true, false)]
    [InlineData("<Picture takesHits='false' />", "ignoreAlpha='true'", false, false)]
    [InlineData("<Picture color='ink 0' />", "", false, false)]
    [InlineData("<AlphaGroup alpha='0' />", "", false, false)]
    [InlineData("<AlphaGroup alpha='0' /><Picture color='ink 0' />", "ignoreAlpha='true'", false, true)]
    public void A_greyed_or_unseen_item_takes_no_focus(string look, string with, bool isGrey, bool isReached)
    {
        Page(Item("Start"), $"<FocusItem name='Next' at='200 0' {with}>{look}</FocusItem>");
        if (isGrey)
        {
            QuixGrey.SetGreyMaterail(Game.Find<Picture>("Next"), true);
        }

        Assert.Equal(isReached ? "Next" : "Start", FocusAfter(Key.Right));
    }

    [Fact]
    public void A_candidate_on_the_very_same_spot_is_reported_and_skipped()
    {
        Page(Item("Start", with: "dot='-0.5'"), Item("Twin"), Item("Next", "200 0"));
        // Twin has no direction from Start, so it cannot be ranked. The error has to be announced
        // before the key that causes it.
        Game.ExpectError("找到完全重合的点，跳过Twin");

        Assert.Equal("Next", FocusAfter(Key.Right));
        Assert.Single(Game.Errors);
    }
}
