/*
 * Checks the lucky wheel: where it stops, its odds, its timing, the limit of five spins a day, and
 * the multiplier bought with diamonds. A spin first shows a video, then counts itself, turns for
 * about four seconds and pays. Tests interrupt that path at different points by closing, quitting
 * or holding the video back, and read the result from Wallet and Wheel. AtWheel opens the dialog
 * on a given save.
 */
using GameClient;
using UI;
using static Trefoil.Tests.Features.MenuPlayer;

namespace Trefoil.Tests.Features;

public class WheelTests
{
    private static LuckyTurnModule Wheel => Client.Ins.LuckyTurn;

    [Fact]
    public void The_wheel_stops_with_the_paid_sector_under_the_pointer_for_all_six()
    {
        using var game = AtWheel();
        var unseen = Wheel.arrTurnData.ToHashSet();

        // Prizes are random, so it spins until each sector has come up. The rarest has a weight of
        // 1 in 106, and the chance of missing it in 2000 spins is below one in a hundred million.
        for (var spin = 0; unseen.Count > 0 && spin < 2000; spin++)
        {
            (Profile.Coin, Profile.Diamond) = (0, 0);
            // A new day refills the spins, which would otherwise run out after five.
            GameModule.EventOnTomorrow.Trigger();
            game.Click("Spin");
            // Stops at the first frame that pays, or after 10 seconds, so that the wheel is
            // measured where it paid.
            for (var frame = 0; frame < 100 && Wallet == (0, 0); frame++)
            {
                game.StepBy(TimeSpan.FromSeconds(0.1));
            }

            var pointer = game.Find("Pointer").Position;
            var stopped = Scenes.FindAll<TurnItem>().MinBy(item => Vector3.Distance(item.imgIcon.Node.Position, pointer))!;
            Assert.Equal(pointer.X, stopped.imgIcon.Node.Position.X, tolerance: 1);
            var prize = stopped.Data;
            Assert.Equal(prize.CurrencyType == CurrencyType.Coin ? (prize.Count, 0) : (0, prize.Count), Wallet);
            unseen.Remove(prize);
        }

        Assert.Empty(unseen);
    }

    [Fact]
    public void The_draw_follows_the_weights()
    {
        using var game = AtMenu();

        // The weights add up to 106, so 106,000 draws give about 1000 for each unit of weight, and
        // dividing by 1000 brings the weights back.
        var draws = Enumerable.Range(0, 106_000).CountBy(_ => LuckyTurnDialog.GetRandomValue()).OrderBy(count => count.Key);

        Assert.Equal([20, 40, 1, 10, 30, 5], draws.Select(count => (int)Math.Round(count.Value / 1000.0)));
    }

    [Fact]
    public void A_spin_takes_four_seconds_even_in_a_frozen_game_and_holds_the_dialog_open()
    {
        using var game = AtWheel();
        using var frozen = Clock.Freeze();

        game.Tap("Spin");
        // The spin is counted and saved before the prize is paid, so quitting cannot win it back.
        Assert.Equal(1, game.ReadSave().Get("ModLuckyTurn.TodayTurnTimes").AsInt());
        game.Click("Spin");
        game.Click("LuckyTurnDialog/Close");
        game.Press(Key.Escape);
        // With the 0.7 seconds of Tap this makes 3.8, just before the prize; the next 0.3 lead to
        // 4.1, just after it.
        game.Wait(3.1);
        Assert.True(game.Sees<LuckyTurnDialog>());
        Assert.Equal((0, 0), Wallet);

        game.Wait(0.3);
        Assert.NotEqual((0, 0), Wallet);
        // A single click is reported, so the second press during the spin was ignored.
        Assert.Equal(["LuckyTurn_Click", "LuckyTurn_Finish"], game.Host.Actions);
        game.Press(Key.Escape);
        Assert.False(game.Sees<LuckyTurnDialog>());
    }

    [Fact]
    public void The_fifth_spin_is_the_last_of_the_day()
    {
        using var game = AtWheel("{'ModLuckyTurn': {'TodayTurnTimes': 4}}");

        game.Click("Spin");
        game.Wait(4.2);
        game.Tap("Spin");

        Assert.Single(game.Host.CallsTo("showVideoAds"));
        Assert.Equal(LString.UI_LUCKYTURNDIALOG_BTNADS.T(), Toast);
        Assert.Contains("Spins left today: 0/5", game.Texts);
        Assert.False(game.Sees("Turn/Dot"));
    }

    [Fact]
    public void A_prize_is_not_lost_to_quitting_in_mid_spin()
    {
        using var game = AtWheel();
        game.Tap("Spin");

        // Quits 0.7 seconds into the spin; Wallet then reads the new run, so the prize must have
        // come through the save.
        using var again = game.Restart();

        Assert.NotEqual((0, 0), Wallet);
    }

    [Fact]
    public void A_video_that_outlasts_the_dialog_is_counted_and_paid()
    {
        using var game = AtWheel();
        game.Host.AnswerLate("showVideoAds");
        game.Tap("Spin");
        game.Press(Key.Escape);

        // Only three frames follow the video, so the prize cannot be waiting for a four-second
        // turn of the closed wheel.
        game.EndLateVideo();

        Assert.NotEqual((0, 0), Wallet);
        Assert.Equal(4, Wheel.TurnsLeft);
    }

    [Fact]
    public void The_multiplier_is_bought_in_steps_up_to_three_and_used_up_by_one_prize()
    {
        using var game = AtWheel("{'ModGame': {'Diamond': 9}, 'ModLuckyTurn': {'UpgradeTimes': 2.0}}");

        // A step costs 5 diamonds and adds 0.5: 9 - 5 leaves 4, too few for the second step.
        Boost();
        Assert.Equal("x2.5", game.Find<Label>("Multiplier").Text);
        Boost();
        Assert.Equal(LString.UI_LUCKYTURNUPGRADEDIALOG_BTNOK.T(), Toast);
        Assert.Equal((0, 4), Wallet);

        Wheel.GetReward(0);
        Assert.Equal((0, 4 + 12), Wallet);
        Assert.Equal(1, Wheel.UpgradeTimes);

        Profile.Diamond = 25;
        // The refused purchase has left the dialog open, so Buy is tapped without Boost.
        game.Tap("Buy");
        // Together with the Buy above these are five attempts. Four take the multiplier from 1 to
        // 3 and cost 20 of 25 diamonds; the fifth is refused at the limit, though 5 diamonds are
        // left to pay for it.
        Enumerable.Range(0, 4).ToList().ForEach(_ => Boost());
        Assert.Equal(LString.UI_LUCKYTURNUPGRADEDIALOG_BTNOK_1.T(), Toast);
        Assert.Equal((3, 5), (Wheel.UpgradeTimes, Profile.Diamond));

        void Boost()
        {
            game.Tap("Boost");
            game.Tap("Buy");
        }
    }

    /// <summary>
    /// Spins used are held between 0 and 5, the multiplier between 1 and 3, and a value that is no
    /// number gets its default. NaN needs its own row because each ordering comparison with it is
    /// false, so a plain limit check can let it through.
    /// </summary>
    [Theory]
    [InlineData("-3", "0.1", 5, 1)]
    [InlineData("77", "1e9", 0, 3)]
    [InlineData("{}", "'NaN'", 5, 1)]
    public void Saved_values_are_brought_into_range(string spins, string multiplier, int spinsLeft, float kept)
    {
        using var game = AtMenu($"{{'ModLuckyTurn': {{'TodayTurnTimes': {spins}, 'UpgradeTimes': {multiplier}}}}}");

        Assert.Equal((spinsLeft, kept), (Wheel.TurnsLeft, Wheel.UpgradeTimes));
    }

    private static GameHarness AtWheel(string? save = null)
    {
        var game = AtMenu(save);
        game.Tap("Turn");
        return game;
    }
}
