using System.Numerics;
using BenchmarkDotNet.Attributes;
using Snacklift.Engine.Diagnostics;
using Snacklift.Engine.Running;
using Snacklift.Engine.Scene;
using Snacklift.Engine.Timing;
using Snacklift.Engine.World;

namespace Snacklift.Benchmarks.World;

/// <summary>
/// The 3D model's share of a frame: 20 animated characters (a looping eat clip with five tracks
/// and three events), 8 looping particle effects near their capacity, and one body mesh of about
/// 1,400 vertices re-deformed after a weight change, as the host reads it. Bar: 0 bytes per frame.
/// </summary>
[MemoryDiagnoser]
public class WorldBenchmarks
{
    private Runtime runtime = null!;
    private SkinnedMeshRenderer body = null!;
    private float weight;

    [GlobalSetup]
    public void Setup()
    {
        runtime = new Runtime(new RuntimeOptions { Clock = new ManualClock(), Log = NullLogSink.Instance });
        runtime.MakeCurrent();
        var eat = new AnimationClip("Eat", 1f, loop: true)
            .AddRotationTrack("ArmR", Interpolation.Smooth, (0f, Vector3.Zero), (0.4f, new Vector3(-130, 0, 0)), (1f, Vector3.Zero))
            .AddRotationTrack("ArmL", Interpolation.Smooth, (0f, Vector3.Zero), (0.6f, new Vector3(-40, 0, 10)), (1f, Vector3.Zero))
            .AddPositionTrack("Head", Interpolation.Linear, (0f, new Vector3(0, 1.7f, 0)), (0.5f, new Vector3(0, 1.72f, 0.02f)), (1f, new Vector3(0, 1.7f, 0)))
            .AddScaleTrack("ArmR/Food", Interpolation.Step, (0f, Vector3.One), (0.45f, Vector3.Zero), (0.9f, Vector3.One))
            .AddQuaternionTrack("", Interpolation.Linear, (0f, Quaternion.Identity), (1f, Quaternion.CreateFromYawPitchRoll(0.1f, 0, 0)))
            .AddEvent(0f, nameof(Eater.StartEating))
            .AddEvent(0.45f, nameof(Eater.Bite), 1)
            .AddEvent(0.95f, nameof(Eater.EndEating));
        var controller = new AnimatorController().AddState("Idle", eat);

        var mesh = new MeshBuilder()
            .Capsule(0.35f, 1.2f, 32, 12).Translate(0, 0.9f, 0).Tag("torso")
            .Sphere(0.25f, 32, 16).Translate(0, 1.75f, 0)
            .AddBlendShape("thin", v => v.Tag == "torso" ? new Vector3(-v.Position.X, 0, -v.Position.Z) * 0.3f : Vector3.Zero)
            .AddBlendShape("fat", v => v.Tag == "torso" ? new Vector3(v.Position.X, 0, v.Position.Z) * 0.6f : Vector3.Zero)
            .Build("Body");

        for (var i = 0; i < 20; i++)
        {
            var character = new GameObject($"Character{i}");
            foreach (var part in new[] { "ArmR", "ArmL", "Head" })
            {
                new GameObject(part, character.Transform);
            }

            new GameObject("Food", character.Transform.Find("ArmR"));
            character.AddComponent<Eater>();
            character.AddComponent<Animator>().Controller = controller;
            var skin = character.AddComponent<SkinnedMeshRenderer>();
            skin.Mesh = mesh;
            body ??= skin;
        }

        for (var i = 0; i < 8; i++)
        {
            var effect = new GameObject($"Sparkles{i}").AddComponent<ParticleEffect>();
            effect.RateOverTime = 80;
            effect.Lifetime = new FloatRange(0.8f, 1.2f);
            effect.Gravity = new Vector3(0, -2, 0);
            effect.Bursts = [new ParticleBurst(0, 10)];
            effect.SimulationSpace = i % 2 == 0 ? SimulationSpace.World : SimulationSpace.Local;
            effect.Play();
        }

        // Warm up: bindings, event receivers, pools and deformation buffers.
        runtime.Step(1.0 / 60.0, 240);
        _ = body.Positions;
    }

    /// <summary>One whole frame of the scene above (animators, then particles).</summary>
    [Benchmark]
    public void Frame() => runtime.Step(1.0 / 60.0);

    /// <summary>A bite's fatness change and the host reading the deformed vertices.</summary>
    [Benchmark]
    public int Deform()
    {
        weight = weight >= 100 ? 0 : weight + 1;
        body.SetBlendShapeWeight(1, weight);
        return body.Positions.Length + body.Normals.Length;
    }

    public sealed class Eater : Component
    {
        private int bites;

        public void StartEating() => bites += 0;

        public void Bite(int hand) => bites += hand;

        public void EndEating() => bites -= 0;
    }
}
