using Snacklift.Simulator.Players;
using Snacklift.Simulator.Running;

namespace Snacklift.Simulator.Tests.Running;

/// <summary>
/// Ten minutes of the shipped game from a fresh save leave the same save, and reach every row at
/// the same moment, whether the steps are a sixtieth of a second or a quarter: every due time cuts
/// the step, so nothing waits for the next frame. The eager player brings in the most: taps,
/// the three powers and the head powers through the bonus break, sell offers, upgrades.
/// </summary>
public sealed class FrameStepTests
{
    [Theory]
    [InlineData(PlayerKind.Eager)]
    [InlineData(PlayerKind.Casual)]
    [InlineData(PlayerKind.Idle)]
    public void Ten_minutes_at_a_sixtieth_and_at_a_quarter_second_leave_the_same_save_and_the_same_times(PlayerKind player)
    {
        var fine = Run(player, 1.0 / 60);
        var coarse = Run(player, SimulationSetup.LargestStep);

        Assert.Equal(fine.StoredState, coarse.StoredState);
        Assert.Equal(fine.Milestones, coarse.Milestones);
        Assert.Equal(fine.Timeline, coarse.Timeline);
        Assert.Empty(fine.Errors);
    }

    [Fact]
    public void The_eager_players_ten_minutes_take_the_powers_the_head_powers_and_a_sell_offer()
    {
        var state = Run(PlayerKind.Eager, SimulationSetup.LargestStep).StoredState;

        // The three powers unlocked, the first sell offer taken, food and levels bought.
        Assert.Equal("int 1", state["autoclick_enable"]);
        Assert.Equal("int 1", state["doublehand_enable"]);
        Assert.Equal("int 1", state["2xmuscles_enable"]);
        Assert.True(state.Keys.Any(k => k.EndsWith("_sell", StringComparison.Ordinal)), string.Join(", ", state.Keys));
        Assert.NotEqual("int 0", state["brawnkid_lastUnlockweight"]);
    }

    private static SimulationResult Run(PlayerKind player, double step) => Simulation.Run(new SimulationSetup
    {
        Tables = TableSet.Shipped,
        Player = player,
        Seconds = 600,
        Step = step,
    });
}
