namespace Snacklift.Engine.Tweening;

/// <summary>Easing curves: how a tween's progress (0..1 of its time) maps to progress of its value.</summary>
public enum Ease : byte
{
    /// <summary>Fast start, gentle stop (the default).</summary>
    OutQuad,
    Linear,
    InQuad,
    InOutQuad,
    OutCubic,
    InOutSine,

    /// <summary>Overshoots a little past the end, then settles.</summary>
    OutBack,
}

/// <summary>The easing functions.</summary>
public static class Easing
{
    /// <summary>Eased progress for linear progress <paramref name="t"/> in 0..1.</summary>
    public static float Apply(Ease ease, float t) => ease switch
    {
        Ease.Linear => t,
        Ease.InQuad => t * t,
        Ease.InOutQuad => t < 0.5f ? 2f * t * t : 1f - (MathF.Pow((-2f * t) + 2f, 2f) / 2f),
        Ease.OutCubic => 1f - MathF.Pow(1f - t, 3f),
        Ease.InOutSine => -(MathF.Cos(MathF.PI * t) - 1f) / 2f,
        Ease.OutBack => 1f + (2.70158f * MathF.Pow(t - 1f, 3f)) + (1.70158f * MathF.Pow(t - 1f, 2f)),
        _ => 1f - ((1f - t) * (1f - t)),
    };
}
