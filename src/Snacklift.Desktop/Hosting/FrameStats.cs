using System.Diagnostics;
using System.Globalization;

namespace Snacklift.Desktop.Hosting;

/// <summary>
/// Frame times and managed allocations over a benchmark run. The first frames (start-up, font
/// atlases, first uploads) are left out; the rest are the steady frames the figures describe.
/// </summary>
internal sealed class FrameStats
{
    private readonly long[] ticks;
    private readonly int warmup;
    private int count;
    private long frameStart;
    private long allocatedAtSteadyStart = -1;
    private long allocatedAtEnd;

    /// <param name="frames">Frames the run will have, warm-up included.</param>
    public FrameStats(int frames)
    {
        warmup = Math.Min(120, frames / 10);
        ticks = new long[Math.Max(1, frames - warmup)];
    }

    public void BeginFrame(long frame)
    {
        if (frame == warmup + 1)
        {
            allocatedAtSteadyStart = GC.GetAllocatedBytesForCurrentThread();
        }

        frameStart = Stopwatch.GetTimestamp();
    }

    public void EndFrame(long frame)
    {
        var elapsed = Stopwatch.GetTimestamp() - frameStart;
        if (frame > warmup && count < ticks.Length)
        {
            ticks[count++] = elapsed;
            allocatedAtEnd = GC.GetAllocatedBytesForCurrentThread();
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

    public string Report(string scene, int width, int height) => string.Create(CultureInfo.InvariantCulture,
        $"Benchmark {scene} {width}x{height}, {count} steady frames: frame time p50 {Percentile(50):0.000} ms, p90 {Percentile(90):0.000} ms, p99 {Percentile(99):0.000} ms, max {Percentile(100):0.000} ms; {BytesPerFrame:0.#} bytes allocated per frame");
}
