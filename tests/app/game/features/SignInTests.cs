/*
 * Checks the daily sign-in: the seven rewards in turn, the video that doubles one, and repair of a
 * saved day number. Tests reach a given day by passing time or by a prepared save, in which DayNum
 * counts the days already signed and a LastSignTime of 1 lies long enough ago for the next sign-in
 * to be open.
 */
using GameClient;
using UI;
using static Trefoil.Tests.Features.MenuPlayer;

namespace Trefoil.Tests.Features;

public class SignInTests
{
    [Fact]
    public void The_week_pays_its_table_across_missed_days_and_then_starts_again()
    {
        (int, int)[] totals = [(30, 0), (70, 0), (70, 15), (130, 15), (200, 15), (280, 15), (280, 45), (310, 45)];
        using var game = AtMenu();

        // The index starts at 0, so entry 7 is the eighth sign-in: 7 % 7 + 1 gives Day1 again,
        // which pays 30 coins and leaves a single mark.
        foreach (var (day, total) in totals.Index())
        {
            game.Tap("Sign");
            Assert.Equal($"Day{day % 7 + 1}", game.FindAll("Today").Single().Parent!.Name);
            game.Click("Claim");
            game.Press(Key.Escape);
            // Opened again so that the marks are read from the stored state and not left over from
            // the click.
            game.Tap("Sign");

            Assert.Equal(total, Wallet);
            Assert.Equal(day % 7 + 1, game.FindAll("Signed").Count());
            Assert.False(game.Sees("Claim") || game.Sees("Today"));
            game.Click("DailySignDialog/Close");
            // After the third sign-in two days are missed, yet the next one is still Day4.
            game.Pass(TimeSpan.FromDays(day == 2 ? 3 : 1));
        }
    }

    [Fact]
    public void Only_a_completed_video_doubles_the_reward_which_is_saved_at_once()
    {
        // Six days are signed, so the seventh is due: 30 diamonds, or 60 with the video.
        using var game = AtMenu("{'ModDailySign': {'DayNum': 6, 'LastSignTime': 1}}");
        game.Tap("Sign");

        game.Host.CompletesVideos = false;
        game.Tap("ClaimDouble");
        Assert.Equal((0, 0), Wallet);

        game.Host.CompletesVideos = true;
        game.Tap("ClaimDouble");
        // Read from the file while the game still runs, so the reward was not saved by quitting.
        Assert.Equal(60, game.ReadSave().Get("ModGame.Diamond").AsInt());
        Assert.Equal(["Double_Sign_Click", "Double_Sign_Click", "Double_Sign_Finish"], game.Host.Actions);
        Assert.True(game.Sees("Day7/Signed") && game.Sees("Eff_Diamond"));
    }

    [Fact]
    public void A_video_that_ends_after_a_plain_sign_in_pays_nothing_more()
    {
        using var game = AtMenu("{'ModDailySign': {'DayNum': 6, 'LastSignTime': 1}}");
        game.Host.AnswerLate("showVideoAds");
        game.Tap("Sign");

        game.Tap("ClaimDouble");
        // The plain claim takes the day while the video is still running. Its end is reported, but
        // pays nothing and does not move DayNum past 7.
        game.Tap("Claim");
        game.EndLateVideo();

        Assert.Contains("Double_Sign_Finish", game.Host.Actions);
        Assert.Equal((0, 30), Wallet);
        Assert.Equal(7, Client.Ins.Sign.DayNum);
    }

    [Theory]
    [InlineData(-4)]
    [InlineData(99)]
    public void A_saved_day_out_of_range_starts_the_week(int dayNum)
    {
        // AtMenu would dismiss the greeting, and here the claim is made in that very dialog.
        using var game = new GameHarness($"{{'ModDailySign': {{'DayNum': {dayNum}, 'LastSignTime': 1}}}}");
        game.Wait(0.7);

        game.Click("Claim");

        Assert.Equal((30, 0), Wallet);
        Assert.True(game.Sees<DailySignDialog>());
    }
}
