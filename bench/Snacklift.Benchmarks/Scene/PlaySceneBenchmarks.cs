using BenchmarkDotNet.Attributes;
using Snacklift.Engine.Diagnostics;
using Snacklift.Engine.Running;
using Snacklift.Engine.Storage;
using Snacklift.Engine.Timing;
using Snacklift.Game.Content.Scene;
using Snacklift.Game.Data;

namespace Snacklift.Benchmarks.Scene;

/// <summary>
/// The whole play scene stepped headless on a fixed 1/60 s step, as a returning player plays it
/// (character chosen, tutorials done): the logic of every component, the animators and effects, the
/// HUD and the store's in-memory writes, without drawing. <see cref="FrameBetweenLifts"/> is one
/// frame while a lift runs (bar: 0 bytes); <see cref="OneLiftCycle"/> is the three seconds of one
/// lift and its pause with the shipped tables, 180 frames (bar: a small, bounded amount per lift).
/// Logic per frame is the mean ÷ 180; real time ÷ mean is how many times faster than real time it plays.
/// </summary>
[MemoryDiagnoser]
public class PlaySceneBenchmarks
{
    /// <summary>A lift of the first lift-time level: 2 s of fill timer and 1 s of pause, at 60 frames a second.</summary>
    public const int FramesPerLift = 180;

    internal const double Step = 1.0 / 60.0;

    private Runtime runtime = null!;

    [GlobalSetup(Target = nameof(FrameBetweenLifts))]
    public void SetupOneEndlessLift() => runtime = Started(liftSeconds: 1e6f);

    [GlobalSetup(Target = nameof(OneLiftCycle))]
    public void SetupPlay() => runtime = Started(liftSeconds: null);

    [Benchmark]
    public void FrameBetweenLifts() => runtime.Step(Step);

    [Benchmark]
    public void OneLiftCycle() => runtime.Step(Step, FramesPerLift);

    /// <summary>A returning player's game, a few lifts in; with <paramref name="liftSeconds"/> the first lift lasts that long.</summary>
    internal static Runtime Started(float? liftSeconds)
    {
        var store = new MemoryKeyValueStore();
        store.SetInt("checkpoint_characterselection", 1);
        store.SetInt("tutorial_game_complete", 1);
        store.SetInt("tutorial_upgrade_complete", 1);
        store.SetString("player_name", "Bench");
        var runtime = new Runtime(new RuntimeOptions { Clock = new ManualClock(), Log = NullLogSink.Instance, Store = store });
        runtime.MakeCurrent();
        PlayScene.Entry.Load(runtime);
        runtime.Step(Step);
        if (liftSeconds is { } seconds)
        {
            DataManager.Instance.root_LiftTimeData.liftTimeData[0].time = seconds;
        }

        runtime.Step(Step, 60 * 10);
        return runtime;
    }
}
