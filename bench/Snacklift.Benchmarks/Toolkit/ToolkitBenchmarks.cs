using System.Numerics;
using BenchmarkDotNet.Attributes;
using Snacklift.Engine.Diagnostics;
using Snacklift.Engine.Running;
using Snacklift.Engine.Scene;
using Snacklift.Engine.Timing;
using Snacklift.Toolkit.Animation;
using Snacklift.Toolkit.Notify;

namespace Snacklift.Benchmarks.Toolkit;

/// <summary>
/// The toolkit's steady costs. <see cref="Post"/>: one notification to 20 observers whose objects
/// carry three components each, one of them with the operation (the operations are looked up once
/// per type and name, so a post does not search the types again; the only allocation is the
/// notification itself). <see cref="AnimationFrame"/>: one frame of 100 transforms moving, 50
/// walking paths and 50 pulsing, none of them ending in the measured frames; bar: 0 bytes.
/// <see cref="MoveStart"/>: replacing a running move, which makes a routine and a callback holder.
/// </summary>
[MemoryDiagnoser]
public class ToolkitBenchmarks
{
    private const float Long = 1e5f;

    private Runtime runtime = null!;
    private NotificationCenter hub = null!;
    private Transform restarted = null!;
    private bool flip;

    [GlobalSetup]
    public void Setup()
    {
        runtime = new Runtime(new RuntimeOptions { Clock = new ManualClock(), Log = NullLogSink.Instance });
        runtime.MakeCurrent();
        hub = NotificationCenter.Instance;
        for (var i = 0; i < 20; i++)
        {
            var observer = new GameObject($"observer{i}");
            observer.AddComponent<Bystander>();
            observer.AddComponent<Bystander>();
            hub.AddObserver(observer.AddComponent<Listener>(), "Ping");
        }

        for (var i = 0; i < 100; i++)
        {
            new GameObject($"mover{i}").Transform.MoveInTime(new Vector3(i, 1, 0), Long);
        }

        for (var i = 0; i < 50; i++)
        {
            new GameObject($"walker{i}").Transform.MoveInPath([new Vector3(1, 0, 0), new Vector3(1, 1, 0), Vector3.Zero], Long, isLookAt: true, isLoop: true);
            new GameObject($"pulser{i}").Transform.LoopScaleInTime(new Vector3(1.5f), Long);
        }

        restarted = new GameObject("restarted").Transform;
        restarted.MoveInTime(Vector3.One, Long);
        runtime.Step(1.0 / 60.0, 120);
        Post();
    }

    [Benchmark]
    public void Post() => hub.PostNotification(null, "Ping");

    [Benchmark]
    public void AnimationFrame() => runtime.Step(1.0 / 60.0);

    [Benchmark]
    public void MoveStart()
    {
        flip = !flip;
        restarted.MoveInTime(flip ? Vector3.Zero : Vector3.One, Long);
    }

    public sealed class Listener : Component
    {
        public int Heard { get; private set; }

        public void Ping(Notification notification) => Heard++;
    }

    public sealed class Bystander : Component
    {
        public int Value { get; set; }
    }
}
