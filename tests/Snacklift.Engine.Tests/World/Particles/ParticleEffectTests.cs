/*
 * Checks how a particle effect emits, ages and ends its particles, and how it uses random numbers.
 * Burst sets up a single burst at time 0 with no steady emission; each test changes what it needs,
 * calls Play and steps the runtime. A step is 1/64 s, which a float holds exactly, so lifetimes
 * and rates come out as whole numbers of steps.
 */
using System.Numerics;
using Snacklift.Engine.Running;
using Snacklift.Engine.Scene;
using Snacklift.Engine.World;

namespace Snacklift.Engine.Tests.World;

public sealed class ParticleEffectTests
{
    private const double Step = TestRuntime.Step64;

    /// <summary>
    /// Returns the effect without starting it, so that a test can still change its settings before
    /// Play. The runtime is made current first, because the new object joins the current one.
    /// </summary>
    private static ParticleEffect Burst(Runtime runtime, int count, float lifetime = 0.5f)
    {
        runtime.MakeCurrent();
        var effect = new GameObject("Confetti").AddComponent<ParticleEffect>();
        effect.Loop = false;
        effect.Duration = 1f;
        effect.RateOverTime = 0;
        effect.Bursts = [new ParticleBurst(0, count)];
        effect.Lifetime = lifetime;
        effect.StartSpeed = new FloatRange(1, 3);
        effect.StartSize = new FloatRange(0.1f, 0.2f);
        effect.Gravity = new Vector3(0, -9.81f, 0);
        return effect;
    }

    [Fact]
    public void A_burst_emits_exactly_its_count_and_all_die_after_their_lifetime()
    {
        var runtime = TestRuntime.Create();
        var effect = Burst(runtime, 30);
        effect.Play();

        // The first step emits the particles at age 0. After 31 more they are 31/64 = 0.48 s old
        // and still alive; the next step brings them to 0.5 s, their lifetime, and they are gone.
        runtime.Step(Step);
        Assert.Equal(30, effect.ParticleCount);

        runtime.Step(Step, 31);
        Assert.Equal(30, effect.ParticleCount);

        runtime.Step(Step);
        Assert.Equal(0, effect.ParticleCount);
        // Runs well past the duration of 1 s, after which an effect that does not loop stops
        // playing.
        runtime.Step(Step, 100);
        Assert.Equal(0, effect.ParticleCount);
        Assert.False(effect.IsPlaying);
        Assert.False(effect.IsAlive);
    }

    [Fact]
    public void Particles_draw_from_the_looks_stream_so_the_games_own_draws_do_not_depend_on_them()
    {
        // Both runs share a seed, so the game's next number differs between them if the particles
        // drew from the same stream.
        static int NextGameDraw(bool particles)
        {
            var runtime = TestRuntime.Create(seed: 5);
            if (particles)
            {
                Burst(runtime, 50).Play();
            }

            runtime.Step(Step, 10);
            return runtime.Random.Range(0, 1_000_000);
        }

        Assert.Equal(NextGameDraw(particles: false), NextGameDraw(particles: true));
    }

    [Fact]
    public void The_same_seed_gives_the_same_particles()
    {
        Particle[] Run(int seed)
        {
            var runtime = TestRuntime.Create(seed);
            var effect = Burst(runtime, 20);
            effect.Play();
            runtime.Step(Step, 10);
            // Speed and size are drawn from ranges, which is what lets another seed give different
            // particles.
            return effect.Particles.ToArray();
        }

        Assert.Equal(Run(7), Run(7));
        Assert.NotEqual(Run(7), Run(8));
    }

    [Fact]
    public void The_pool_never_grows_past_its_capacity()
    {
        var runtime = TestRuntime.Create();
        var effect = Burst(runtime, 500);
        effect.Capacity = 64;
        effect.Play();

        runtime.Step(Step);

        Assert.Equal(64, effect.ParticleCount);
    }

    [Fact]
    public void Emission_over_time_follows_the_rate_and_loops_repeat_bursts()
    {
        var runtime = TestRuntime.Create();
        // The lifetime of 10 s and the capacity of 1000 keep particles from dying or being turned
        // away, so the count equals the number emitted. The burst due at 1 s must not show yet
        // after 64 steps.
        var effect = Burst(runtime, 5, lifetime: 10f);
        effect.Loop = true;
        effect.Duration = 0.5f;
        effect.RateOverTime = 32;
        effect.Capacity = 1000;
        effect.Play();

        runtime.Step(Step, 64);

        // One second: 32 from the rate and a burst of 5 at the start of each of two cycles.
        Assert.Equal(32 + 10, effect.ParticleCount);
        Assert.True(effect.IsPlaying);
    }

    [Fact]
    public void Stop_ends_emission_and_lets_particles_live_out_unless_cleared()
    {
        var runtime = TestRuntime.Create();
        var effect = Burst(runtime, 10, lifetime: 10f);
        effect.Loop = true;
        effect.RateOverTime = 64;
        effect.Play();
        runtime.Step(Step, 4);
        var alive = effect.ParticleCount;

        // The rate of 64 would add one particle a step, so an unchanged count after four steps
        // shows that emission has ended. With clear, the particles go at once, without a step.
        effect.Stop();
        runtime.Step(Step, 4);
        Assert.Equal(alive, effect.ParticleCount);
        Assert.True(effect.IsAlive);

        effect.Stop(clear: true);
        Assert.Equal(0, effect.ParticleCount);
    }

    [Fact]
    public void Particles_fall_age_grow_and_fade_over_their_life()
    {
        var runtime = TestRuntime.Create();
        var effect = Burst(runtime, 1, lifetime: 1f);
        effect.StartSpeed = 0;
        effect.StartSize = 0.2f;
        effect.EndSizeFactor = 3f;
        effect.StartColor = new Graphics.Color(1, 1, 1, 1);
        effect.EndColor = new Graphics.Color(1, 1, 1, 0);
        effect.Play();

        // This step emits the particle at age 0, and the 32 that follow take it to half its life
        // of 1 s.
        runtime.Step(Step);
        runtime.Step(Step, 32);

        var p = effect.Particles[0];
        Assert.Equal(0.5f, p.NormalizedAge, 4);
        // Halfway between 0.2 and 0.2 × 3 = 0.6. Alpha is likewise halfway from 1 to 0, and the
        // fall is about ½ × 9.81 × 0.5² = 1.2.
        Assert.Equal(0.4f, p.Size, 4);
        Assert.Equal(0.5f, p.Color.A, 4);
        Assert.True(p.Position.Y < -1f);
        Assert.Equal(Vector3.Zero, effect.ParticleToWorld.Translation);
    }

    [Fact]
    public void A_local_effect_carries_its_particles_with_it()
    {
        var runtime = TestRuntime.Create();
        var effect = Burst(runtime, 3, lifetime: 5f);
        effect.StartSpeed = 0;
        effect.Gravity = Vector3.Zero;
        effect.SimulationSpace = SimulationSpace.Local;
        effect.Play();
        runtime.Step(Step);

        // No step follows the move: the stored position stays local, and the matrix alone must
        // carry it to x = 4.
        effect.Transform.Position = new Vector3(4, 0, 0);
        var world = Vector3.Transform(effect.Particles[0].Position, effect.ParticleToWorld);

        Assert.Equal(4f, world.X, 4);
    }

    [Fact]
    public void A_hidden_effect_does_not_step()
    {
        var runtime = TestRuntime.Create();
        var effect = Burst(runtime, 10, lifetime: 0.25f);
        effect.Play();
        runtime.Step(Step);

        effect.GameObject.SetActive(false);
        // The lifetime of 0.25 s is 16 steps, so 100 steps would have ended the particles had they
        // aged while hidden.
        runtime.Step(Step, 100);
        Assert.Equal(10, effect.ParticleCount);
        Assert.Empty(runtime.World.Effects);
    }
}
