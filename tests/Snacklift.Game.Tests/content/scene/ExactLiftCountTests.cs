using Snacklift.Engine.Diagnostics;
using Snacklift.Engine.Running;
using Snacklift.Engine.Storage;
using Snacklift.Engine.Timing;
using Snacklift.Game.Content.Scene;
using Snacklift.Game.Data;

namespace Snacklift.Game.Tests.Content.Scene;

/// <summary>
/// Ten minutes of lifting at lift-time level 18 (0.33 s), nobody tapping: a lift, then a second's
/// pause, 1.33 s a lift. From the first lift's start, lift k ends at 0.33 + 1.33 k s, so 451 lifts
/// end within 600 s (k = 0 … 450). Cut at due times, every step from a sixtieth of a second to a
/// quarter gets all of them; one frame a step (the window's frames) loses some, as each wait ends
/// on the first frame after it is due.
/// </summary>
public sealed class ExactLiftCountTests
{
    [Theory]
    [InlineData(1.0 / 60, StepMode.AtDueTimes, 451)]
    [InlineData(1.0 / 50, StepMode.AtDueTimes, 451)]
    [InlineData(1.0 / 30, StepMode.AtDueTimes, 451)]
    [InlineData(1.0 / 20, StepMode.AtDueTimes, 451)]
    [InlineData(0.1, StepMode.AtDueTimes, 451)]
    [InlineData(0.13, StepMode.AtDueTimes, 451)]
    [InlineData(0.2, StepMode.AtDueTimes, 451)]
    [InlineData(0.25, StepMode.AtDueTimes, 451)]
    [InlineData(1.0 / 60, StepMode.OneFrame, 450)]
    [InlineData(1.0 / 20, StepMode.OneFrame, 445)]
    [InlineData(0.25, StepMode.OneFrame, 400)]
    public void Lifts_that_end_within_600_seconds_at_level_18(double step, StepMode mode, int lifts)
    {
        var log = new TimedLog();
        var runtime = Returning(log, liftTimeLevel: 18);
        double? firstLift = null;
        runtime.Step(0, mode);
        EventManager.OnStartEatTimer += () => firstLift ??= runtime.Time.Time;

        while (firstLift is null || runtime.Time.Time < firstLift + 600 + 1)
        {
            runtime.Step(step, mode);
        }

        Assert.Equal(0.33f, DataManager.GetCurrentLiftTime().time);
        Assert.Equal(lifts, log.Times("Plimo -> Timer Complete").Count(t => t <= firstLift + 600 + GameTime.DueTolerance));
    }

    /// <summary>The play scene of a returning player (character chosen, both tutorials done) at the given lift-time level.</summary>
    private static Runtime Returning(ILogSink log, int liftTimeLevel)
    {
        var store = new MemoryKeyValueStore();
        store.SetInt("checkpoint_characterselection", 1);
        store.SetInt("tutorial_game_complete", 1);
        store.SetInt("tutorial_upgrade_complete", 1);
        store.SetString("player_name", "Lifter");
        store.SetInt("brawnkid_currentlifttime", liftTimeLevel);
        var runtime = new Runtime(new RuntimeOptions { Clock = new ManualClock(), Log = log, Store = store, CatchErrors = false });
        runtime.MakeCurrent();
        PlayScene.Entry.Load(runtime);
        return runtime;
    }

    /// <summary>Log lines with the game time of the frame that wrote them.</summary>
    private sealed class TimedLog : ILogSink
    {
        private readonly List<(double Time, string Line)> lines = [];

        public void Write(string line) => lines.Add((Runtime.Current?.Time.Time ?? double.NaN, line));

        public IEnumerable<double> Times(string line) => lines.Where(l => l.Line == line).Select(l => l.Time);
    }
}
