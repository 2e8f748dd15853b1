namespace Snacklift.Toolkit.Animation;

/// <summary>The arc of a jump over its progress 0..1: 0 at both ends, 0.5 at the middle, flat at the top.</summary>
internal static class JumpCurve
{
    /// <summary>The curve's value at <paramref name="progress"/> (clamped to 0..1): a parabola through (0, 0), (0.5, 0.5) and (1, 0).</summary>
    public static float Evaluate(float progress)
    {
        var x = Math.Clamp(progress, 0f, 1f);
        return 2f * x * (1f - x);
    }
}
