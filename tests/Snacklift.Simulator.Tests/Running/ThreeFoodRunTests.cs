using Snacklift.Simulator.Players;
using Snacklift.Simulator.Reports;
using Snacklift.Simulator.Running;

namespace Snacklift.Simulator.Tests.Running;

/// <summary>
/// The simulator on <see cref="ThreeFoodTables"/>, against times worked out by hand.
/// <para>
/// The idle player never taps, so a lift starts 2 s after the game starts and then every 3 s
/// (2 s of lift, 1 s of pause): at 2, 5, 8 … s, each earning the food's power. It looks every
/// 30 s and converts once the weight currency and the money pay for the cheapest thing on offer
/// (at first only the Banana: the upgrade button shows once the game tutorial is done and a
/// conversion brings 20 money or more).
/// At 90 s the 30 lifts at 2 … 89 s have earned 30: Banana bought (1:30). From then on 2 a lift,
/// 20 per look: the 120 lifts at 92 … 449 s bring 240 at 450 s, the Carrot (7:30); that
/// conversion shows the upgrade button. The 20 lifts at 452 … 509 s earn 100 by 510 s: converted,
/// and a quarter second later, in the upgrade panel, the lift time bought for 60 (8:30, 40 left).
/// The 1 s lift starts at 512 s (the lift of 509 s ends at 511): lifts every 2 s, 15 of them by
/// 540 s, 75 more: 115 pays the multiplier for 90 a quarter second after that look (9:00).
/// </para>
/// </summary>
public sealed class ThreeFoodRunTests
{
    [Theory]
    [InlineData(MilestoneKind.Food, 1, 90)]
    [InlineData(MilestoneKind.Food, 2, 450)]
    [InlineData(MilestoneKind.LiftTime, 1, 510.25)]
    [InlineData(MilestoneKind.Earning, 1, 540.25)]
    [InlineData(MilestoneKind.Food, 0, 0)]
    [InlineData(MilestoneKind.LiftTime, 0, 0)]
    [InlineData(MilestoneKind.Earning, 0, 0)]
    public void The_idle_player_reaches_each_row_when_the_lifts_pay_for_it(MilestoneKind kind, int level, double seconds)
    {
        Assert.Equal(seconds, IdleRun.Value.Reached(kind, level));
    }

    [Fact]
    public void The_reached_table_shows_the_idle_times_as_game_clock_times()
    {
        var lines = ReachedTable.Lines([IdleRun.Value]);

        Assert.Equal(
            [
                "reached          idle",
                "food 0 Apple     0:00",
                "food 1 Banana    1:30",
                "food 2 Carrot    7:30",
                "lift time 0 2 s  0:00",
                "lift time 1 1 s  8:30",
                "earning 0 ×1     0:00",
                "earning 1 ×2     9:00",
            ],
            lines);
    }

    [Fact]
    public void The_timeline_holds_the_money_and_weight_between_the_purchases()
    {
        var timeline = IdleRun.Value.Timeline;

        // A point every 5 s from 0 to 600 s; the lift at 89 s and the purchase at 90 s in between.
        Assert.Equal(121, timeline.Count);
        Assert.Equal(new Sample(85, 0, 28, 0, 0, 0, 28), timeline[17]);
        Assert.Equal(new Sample(90, 0, 0, 1, 0, 0, 30), timeline[18]);

        // At 515 s: 40 money left after the lift time, 10 from the lifts of 512 and 514 s, 170 + 2 lifts.
        Assert.Equal(new Sample(515, 40, 10, 2, 1, 0, 172), timeline[103]);
    }

    private static readonly Lazy<SimulationResult> IdleRun = new(() =>
    {
        using var folder = new TempFolder();
        var tables = TableSet.FromFolder(ThreeFoodTables.WriteTo(folder.File("three-foods")));
        return Simulation.Run(new SimulationSetup { Tables = tables, Player = PlayerKind.Idle, Seconds = 600 });
    });
}
