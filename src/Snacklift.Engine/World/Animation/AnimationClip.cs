using System.Numerics;

namespace Snacklift.Engine.World;

/// <summary>
/// Keyframed motion of transforms below an animator, with events at clip times. Authoring data
/// shared by every animator that plays it: build it completely first; once an animator has
/// played it, it can no longer change.
/// </summary>
/// <example><code>
/// var eat = new AnimationClip("EatOneHand", 1f)
///     .AddRotationTrack("ArmR", Interpolation.Smooth, (0f, Vector3.Zero), (0.4f, new Vector3(-130, 0, 0)), (1f, Vector3.Zero))
///     .AddEvent(0f, "AnimationEvent_StartEating")
///     .AddEvent(0.45f, "AnimationEvent_Eat_Hand1")
///     .AddEvent(1f, "AnimationEvent_EndEating");
/// </code></example>
public sealed class AnimationClip
{
    /// <summary>The shortest looping clip, in seconds.</summary>
    public const float MinimumLoopLength = 1e-3f;

    private readonly List<AnimationTrack> tracks = [];
    private readonly List<ClipEvent> events = [];

    /// <param name="name">For logs.</param>
    /// <param name="length">Length in seconds at speed 1.</param>
    /// <param name="loop">True to start over at the end; false to end (an animator then returns to its default state).</param>
    public AnimationClip(string name, float length, bool loop = false)
    {
        if (!float.IsFinite(length) || length < 0 || (loop && length < MinimumLoopLength))
        {
            throw new ArgumentOutOfRangeException(nameof(length), length,
                $"Clip '{name}' needs a length of 0 s or more, and of at least {MinimumLoopLength} s to loop.");
        }

        Name = name;
        Length = length;
        Loop = loop;
    }

    public string Name { get; }

    /// <summary>Length in seconds at speed 1.</summary>
    public float Length { get; }

    public bool Loop { get; }

    public IReadOnlyList<AnimationTrack> Tracks => tracks;

    /// <summary>The events in time order (equal times in the order they were added).</summary>
    public IReadOnlyList<ClipEvent> Events => events;

    /// <summary>True once an animator played the clip; it can no longer change.</summary>
    public bool IsInUse { get; private set; }

    /// <summary>Keys of local position (world units) of the transform at <paramref name="path"/>.</summary>
    public AnimationClip AddPositionTrack(string path, Interpolation interpolation, params ReadOnlySpan<(float Time, Vector3 Position)> keys) =>
        AddVectorTrack(path, TrackProperty.LocalPosition, interpolation, keys);

    /// <summary>Keys of local rotation as Euler angles in degrees, interpolated as angles.</summary>
    public AnimationClip AddRotationTrack(string path, Interpolation interpolation, params ReadOnlySpan<(float Time, Vector3 EulerDegrees)> keys) =>
        AddVectorTrack(path, TrackProperty.LocalEulerAngles, interpolation, keys);

    /// <summary>Keys of local rotation as quaternions, interpolated along the shortest arc.</summary>
    public AnimationClip AddQuaternionTrack(string path, Interpolation interpolation, params ReadOnlySpan<(float Time, Quaternion Rotation)> keys)
    {
        var times = new float[keys.Length];
        var rotations = new Quaternion[keys.Length];
        for (var i = 0; i < keys.Length; i++)
        {
            times[i] = keys[i].Time;
            rotations[i] = Quaternion.Normalize(keys[i].Rotation);
        }

        CheckTimes(path, times);

        return AddTrack(new AnimationTrack(path, TrackProperty.LocalRotation, interpolation, times, [], rotations));
    }

    /// <summary>Keys of local scale.</summary>
    public AnimationClip AddScaleTrack(string path, Interpolation interpolation, params ReadOnlySpan<(float Time, Vector3 Scale)> keys) =>
        AddVectorTrack(path, TrackProperty.LocalScale, interpolation, keys);

    /// <summary>Keys of the opacity (0 to 1) of the <see cref="UI.CanvasGroup"/> on the object at <paramref name="path"/>.</summary>
    public AnimationClip AddGroupAlphaTrack(string path, Interpolation interpolation, params ReadOnlySpan<(float Time, float Alpha)> keys)
    {
        var vectors = new (float Time, Vector3 Value)[keys.Length];
        for (var i = 0; i < keys.Length; i++)
        {
            vectors[i] = (keys[i].Time, new Vector3(keys[i].Alpha, 0, 0));
        }

        return AddVectorTrack(path, TrackProperty.GroupAlpha, interpolation, vectors);
    }

    /// <summary>Calls the method <paramref name="operation"/> when playback passes <paramref name="time"/> seconds.</summary>
    public AnimationClip AddEvent(float time, string operation) => AddEvent(time, operation, 0, 0, "");

    public AnimationClip AddEvent(float time, string operation, int argument) => AddEvent(time, operation, argument, 0, "");

    public AnimationClip AddEvent(float time, string operation, float argument) => AddEvent(time, operation, 0, argument, "");

    public AnimationClip AddEvent(float time, string operation, string argument) => AddEvent(time, operation, 0, 0, argument);

    public override string ToString() => Name;

    internal void MarkInUse() => IsInUse = true;

    private AnimationClip AddEvent(float time, string operation, int intArgument, float floatArgument, string stringArgument)
    {
        RequireEditable();
        if (!float.IsFinite(time) || time < 0 || time > Length)
        {
            throw new ArgumentOutOfRangeException(nameof(time), time, $"Event '{operation}' of clip '{Name}' must lie within 0..{Length} s.");
        }

        ArgumentException.ThrowIfNullOrWhiteSpace(operation);
        var index = events.Count;
        while (index > 0 && events[index - 1].Time > time)
        {
            index--;
        }

        events.Insert(index, new ClipEvent(time, operation, intArgument, floatArgument, stringArgument));
        return this;
    }

    private AnimationClip AddVectorTrack(string path, TrackProperty property, Interpolation interpolation, ReadOnlySpan<(float Time, Vector3 Value)> keys)
    {
        var times = new float[keys.Length];
        var values = new Vector3[keys.Length];
        for (var i = 0; i < keys.Length; i++)
        {
            (times[i], values[i]) = keys[i];
            if (!float.IsFinite(values[i].X) || !float.IsFinite(values[i].Y) || !float.IsFinite(values[i].Z))
            {
                throw new ArgumentException($"Key {i} of the {property} track '{path}' of clip '{Name}' is not a finite value.", nameof(keys));
            }
        }

        CheckTimes(path, times);
        return AddTrack(new AnimationTrack(path, property, interpolation, times, values, []));
    }

    private void CheckTimes(string path, float[] times)
    {
        RequireEditable();
        if (times.Length == 0)
        {
            throw new ArgumentException($"Track '{path}' of clip '{Name}' needs at least one key.");
        }

        for (var i = 0; i < times.Length; i++)
        {
            if (!float.IsFinite(times[i]) || times[i] < 0 || times[i] > Length || (i > 0 && times[i] < times[i - 1]))
            {
                throw new ArgumentException($"Key {i} of track '{path}' of clip '{Name}' is at {times[i]} s; keys rise in time within 0..{Length} s.");
            }
        }
    }

    private AnimationClip AddTrack(AnimationTrack track)
    {
        foreach (var other in tracks)
        {
            if (other.Path == track.Path && (other.Property == track.Property || (other.IsRotation && track.IsRotation)))
            {
                throw new ArgumentException($"Clip '{Name}' already has a {track.Property} track for '{track.Path}'.");
            }
        }

        tracks.Add(track);
        return this;
    }

    private void RequireEditable()
    {
        if (IsInUse)
        {
            throw new InvalidOperationException($"Clip '{Name}' is being played by an animator; finish building a clip before it plays.");
        }
    }
}
