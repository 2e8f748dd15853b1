/*
 * Measures what one engine step costs while much work is in flight. Setup fills a runtime with
 * components, delayed calls, tweens and routines, then steps it for four simulated seconds, past
 * the first repeats and resumes. Frame steps that same runtime on, so each call starts from the
 * state the last one left.
 */
using BenchmarkDotNet.Attributes;
using Snacklift.Engine.Diagnostics;
using Snacklift.Engine.Routines;
using Snacklift.Engine.Running;
using Snacklift.Engine.Scene;
using Snacklift.Engine.Timing;

namespace Snacklift.Benchmarks.Frames;

/// <summary>
/// One frame of a busy scene: 1,000 updating components, 100 pending delayed calls (some
/// repeating), 100 running tweens and 100 waiting routines. Bar: well under 100 µs and 0 bytes.
/// </summary>
[MemoryDiagnoser]
public class FrameBenchmarks
{
    private Runtime runtime = null!;

    [GlobalSetup]
    public void Setup()
    {
        runtime = new Runtime(new RuntimeOptions { Clock = new ManualClock(), Log = NullLogSink.Instance });
        runtime.MakeCurrent();
        runtime.Build(() =>
        {
            for (var i = 0; i < 1000; i++)
            {
                // Each tenth object becomes a root and the next nine its children: busy10 parents
                // busy11 to busy19.
                var parent = i % 10 == 0 ? null : runtime.ActiveScene.Roots[^1].Transform;
                new GameObject($"busy{i}", parent).AddComponent<Busy>();
            }
        });

        var host = new GameObject("host").AddComponent<Busy>();
        for (var i = 0; i < 100; i++)
        {
            if (i % 2 == 0)
            {
                host.InvokeRepeating(host.Tick, 0.5f + (i * 0.01f), 1f);
            }
            else
            {
                // A million seconds is 60 million frames, which keeps these calls waiting while
                // the even ones fire.
                host.Invoke(host.Tick, 1e6f);
            }

            runtime.Tweens.Float(0, 1, 1e6f, host.OnValue);
            // Waits spread from 0.25 to 0.547 s, so resumes are staggered over frames.
            host.StartRoutine(host.Waiting(0.25 + (i * 0.003)));
        }

        // Warm up: starts, first resumes, list growth.
        runtime.Step(1.0 / 60.0, 240);
    }

    [Benchmark]
    public void Frame() => runtime.Step(1.0 / 60.0);

    public sealed class Busy : Component
    {
        private float phase;

        public void Tick() => phase += 1f;

        public void OnValue(float value) => phase += value * 1e-6f;

        public IEnumerator<Wait> Waiting(double seconds)
        {
            // Never finishes, which holds the routine count steady.
            while (true)
            {
                phase += 0.5f;
                yield return Wait.Seconds(seconds);
            }
        }

        protected internal override void Update()
        {
            phase += Time.DeltaTime;
            if (phase > 1000f)
            {
                phase = 0f;
            }
        }
    }
}
