using System.Diagnostics;
using System.Globalization;

namespace Snacklift.Desktop.Hosting;

/// <summary>
/// Frame times and managed allocations over a benchmark run. The first frames (start-up, font
/// atlases, first uploads) are left out; the rest are the steady frames the figures describe.
/// The allocations are also split into the frames a lift ended in and those between lifts, counted
/// from the end of the first steady lift on (the first makes what later ones reuse).
/// </summary>
internal sealed class FrameStats
{
    private readonly long[] ticks;
    private readonly int warmup;
    private int count;
    private long frameStart;
    private long allocatedAtSteadyStart = -1;
    private long allocatedAtEnd;
    private long allocatedAtFrameStart;
    private long liftsAtFrameStart;
    private bool firstLiftSeen;
    private int lifts;
    private long liftBytes;
    private int betweenFrames;
    private long betweenBytes;

    /// <param name="frames">Frames the run will have, warm-up included.</param>
    public FrameStats(int frames)
    {
        warmup = Math.Min(120, frames / 10);
        ticks = new long[Math.Max(1, frames - warmup)];
    }

    /// <summary>The game's log line at the end of each lift.</summary>
    public const string LiftLine = "Plimo -> IncreaseCurrentWeight";

    /// <param name="frame">The frame's number, from 1.</param>
    /// <param name="liftsSoFar">Lifts ended before this frame.</param>
    public void BeginFrame(long frame, long liftsSoFar)
    {
        if (frame == warmup + 1)
        {
            allocatedAtSteadyStart = GC.GetAllocatedBytesForCurrentThread();
        }

        liftsAtFrameStart = liftsSoFar;
        allocatedAtFrameStart = GC.GetAllocatedBytesForCurrentThread();
        frameStart = Stopwatch.GetTimestamp();
    }

    /// <param name="frame">The frame's number, from 1.</param>
    /// <param name="liftsSoFar">Lifts ended by the end of this frame.</param>
    public void EndFrame(long frame, long liftsSoFar)
    {
        var elapsed = Stopwatch.GetTimestamp() - frameStart;
        if (frame > warmup && count < ticks.Length)
        {
            ticks[count++] = elapsed;
            allocatedAtEnd = GC.GetAllocatedBytesForCurrentThread();
            var bytes = allocatedAtEnd - allocatedAtFrameStart;
            if (liftsSoFar != liftsAtFrameStart)
            {
                if (firstLiftSeen)
                {
                    lifts++;
                    liftBytes += bytes;
                }

                firstLiftSeen = true;
            }
            else if (firstLiftSeen)
            {
                betweenFrames++;
                betweenBytes += bytes;
            }
        }
    }

    /// <summary>Steady frames measured.</summary>
    public int Count => count;

    /// <summary>Managed bytes allocated per steady frame on the main thread.</summary>
    public double BytesPerFrame => count == 0 || allocatedAtSteadyStart < 0 ? 0 : (allocatedAtEnd - allocatedAtSteadyStart) / (double)count;

    /// <summary>The <paramref name="percentile"/> (0..100) frame time in milliseconds.</summary>
    public double Percentile(double percentile)
    {
        if (count == 0)
        {
            return 0;
        }

        var sorted = ticks.AsSpan(0, count).ToArray();
        Array.Sort(sorted);
        var index = (int)Math.Ceiling(percentile / 100.0 * count) - 1;
        return sorted[Math.Clamp(index, 0, count - 1)] * 1000.0 / Stopwatch.Frequency;
    }

    /// <summary>Managed bytes per frame between lifts on the main thread, after the first steady lift.</summary>
    public double BytesBetweenLifts => betweenFrames == 0 ? 0 : betweenBytes / (double)betweenFrames;

    /// <summary>Managed bytes allocated on the main thread in the frame a lift ended in, after the first steady lift.</summary>
    public double BytesPerLift => lifts == 0 ? 0 : liftBytes / (double)lifts;

    public string Report(string scene, int width, int height) => string.Create(CultureInfo.InvariantCulture,
        $"Benchmark {scene} {width}x{height}, {count} steady frames: frame time p50 {Percentile(50):0.000} ms, p90 {Percentile(90):0.000} ms, p99 {Percentile(99):0.000} ms, max {Percentile(100):0.000} ms; {BytesPerFrame:0.#} bytes allocated per frame{(lifts > 0 ? $"; {BytesBetweenLifts:0.##} bytes per frame between lifts over {betweenFrames} frames, {BytesPerLift:0} bytes a lift over {lifts} lifts" : "")}");
}
