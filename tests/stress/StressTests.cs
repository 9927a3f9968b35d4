namespace Trefoil.Tests.Stress;

/// <summary>A small helping of each trial that the tools' subcommand "stress" runs in full.</summary>
public class StressTests
{
    private const int MonkeyFrames = 1500;

    [Fact]
    public void A_monkey_breaks_nothing_in_any_mix_of_mode_host_and_services() =>
        AssertNone(Enumerable.Range(1, 8).Select(seed => Monkey.Run(seed, MonkeyFrames).Fault));

    [Fact]
    public void A_seed_replays_frame_for_frame_even_online()
    {
        var (first, again) = (Monkey.Run(14, MonkeyFrames), Monkey.Run(14, MonkeyFrames));

        Assert.Equal((first.Frames, first.Ending), (again.Frames, again.Ending));
    }

    [Fact]
    public void Winning_level_after_level_leaves_nothing_behind() => Campaign.Run(levels: 25, yardstick: 10, seed: 1);

    [Fact]
    public void The_start_after_a_kill_finds_a_whole_save()
    {
        if (!OperatingSystem.IsWindows())
        {
            KillTrial.Run(FullSave.At(level: 3), delay: TimeSpan.Zero);
        }
    }

    [Fact]
    public void A_damaged_member_costs_nothing_else_and_every_page_opens()
    {
        // The wallpapers and the levels repeat one shape, and a prime stride meets each kind of damage in turn.
        var damages = SaveDamage.AllOf(FullSave.At(level: 3))
            .Where(damage => damage.Path.Split('/') is not [_, _, not "3", ..])
            .Where((_, index) => index % 11 == 0);

        AssertNone(damages.Select(damage => damage.Try()));
    }

    [Fact]
    public void A_folder_that_stops_taking_writes_loses_nothing_that_was_saved() =>
        Assert.All(StuckFolder.Blockages, blockage => StuckFolder.Run(blockage));

    private static void AssertNone(IEnumerable<string?> faults) => Assert.All(faults, fault => Assert.True(fault == null, fault));
}
