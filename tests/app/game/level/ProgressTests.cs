/*
 * Checks how level progress is loaded from the save, how a win changes it, and how ended plays
 * lead to an interstitial ad. Each test that needs stored progress boots the game with a
 * hand-written ModLevel section, drives Level directly or through the bot, and then reads the
 * level state, the written save or the calls recorded by the host. A level has to be opened or
 * initialised before it can be won or replayed here.
 */
using GameClient;

namespace Trefoil.Tests.Puzzle;

public class ProgressTests : PlayTest
{
    /// <summary>
    /// Joins the stars of levels 1 to 4 with spaces; -1 stands for a level without a result, so "3
    /// 0 -1 -1" has two such levels.
    /// </summary>
    private static string FirstStars => string.Join(' ', Level.GetLevelInfos().Take(4).Select(info => info.StarsCount));

    /// <summary>
    /// Out-of-range values are clamped: 9 stars become 3, while -4 becomes 0 for level 2, within
    /// the highest level 2, but -1 for level 4, beyond it. 4294967298 is 2^32 + 2, so cutting it to
    /// 32 bits would give 2 instead of the expected 100.
    /// </summary>
    [Theory]
    [InlineData("7", "0 -1 -1 -1", 1)]
    [InlineData("""{"LevelInfo":{"1":{"Stars":3},"2":{},"abc":{"Stars":1},"999":{"Stars":1}}}""", "3 0 -1 -1", 1)]
    [InlineData("""{"LevelInfo":{"1":{"Stars":9},"2":{"Stars":-4},"4":{"Stars":-4}},"UnlockMaxLevel":2}""", "3 0 -1 -1", 2)]
    [InlineData("""{"LevelInfo":{"1":{"Stars":2},"2":"x","3":{"Stars":1},"4":[]},"UnlockMaxLevel":3}""", "2 0 1 -1", 3)]
    [InlineData("""{"UnlockMaxLevel":4294967298}""", "0 -1 -1 -1", 100)]
    [InlineData("""{"LevelInfo":[],"UnlockMaxLevel":-3}""", "0 -1 -1 -1", 1)]
    public void Saved_progress_is_read_leniently_and_brought_into_range(string section, string stars, int highest)
    {
        Boot($$"""{"ModLevel":{{section}}}""");

        Assert.Equal((stars, highest), (FirstStars, Level.UnlockMaxLevel));
    }

    [Fact]
    public void A_win_is_reported_and_saved_at_once_and_unlocks_the_next_level()
    {
        Boot("""{"ModLevel":{"LevelInfo":{"1":{"Stars":1},"2":{"Stars":0}},"UnlockMaxLevel":2}}""");
        Bot.Open(2);

        Bot.Win();

        // The save is read with no wait after the win, so a delayed write would fail here.
        Assert.Equal(
            """{"LevelInfo":{"1":{"Stars":1},"2":{"Stars":3},"3":{"Stars":0}},"UnlockMaxLevel":3}""",
            Game.ReadSave()["ModLevel"].ToString());
        Assert.Equal(["Level_Complete_2", "Level_Success_2"], Game.Host.Actions);
        // Levels 1 to 3 hold 1 + 3 + 0 = 4 stars, and 300 is three for each of 100 levels.
        Assert.Equal((4, 300), (Level.OwnStars, Level.TotalStars));
    }

    /// <summary>
    /// The marks are 80, 50 and 20 seconds, and a time equal to a mark falls to the lower count.
    /// </summary>
    [Theory]
    [InlineData(80.01f, 3)]
    [InlineData(80, 2)]
    [InlineData(50, 1)]
    [InlineData(20, 0)]
    public void Stars_need_strictly_more_time_than_their_mark(float left, int stars) =>
        Assert.Equal(stars, new LevelModule { LeftOverTime = left }.GetStars());

    [Theory]
    [InlineData(1, 3, "2 -1 3 -1", 3, 2)]
    [InlineData(2, 2, "2 1 3 -1", 3, 3)]
    [InlineData(100, 100, "2 -1 3 -1", 100, 100)]
    public void A_win_takes_no_stars_away_and_unlocks_only_beyond_the_highest_level(
        int level, int highest, string stars, int highestAfter, int next)
    {
        Boot($$$"""{"ModLevel":{"LevelInfo":{"1":{"Stars":2},"3":{"Stars":3}},"UnlockMaxLevel":{{{highest}}} }}""");
        Level.InitLevel(level);
        // 30 seconds lie between the marks 20 and 50, so this win earns one star: level 1 keeps
        // its 2, and level 2 goes from -1 to 1.
        Level.LeftOverTime = 30;

        Level.GameWin();

        Assert.Equal((stars, highestAfter, next), (FirstStars, Level.UnlockMaxLevel, Level.NextLevelIndex));
    }

    /// <summary>
    /// Two replays and one reset make three ended plays. The ad-free profile still gets the report,
    /// but the host is not asked to show the ad.
    /// </summary>
    [Theory]
    [InlineData("{}", 1)]
    [InlineData("""{"IsNoADS":true}""", 0)]
    public void Every_third_ended_play_brings_an_interstitial(string profile, int shown)
    {
        Boot(ScreenBot.VeteranSave(profile));
        Level.InitLevel(7);
        Level.RePlayLevel();
        Level.RePlayLevel();
        Assert.Empty(Game.Host.Actions);

        Level.ResetLevel();

        Assert.Equal([("Watch_Interstitial_Ads", "Watch_Interstitial_Ads_Level_7")], Game.Host.Reports);
        Assert.Equal(shown, Game.Host.CallsTo("showInterAds").Count);
    }
}
