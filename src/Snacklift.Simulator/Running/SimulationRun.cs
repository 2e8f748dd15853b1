using Snacklift.Engine.Randomness;
using Snacklift.Engine.Running;
using Snacklift.Engine.Scene;
using Snacklift.Engine.Storage;
using Snacklift.Engine.Timing;
using Snacklift.Game.Content;
using Snacklift.Game.Content.Scene;
using Snacklift.Simulator.Players;

namespace Snacklift.Simulator.Running;

/// <summary>
/// One run, loaded and ready to play: the real play scene with the run's tables on a manual clock,
/// a fresh save whose player has chosen a character (the tutorials run as for any new player), the
/// simulated player added and the first frame run at game time 0. <see cref="Play"/> then plays
/// the run's game time, once. Loading and playing apart let a benchmark time the play alone.
/// </summary>
public sealed class SimulationRun
{
    /// <summary>How often, in seconds of game time, a run reports how far it is.</summary>
    private const double ProgressSeconds = 30;

    private readonly SimulationSetup setup;
    private readonly Runtime runtime;
    private readonly MemoryKeyValueStore store;
    private readonly ErrorLog log;
    private readonly ProgressRecorder recorder;
    private bool played;

    private SimulationRun(SimulationSetup setup, Runtime runtime, MemoryKeyValueStore store, ErrorLog log, ProgressRecorder recorder)
    {
        this.setup = setup;
        this.runtime = runtime;
        this.store = store;
        this.log = log;
        this.recorder = recorder;
    }

    /// <summary>Loads the play scene for <paramref name="setup"/> and runs its first frame, at game time 0.</summary>
    /// <exception cref="GameContentException">The tables cannot be used; the message is the game's.</exception>
    public static SimulationRun Load(SimulationSetup setup)
    {
        var store = new MemoryKeyValueStore();
        store.SetInt("checkpoint_characterselection", 1);
        store.SetString("player_name", Simulation.PlayerName);
        var log = new ErrorLog();
        var runtime = new Runtime(new RuntimeOptions
        {
            Clock = new ManualClock(),
            Random = new SeededRandom(setup.Seed),
            Log = log,
            Store = store,
        });
        return WithCurrent(runtime, () =>
        {
            runtime.Services.Set(new PlayOptions
            {
                ContentFolder = GameContent.DefaultFolder,
                TablesFolder = setup.Tables.Folder,
                RewardedVideos = setup.Videos,
            });
            PlayScene.Entry.Load(runtime);
            var recorder = new GameObject("SimulationRecorder").AddComponent<ProgressRecorder>();
            var player = AddPlayer(setup.Player);
            player.seed = setup.Seed;

            // The first frame at game time 0, so that the game starts at 0 whatever the step.
            runtime.Step(0, StepMode.AtDueTimes);
            return new SimulationRun(setup, runtime, store, log, recorder);
        });
    }

    /// <summary>Plays the run's game time; <paramref name="progress"/> hears the game seconds played now and then.</summary>
    /// <exception cref="InvalidOperationException">The run was played already.</exception>
    public SimulationResult Play(Action<double>? progress = null)
    {
        if (played)
        {
            throw new InvalidOperationException("A run plays once; load another to play again.");
        }

        played = true;
        return WithCurrent(runtime, () =>
        {
            var timeline = new List<Sample> { recorder.Sample() };
            var nextSample = setup.SampleSeconds;
            var nextReport = ProgressSeconds;
            var end = setup.Seconds;
            while (runtime.Time.Time < end - GameTime.DueTolerance)
            {
                runtime.Step(Math.Min(setup.Step, end - runtime.Time.Time), StepMode.AtDueTimes);
                var now = runtime.Time.Time;
                while (now >= nextSample - GameTime.DueTolerance && nextSample <= end + GameTime.DueTolerance)
                {
                    timeline.Add(recorder.Sample() with { Seconds = nextSample });
                    nextSample += setup.SampleSeconds;
                }

                if (now >= nextReport)
                {
                    progress?.Invoke(now);
                    nextReport += ProgressSeconds;
                }
            }

            progress?.Invoke(runtime.Time.Time);
            return new SimulationResult(setup, TableRows.OfGame(), timeline, [.. recorder.Milestones], [.. log.Errors], Simulation.StoredState(store));
        });
    }

    /// <summary>Runs <paramref name="work"/> with <paramref name="runtime"/> current on this thread, then puts back the one that was.</summary>
    private static T WithCurrent<T>(Runtime runtime, Func<T> work)
    {
        var previous = Runtime.Current;
        runtime.MakeCurrent();
        try
        {
            return work();
        }
        finally
        {
            previous?.MakeCurrent();
        }
    }

    private static SimulatedPlayer AddPlayer(PlayerKind kind)
    {
        var holder = new GameObject("SimulatedPlayer");
        return kind switch
        {
            PlayerKind.Idle => holder.AddComponent<IdlePlayer>(),
            PlayerKind.Casual => holder.AddComponent<CasualPlayer>(),
            _ => holder.AddComponent<EagerPlayer>(),
        };
    }
}
