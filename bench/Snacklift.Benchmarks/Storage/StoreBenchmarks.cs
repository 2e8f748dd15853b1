using System.Diagnostics;
using System.Globalization;
using BenchmarkDotNet.Attributes;
using Snacklift.Engine.Storage;
using Snacklift.Storage;

namespace Snacklift.Benchmarks.Storage;

/// <summary>
/// The store as the game uses it: main-thread reads and writes (bar: under 1 µs, no allocation for
/// int and float), a committed batch of ten keys (bar: 1 ms median), and a long burst of frames while
/// the writer commits and checkpoints, whose slowest single main-thread call is printed at the end
/// (bar: none reaches 1 ms).
/// </summary>
[MemoryDiagnoser]
public class StoreBenchmarks
{
    private const int BurstFrames = 2000;
    private const int BurstKeysPerFrame = 20;
    private const int WarmInvocations = 20;
    private const string ProductName = "Snacklift";

    private readonly string[] keys = Enumerable.Range(0, 32).Select(i => "key" + i.ToString(CultureInfo.InvariantCulture)).ToArray();
    private readonly string[] names = ["Sam", "Kai"];
    private string folder = "";
    private SqliteKeyValueStore store = null!;
    private int counter;
    private float weight;
    private readonly long[] slowestPerInvocation = new long[1 << 20];
    private int invocations;
    private long burstCalls;
    private long slowCalls;
    private int collectionsAtStart;

    [GlobalSetup(Targets = [nameof(GetInt), nameof(GetFloat), nameof(GetString), nameof(SetInt), nameof(SetFloat), nameof(SetString), nameof(FrameOfTenSets), nameof(CommitTenKeys)])]
    public void Setup() => Open(new StoreOptions { Folder = NewFolder(), ProductName = ProductName });

    [GlobalSetup(Target = nameof(LongBurst))]
    public void SetupBurst()
    {
        Open(new StoreOptions { Folder = NewFolder(), ProductName = ProductName, CommitIntervalSeconds = 0, CheckpointEveryCommits = 10 });
        collectionsAtStart = GC.CollectionCount(0);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        store.Dispose();
        Directory.Delete(folder, recursive: true);
        if (invocations > 0)
        {
            // The first invocations include the JIT's first compiles; the rest is steady play.
            var recorded = slowestPerInvocation.AsSpan(0, Math.Min(invocations, slowestPerInvocation.Length));
            var steady = recorded.Length > WarmInvocations ? recorded[WarmInvocations..] : recorded;
            Console.WriteLine(
                $"// Slowest main-thread call in the burst: {Micros(Max(recorded)):0.0} us in all {invocations} invocations, " +
                $"{Micros(Max(steady)):0.0} us after the first {WarmInvocations}; {slowCalls} of {burstCalls} calls took 1 ms or more; " +
                $"{store.CommittedBatches} batches committed; {GC.CollectionCount(0) - collectionsAtStart} collections (the harness forces one per iteration)");
        }
    }

    [Benchmark]
    public int GetInt() => store.GetInt("coins");

    [Benchmark]
    public float GetFloat() => store.GetFloat("weight");

    [Benchmark]
    public string GetString() => store.GetString("name");

    [Benchmark]
    public void SetInt() => store.SetInt("coins", ++counter);

    [Benchmark]
    public void SetFloat() => store.SetFloat("weight", weight += 0.25f);

    [Benchmark]
    public void SetString() => store.SetString("name", names[++counter & 1]);

    /// <summary>A frame's worth of changes handed to the writer.</summary>
    [Benchmark]
    public void FrameOfTenSets()
    {
        counter++;
        for (var i = 0; i < 10; i++)
            store.SetInt(keys[i], counter);
        store.EndFrame();
    }

    /// <summary>Ten changed keys made durable: hand-over, one transaction with a full sync, and the wake-up back.</summary>
    [Benchmark]
    public void CommitTenKeys()
    {
        counter++;
        for (var i = 0; i < 10; i++)
            store.SetInt(keys[i], counter);
        store.Flush();
    }

    /// <summary>Frames of sets as fast as they come while the writer commits back to back and checkpoints every ten commits.</summary>
    [Benchmark(OperationsPerInvoke = BurstFrames)]
    public void LongBurst()
    {
        var slowest = 0L;
        var overMillisecond = 0;
        for (var frame = 0; frame < BurstFrames; frame++)
        {
            counter++;
            for (var k = 0; k <= BurstKeysPerFrame; k++)
            {
                var start = Stopwatch.GetTimestamp();
                if (k == BurstKeysPerFrame)
                    store.EndFrame();
                else if (k == 0)
                    store.SetString("name", names[counter & 1]);
                else
                    store.SetInt(keys[k], counter);
                var took = Stopwatch.GetTimestamp() - start;
                slowest = Math.Max(slowest, took);
                if (took >= Stopwatch.Frequency / 1000)
                    overMillisecond++;
            }
        }
        if (invocations < slowestPerInvocation.Length)
            slowestPerInvocation[invocations] = slowest;
        invocations++;
        slowCalls += overMillisecond;
        burstCalls += BurstFrames * (BurstKeysPerFrame + 1);
    }

    private static long Max(ReadOnlySpan<long> values)
    {
        var max = 0L;
        foreach (var v in values)
            max = Math.Max(max, v);
        return max;
    }

    private static double Micros(long ticks) => ticks * 1_000_000.0 / Stopwatch.Frequency;

    private static string NewFolder() => Path.Combine(Path.GetTempPath(), "snacklift-bench-" + Guid.NewGuid().ToString("N"));

    private void Open(StoreOptions options)
    {
        folder = options.Folder;
        var result = SqliteKeyValueStore.Open(options);
        store = result.Store ?? throw new InvalidOperationException($"{result.Status}: {result.Message}");
        store.SetInt("coins", 1);
        store.SetFloat("weight", 1f);
        store.SetString("name", names[0]);
        foreach (var key in keys)
            store.SetInt(key, 0);
        store.Flush();
    }
}
