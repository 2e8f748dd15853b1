using System.Numerics;
using Snacklift.Engine.Scene;
using Snacklift.Engine.World;

namespace Snacklift.Game.Content.Scene;

/// <summary>
/// The gain number's own animation: it pops in, rises and fades out over its life. The eating loop
/// scatters numbers over a box of ±0.7 × ±1 around the character; the label pulls itself part of
/// the way back towards the middle (<see cref="spread"/>), so every number floats over the body,
/// inside the view. Stepped every frame without allocating.
/// </summary>
public sealed class GainNumberMotion : Component
{
    /// <summary>The label that rises and fades.</summary>
    public WorldLabel label = null!;

    /// <summary>Seconds from appearing to gone.</summary>
    public float lifeSeconds = 1.5f;

    /// <summary>How far the number rises over its life, in world units before scale.</summary>
    public float rise = 0.35f;

    /// <summary>The share of the scatter (across, up) the label keeps.</summary>
    public Vector2 spread = new(0.65f, 0.5f);

    /// <summary>Seconds of the pop at the start.</summary>
    public float popSeconds = 0.18f;

    /// <summary>The last part of the life, in seconds, over which the number fades out.</summary>
    public float fadeSeconds = 0.6f;

    private float age;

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
        start = label.Transform.LocalPosition + new Vector3(scatter.X * (spread.X - 1f), scatter.Y * (spread.Y - 1f), 0);
        fillAlpha = label.Color.A;
        outlineAlpha = label.OutlineColor.A;
        Apply();
    }

    protected override void Update()
    {
        age = (float)(Time.Time - bornAt);
        Apply();
    }

    private void Apply()
    {
        var t = Math.Clamp(age / lifeSeconds, 0f, 1f);
        var eased = 1f - ((1f - t) * (1f - t));
        label.Transform.LocalPosition = start + new Vector3(0, rise * eased, 0);

        // Overshoots a little, then settles at full size.
        var p = Math.Clamp(age / popSeconds, 0f, 1f);
        var pop = p < 1f ? 0.5f + (0.75f * MathF.Sin(p * MathF.PI * 0.75f)) : 1f;
        label.Transform.LocalScale = new Vector3(pop);

        var fade = Math.Clamp((lifeSeconds - age) / fadeSeconds, 0f, 1f);
        label.Color = label.Color.WithAlpha(fillAlpha * fade);
        label.OutlineColor = label.OutlineColor.WithAlpha(outlineAlpha * fade);
    }
}
