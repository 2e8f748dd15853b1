using System.Numerics;
using Snacklift.Engine.Mathematics;

namespace Snacklift.Engine.World;

/// <summary>Keyframes of one property of one transform, found by <see cref="Path"/> below the animator's object.</summary>
public sealed class AnimationTrack
{
    private readonly float[] times;
    private readonly Vector3[] vectors;
    private readonly Quaternion[] rotations;

    internal AnimationTrack(string path, TrackProperty property, Interpolation interpolation, float[] times, Vector3[] vectors, Quaternion[] rotations)
    {
        Path = path;
        Property = property;
        Interpolation = interpolation;
        this.times = times;
        this.vectors = vectors;
        this.rotations = rotations;
    }

    /// <summary>The driven transform: "" for the animator's own object, else a child path "Arm/Hand".</summary>
    public string Path { get; }

    public TrackProperty Property { get; }

    public Interpolation Interpolation { get; }

    /// <summary>Key times in seconds, rising.</summary>
    public ReadOnlySpan<float> Times => times;

    /// <summary>True for tracks that drive the rotation.</summary>
    public bool IsRotation => Property is TrackProperty.LocalRotation or TrackProperty.LocalEulerAngles;

    /// <summary>The position or scale at <paramref name="time"/> seconds (held before the first and after the last key).</summary>
    public Vector3 SampleVector(float time)
    {
        var (k, f) = Locate(time);
        return f <= 0 ? vectors[k] : Vector3.Lerp(vectors[k], vectors[k + 1], f);
    }

    /// <summary>The rotation at <paramref name="time"/> seconds.</summary>
    public Quaternion SampleRotation(float time)
    {
        var (k, f) = Locate(time);
        if (Property == TrackProperty.LocalEulerAngles)
        {
            return Angles.ToRotation(f <= 0 ? vectors[k] : Vector3.Lerp(vectors[k], vectors[k + 1], f));
        }

        return f <= 0 ? rotations[k] : Quaternion.Slerp(rotations[k], rotations[k + 1], f);
    }

    /// <summary>The key before <paramref name="time"/> and the eased fraction of the way to the next.</summary>
    private (int Key, float Fraction) Locate(float time)
    {
        if (time <= times[0])
        {
            return (0, 0);
        }

        var last = times.Length - 1;
        if (time >= times[last])
        {
            return (last, 0);
        }

        var lo = 0;
        var hi = last;
        while (hi - lo > 1)
        {
            var mid = (lo + hi) / 2;
            if (times[mid] <= time)
            {
                lo = mid;
            }
            else
            {
                hi = mid;
            }
        }

        var span = times[lo + 1] - times[lo];
        var f = span > 0 ? (time - times[lo]) / span : 1f;
        f = Interpolation switch
        {
            Interpolation.Smooth => f * f * (3 - (2 * f)),
            Interpolation.Step => 0,
            _ => f,
        };
        return (lo, f);
    }
}
