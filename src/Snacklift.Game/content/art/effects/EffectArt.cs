using System.Numerics;
using Snacklift.Engine.Graphics;
using Snacklift.Engine.Scene;
using Snacklift.Engine.World;
using Snacklift.Game.Content.Art.Rendering;

namespace Snacklift.Game.Content.Art.Effects;

/// <summary>
/// The play scene's particle effects, made to sit at the middle of the character's body (under its
/// size pivot, so they grow with it): a burst of gold stars and candy confetti for a new weight,
/// and a looping warm glow with sparkles rising while the doubled-muscles power runs.
/// </summary>
public static class EffectArt
{
    private static readonly Color Sunshine = HousePalette.Sunshine;
    private static readonly Color Coral = HousePalette.Coral;
    private static readonly Color Grape = HousePalette.Grape;
    private static readonly Color Sky = HousePalette.Sky;
    private static readonly Color Mint = Color.FromHex("#6FDDB8");
    private static readonly Color Cream = HousePalette.Cream;

    /// <summary>Seconds the weight-upgrade burst lasts.</summary>
    public const float BurstSeconds = 1f;

    /// <summary>
    /// A one-shot burst of about a second: gold stars and confetti in four candy colours flying out
    /// and falling, with white twinkles. Play it to fire; the confetti follows.
    /// </summary>
    public static ParticleEffect WeightUpgrade(Transform parent)
    {
        var lead = Burst(new GameObject("WeightUpgrade", parent), Sunshine, count: 22, size: new(0.11f, 0.18f), speed: new(1.8f, 3.2f));
        var followers = new List<ParticleEffect>();
        foreach (var color in new[] { Coral, Grape, Sky, Mint })
        {
            followers.Add(Burst(new GameObject("Confetti", lead.Transform), color, count: 12, size: new(0.09f, 0.14f), speed: new(1.4f, 2.8f)));
        }

        // A few bright white twinkles that linger a little longer.
        var twinkles = Burst(new GameObject("Twinkles", lead.Transform), Cream, count: 10, size: new(0.12f, 0.2f), speed: new(0.6f, 1.4f));
        twinkles.Gravity = new Vector3(0f, 0.6f, 0f);
        followers.Add(twinkles);

        Group(lead, followers);
        return lead;
    }

    /// <summary>
    /// A looping glow for the doubled-muscles power: soft golden light around the body and sparkles
    /// rising from the feet. Play it to start and Stop it to end; the parts follow.
    /// </summary>
    public static ParticleEffect DoubleFat(Transform parent)
    {
        var glow = new GameObject("DoubleFat", parent).AddComponent<ParticleEffect>();
        Local(glow, loop: true);
        glow.Shape = EmitterShape.Sphere;
        glow.Radius = 0.4f;
        glow.RateOverTime = 9f;
        glow.Lifetime = new FloatRange(0.9f, 1.3f);
        glow.StartSpeed = new FloatRange(0.02f, 0.08f);
        glow.StartSize = new FloatRange(0.55f, 0.8f);
        glow.EndSizeFactor = 1.4f;
        glow.StartColor = Sunshine.WithAlpha(0.42f);
        glow.EndColor = Color.FromHex("#FF9F45").WithAlpha(0f);
        glow.Capacity = 20;

        var gold = Rising(glow.Transform, "Sparkles", Sunshine, rate: 22f, size: new(0.07f, 0.12f));
        var white = Rising(glow.Transform, "Sparks", Cream, rate: 10f, size: new(0.05f, 0.09f));
        Group(glow, [gold, white]);
        return glow;
    }

    private static ParticleEffect Burst(GameObject owner, Color color, int count, FloatRange size, FloatRange speed)
    {
        var effect = owner.AddComponent<ParticleEffect>();
        Local(effect, loop: false);
        effect.Shape = EmitterShape.Sphere;
        effect.Radius = 0.3f;
        effect.RateOverTime = 0f;
        effect.Bursts = [new ParticleBurst(0f, count)];
        effect.Lifetime = new FloatRange(0.7f, BurstSeconds);
        effect.StartSpeed = speed;
        effect.StartSize = size;
        effect.StartRotation = new FloatRange(0f, 360f);
        effect.RotationSpeed = new FloatRange(-360f, 360f);
        effect.Gravity = new Vector3(0f, -3.5f, 0f);
        effect.StartColor = color;

        // Still a third visible at the end of life, so the confetti reads to the last moment.
        effect.EndColor = color.WithAlpha(0.35f);
        effect.EndSizeFactor = 0.6f;
        effect.Capacity = count;
        return effect;
    }

    /// <summary>Sparkles that rise from a ring around the feet (the effect sits mid-body).</summary>
    private static ParticleEffect Rising(Transform parent, string name, Color color, float rate, FloatRange size)
    {
        var effect = new GameObject(name, parent).AddComponent<ParticleEffect>();
        Local(effect, loop: true);
        effect.Transform.LocalPosition = new Vector3(0f, -0.5f, 0f);

        // Forward (+Z) turned to point up.
        effect.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2);
        effect.Shape = EmitterShape.Cone;
        effect.Radius = 0.42f;
        effect.ConeAngle = 12f;
        effect.RateOverTime = rate;
        effect.Lifetime = new FloatRange(1.1f, 1.6f);
        effect.StartSpeed = new FloatRange(0.45f, 0.85f);
        effect.StartSize = size;
        effect.EndSizeFactor = 0.3f;
        effect.StartColor = color;
        effect.EndColor = color.WithAlpha(0f);
        effect.Capacity = 40;
        return effect;
    }

    /// <summary>Simulated in the effect's own space, so its particles move and grow with the character.</summary>
    private static void Local(ParticleEffect effect, bool loop)
    {
        effect.SimulationSpace = SimulationSpace.Local;
        effect.Loop = loop;
        effect.Duration = BurstSeconds;
        effect.PlayOnEnable = false;
    }

    private static void Group(ParticleEffect lead, List<ParticleEffect> followers)
    {
        var group = lead.GameObject.AddComponent<EffectGroup>();
        group.lead = lead;
        group.followers = [.. followers];
        group.CaptureSizes();
    }
}
