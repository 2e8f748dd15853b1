using System.Diagnostics;
using System.Globalization;
using Snacklift.Bench;
using Snacklift.Engine.Running;

namespace Snacklift.PlayFigures;

/// <summary>
/// The play scene headless on a fixed 1/60 s step, as a returning player plays it (as the
/// benchmark project's play-scene benchmarks set it up), in one line of figures: logic per frame
/// while a lift runs and over whole lift cycles (median of batches, microseconds), managed bytes
/// per frame between lifts and per lift (the three seconds of one lift and its pause).
/// </summary>
internal static class PlayFigures
{
    private const double Step = 1.0 / 60.0;
    private const int FramesPerLift = 180;

    public static void Run(int lifts)
    {
        var between = Started(liftSeconds: 1e6f);
        Measure(between, frames: 6000);
        var betweenBytes = Bytes(() => between.Step(Step, 6000)) / 6000.0;
        var betweenMicros = Median(Enumerable.Range(0, 15).Select(_ => Micros(() => between.Step(Step, 600)) / 600).ToList());

        var play = Started(liftSeconds: null);
        Measure(play, frames: FramesPerLift * 40);
        var liftBytes = Bytes(() => play.Step(Step, FramesPerLift * lifts)) / (double)lifts;
        var cycleMicros = Median(Enumerable.Range(0, 15).Select(_ => Micros(() => play.Step(Step, FramesPerLift)) / FramesPerLift).ToList());

        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"Play headless: logic {betweenMicros:0.00} us a frame between lifts, {cycleMicros:0.00} us a frame over lift cycles; {betweenBytes:0.##} bytes a frame between lifts, {liftBytes:0} bytes a lift"));
    }

    private static void Measure(Runtime runtime, int frames) => runtime.Step(Step, frames);

    private static long Bytes(Action work)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        work();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    private static double Micros(Action work)
    {
        var start = Stopwatch.GetTimestamp();
        work();
        return Stopwatch.GetElapsedTime(start).TotalMicroseconds;
    }

    private static double Median(List<double> values)
    {
        values.Sort();
        return values[values.Count / 2];
    }

    private static Runtime Started(float? liftSeconds) => ReturningPlayer.Start(Step, liftSeconds);
}
