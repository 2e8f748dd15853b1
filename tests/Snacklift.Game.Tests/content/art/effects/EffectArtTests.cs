/*
 * Plays the particle effects in a bare world and reads their state after set stretches of game
 * time. Each effect is a lead ParticleEffect with further ones below it. The tests call Play and
 * Stop on the lead alone and then check the whole group through Parts, so both calls must reach
 * the children.
 */
using System.Numerics;
using Snacklift.Engine.Scene;
using Snacklift.Engine.World;
using Snacklift.Game.Content.Art.Effects;

namespace Snacklift.Game.Tests.Content.Art.Effects;

/// <summary>The effects: a one-second burst with its confetti, a glow that runs until stopped, sizes that follow the character's.</summary>
public sealed class EffectArtTests
{
    [Fact]
    public void The_weight_upgrade_burst_fires_with_its_confetti_and_is_gone_after_a_second_and_a_bit()
    {
        var world = GameWorld.Bare();
        var burst = EffectArt.WeightUpgrade(new GameObject("Effects").Transform);
        var parts = Parts(burst);
        Assert.True(parts.Count >= 4);
        // Half a second passes before Play to show that no part starts by itself.
        world.Run(0.5);
        Assert.All(parts, p => Assert.Equal(0, p.ParticleCount));

        burst.Play();
        world.Run(0.2);
        Assert.All(parts, p => Assert.True(p.ParticleCount > 0, $"{p.GameObject.Name} shows nothing"));

        // This ends 1.4 s after Play, by when each part must have stopped emitting and lost its
        // last particle.
        world.Run(1.2);
        Assert.All(parts, p => Assert.False(p.IsAlive, $"{p.GameObject.Name} still going"));
    }

    [Fact]
    public void The_doubled_muscles_glow_runs_until_stopped_and_then_fades()
    {
        var world = GameWorld.Bare();
        var glow = EffectArt.DoubleFat(new GameObject("Effects").Transform);
        var parts = Parts(glow);

        glow.Play();
        world.Run(3.0);
        Assert.All(parts, p => Assert.True(p.IsPlaying && p.ParticleCount > 0, $"{p.GameObject.Name} idle"));

        glow.Stop();
        world.Run(2.0);
        Assert.All(parts, p => Assert.False(p.IsAlive, $"{p.GameObject.Name} still going"));
    }

    [Fact]
    public void Particles_grow_with_the_character()
    {
        var world = GameWorld.Bare();
        var pivot = new GameObject("SizePivot").Transform;
        var burst = EffectArt.WeightUpgrade(pivot);
        // Read while the pivot is still at scale 1, as the base for the tripled sizes below.
        var atOne = burst.StartSize;

        pivot.LocalScale = new Vector3(3f);
        burst.Play();
        // The new scale is set after the build, so the effect must pick it up while running,
        // within one frame.
        world.Run(GameWorld.Frame);

        Assert.Equal(atOne.Max * 3f, burst.StartSize.Max, 4);
        Assert.Equal(atOne.Min * 3f, burst.StartSize.Min, 4);
    }

    private static List<ParticleEffect> Parts(ParticleEffect lead)
    {
        var parts = new List<ParticleEffect>();
        lead.GameObject.GetComponentsInChildren(parts);
        return parts;
    }
}
