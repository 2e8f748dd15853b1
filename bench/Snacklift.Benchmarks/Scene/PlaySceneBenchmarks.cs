using BenchmarkDotNet.Attributes;
using Snacklift.Bench;
using Snacklift.Engine.Running;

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

    internal static Runtime Started(float? liftSeconds) => ReturningPlayer.Start(Step, liftSeconds);
}
