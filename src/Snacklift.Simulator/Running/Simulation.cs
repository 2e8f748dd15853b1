using System.Globalization;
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
/// Plays one run headless: the real play scene with the run's tables on a manual clock, a fresh
/// save whose player has chosen a character (the tutorials run as for any new player), and the
/// simulated player pressing the HUD. Each run has its own runtime, so runs may go side by side
/// on separate threads.
/// </summary>
public static class Simulation
{
    /// <summary>The name the simulated players go by.</summary>
    public const string PlayerName = "Sim";

    /// <summary>How often, in seconds of game time, a run reports how far it is.</summary>
    private const double ProgressSeconds = 30;

    /// <summary>Plays <paramref name="setup"/>; <paramref name="progress"/> hears the game seconds played now and then.</summary>
    /// <exception cref="GameContentException">The tables cannot be used; the message is the game's.</exception>
    public static SimulationResult Run(SimulationSetup setup, Action<double>? progress = null)
    {
        var store = new MemoryKeyValueStore();
        store.SetInt("checkpoint_characterselection", 1);
        store.SetString("player_name", PlayerName);
        var log = new ErrorLog();
        var runtime = new Runtime(new RuntimeOptions
        {
            Clock = new ManualClock(),
            Random = new SeededRandom(setup.Seed),
            Log = log,
            Store = store,
        });
        var previous = Runtime.Current;
        runtime.MakeCurrent();
        try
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
            return new SimulationResult(setup, TableRows.OfGame(), timeline, [.. recorder.Milestones], [.. log.Errors], StoredState(store));
        }
        finally
        {
            if (previous is not null)
            {
                previous.MakeCurrent();
            }
        }
    }

    /// <summary>Every key of <paramref name="store"/> with its value as exact text, to compare two runs' saves.</summary>
    public static IReadOnlyDictionary<string, string> StoredState(MemoryKeyValueStore store)
    {
        var state = new SortedDictionary<string, string>(StringComparer.Ordinal);
        foreach (var key in store.Keys)
        {
            state[key] = store.KindOf(key) switch
            {
                StoredValueKind.Integer => "int " + store.GetInt(key).ToString(CultureInfo.InvariantCulture),
                StoredValueKind.Float => "float " + store.GetFloat(key).ToString("R", CultureInfo.InvariantCulture),
                _ => "text " + store.GetString(key),
            };
        }

        return state;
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
