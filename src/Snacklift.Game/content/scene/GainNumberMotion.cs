using System.Numerics;
using Snacklift.Engine.Scene;
using Snacklift.Engine.World;

namespace Snacklift.Game.Content.Scene;

/// <summary>
/// The gain number's own animation: it pops in, rises and fades out over its life. The eating loop
/// scatters numbers over a box of ±0.7 × ±1 around the character; the label pulls itself part of
/// the way back towards the middle (<see cref="GainNumberLook.Spread"/>), so every number floats
/// over the body, inside the view. Stepped every frame without allocating.
/// </summary>
public sealed class GainNumberMotion : Component
{
    /// <summary>The label that rises and fades.</summary>
    public WorldLabel label = null!;

    /// <summary>How the number moves; shared with the template, never changed.</summary>
    public GainNumberLook look = GainNumberLook.Default;

    /// <summary>Game time at which the number started: its age is the time since, at any frame step.</summary>
    private double bornAt;
    private Vector3 start;
    private float fillAlpha;
    private float outlineAlpha;

    /// <summary>A floating number: it moves on the frames that show it.</summary>
    protected override bool IsLook => true;

    protected override void Start()
    {
        bornAt = Time.Time;
        // By now the number is placed: pull the label back by the part of the scatter it drops.
        var scatter = Transform.LocalPosition;
        var spread = look.Spread;
        start = label.Transform.LocalPosition + new Vector3(scatter.X * (spread.X - 1f), scatter.Y * (spread.Y - 1f), 0);
        fillAlpha = label.Color.A;
        outlineAlpha = label.OutlineColor.A;
        Apply(0f);
    }

    protected override void Update() => Apply((float)(Time.Time - bornAt));

    /// <summary>Places, sizes and fades the label for <paramref name="age"/> seconds of life.</summary>
    private void Apply(float age)
    {
        var lifeSeconds = look.LifeSeconds;
        var t = Math.Clamp(age / lifeSeconds, 0f, 1f);
        var eased = 1f - ((1f - t) * (1f - t));
        label.Transform.LocalPosition = start + new Vector3(0, look.Rise * eased, 0);

        // Overshoots a little, then settles at full size.
        var p = Math.Clamp(age / look.PopSeconds, 0f, 1f);
        var pop = p < 1f ? 0.5f + (0.75f * MathF.Sin(p * MathF.PI * 0.75f)) : 1f;
        label.Transform.LocalScale = new Vector3(pop);

        var fade = Math.Clamp((lifeSeconds - age) / look.FadeSeconds, 0f, 1f);
        label.Color = label.Color.WithAlpha(fillAlpha * fade);
        label.OutlineColor = label.OutlineColor.WithAlpha(outlineAlpha * fade);
    }
}
