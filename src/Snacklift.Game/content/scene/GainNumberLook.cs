using System.Numerics;

namespace Snacklift.Game.Content.Scene;

/// <summary>
/// How a gain number moves: one record, read only, shared by the template and every number
/// copied from it, so a number made every lift carries none of it.
/// </summary>
public sealed record GainNumberLook
{
    /// <summary>The look of a number that sets none of its own.</summary>
    public static GainNumberLook Default { get; } = new();

    /// <summary>Seconds from appearing to gone.</summary>
    public float LifeSeconds { get; init; } = 1.5f;

    /// <summary>How far the number rises over its life, in world units before scale.</summary>
    public float Rise { get; init; } = 0.35f;

    /// <summary>The share of the scatter (across, up) the label keeps.</summary>
    public Vector2 Spread { get; init; } = new(0.65f, 0.5f);

    /// <summary>Seconds of the pop at the start.</summary>
    public float PopSeconds { get; init; } = 0.18f;

    /// <summary>The last part of the life, in seconds, over which the number fades out.</summary>
    public float FadeSeconds { get; init; } = 0.6f;
}
