using System.Numerics;
using Snacklift.Engine.Scene;
using Snacklift.Engine.Timing;

namespace Snacklift.Engine.World;

public sealed partial class Animator
{
    /// <summary>Two times closer than this (in seconds) count as equal, so rounding never moves an event by a frame.</summary>
    private double Tolerance => Runtime.Time.Tolerance;

    /// <summary>Binds to the controller on first use (and after it was swapped) and enters the default state once.</summary>
    private bool EnsureStarted()
    {
        var controller = Controller;
        if (controller is null)
        {
            return false;
        }

        if (!ReferenceEquals(layout, controller.Layout))
        {
            Bind(controller.Layout);
            started = false;
        }

        if (!started)
        {
            started = true;
            fading = false;
            var initial = controller.FindState(controller.DefaultState);
            if (initial is null)
            {
                ReportOnce($"Animator on '{GameObject.Name}': the controller has no default state '{controller.DefaultState}'.");
                current = default;
            }
            else
            {
                // Shown earlier than its first step (between two frames): it has played since then.
                Enter(initial, 0, IsActiveAndEnabled ? Math.Min(shownAt, Runtime.Time.Time) : null);
            }
        }

        return true;
    }

    /// <summary>Enters <paramref name="state"/> at clip time <paramref name="time"/>, at game time <paramref name="at"/> (now when omitted).</summary>
    private void Enter(AnimatorState state, double time, double? at = null)
    {
        var events = state.Clip?.Events;
        var next = 0;
        while (events is not null && next < events.Count && events[next].Time < time - Tolerance)
        {
            next++;
        }

        current = new Playback(state, time, next, 0, at ?? Runtime.Time.Time, time);
        fading = false;
        generation++;
    }

    /// <summary>Clip seconds a game second of <paramref name="state"/>: the animator's speed × the state's.</summary>
    private double RateOf(AnimatorState state) => (double)speed * state.Speed;

    /// <summary>
    /// Moves one playback on to its clip time at game time <paramref name="now"/>, firing the events
    /// passed; a clip that does not loop then holds its end or hands over to the default state,
    /// which starts at the game time the clip ended. False when an event changed the state or hid
    /// the animator, which ends the step.
    /// </summary>
    private bool Advance(ref Playback playback, double now, bool holdAtEnd, ref int expected)
    {
        while (true)
        {
            var state = playback.State!;
            var rate = RateOf(state);
            var position = playback.PositionAt(now, rate);
            var clip = state.Clip;
            if (clip is null)
            {
                playback.Time = position;
                return true;
            }

            var length = clip.Length;
            var target = position - (playback.Loops * (double)length);
            if (target < length - Tolerance)
            {
                if (!FireUpTo(ref playback, target, clip, expected))
                {
                    return false;
                }

                playback.Time = Math.Max(playback.Time, target);
                return true;
            }

            if (!FireUpTo(ref playback, length, clip, expected))
            {
                return false;
            }

            if (clip.Loop)
            {
                playback = playback with { Time = 0, NextEvent = 0, Loops = playback.Loops + 1 };
                continue;
            }

            playback.Time = length;
            var home = Controller!.FindState(Controller.DefaultState);
            if (holdAtEnd || state.HoldsEnd || home is null || home == state)
            {
                return true;
            }

            // The default state starts when the clip ended, and plays on from there at its own speed.
            Enter(home, 0, playback.TimeOf((playback.Loops + 1) * (double)length, rate, now));
            expected = generation;
        }
    }

    /// <summary>
    /// The game time of the next event this animator fires, or of the end of a clip that hands over
    /// to the default state, if nothing changes its state or speed, after <paramref name="now"/>;
    /// null when none is coming (no events ahead, speed 0, a held or looping end).
    /// </summary>
    internal double? NextEventTime(double now)
    {
        if (!IsActiveAndEnabled || !EnsureStarted() || current.State is null)
        {
            return null;
        }

        var next = NextEventTime(current, holdAtEnd: false);
        if (fading && NextEventTime(previous, holdAtEnd: true) is { } before && (next is null || before < next))
        {
            next = before;
        }

        return next > now + Tolerance ? next : null;
    }

    private double? NextEventTime(in Playback playback, bool holdAtEnd)
    {
        var state = playback.State;
        var clip = state?.Clip;
        var rate = state is null ? 0 : RateOf(state);
        if (clip is null || rate <= 0)
        {
            return null;
        }

        var events = clip.Events;
        var loopStart = playback.Loops * (double)clip.Length;
        if (playback.NextEvent < events.Count)
        {
            return playback.TimeOf(loopStart + events[playback.NextEvent].Time, rate, double.NaN);
        }

        if (clip.Loop)
        {
            return events.Count > 0 ? playback.TimeOf(loopStart + clip.Length + events[0].Time, rate, double.NaN) : null;
        }

        // A clip that hands over to the default state changes the state at its end.
        var home = Controller!.FindState(Controller.DefaultState);
        if (holdAtEnd || state!.HoldsEnd || home is null || home == state)
        {
            return null;
        }

        return playback.TimeOf(loopStart + clip.Length, rate, double.NaN);
    }

    /// <summary>The playback with its anchor moved to <paramref name="now"/>, where the current speed puts it.</summary>
    private Playback Reanchor(in Playback playback, double now) =>
        playback.State is null ? playback : playback with { AnchorTime = now, AnchorPosition = playback.PositionAt(now, RateOf(playback.State)) };

    private bool FireUpTo(ref Playback playback, double time, AnimationClip clip, int expected)
    {
        var events = clip.Events;
        while (playback.NextEvent < events.Count && events[playback.NextEvent].Time <= time + Tolerance)
        {
            var clipEvent = events[playback.NextEvent++];
            receivers.Fire(this, clipEvent, clip);
            if (generation != expected || !IsActiveAndEnabled)
            {
                return false;
            }
        }

        return true;
    }

    private void Bind(ChannelLayout newLayout)
    {
        layout = newLayout;
        var channels = newLayout.Channels;
        targets = new Transform?[channels.Length];
        restPositions = new Vector3[channels.Length];
        restRotations = new Quaternion[channels.Length];
        restScales = new Vector3[channels.Length];
        groups = new UI.CanvasGroup?[channels.Length];
        pose = new Pose(channels.Length);
        fadingPose = new Pose(channels.Length);
        for (var i = 0; i < channels.Length; i++)
        {
            var path = channels[i].Path;
            var target = path.Length == 0 ? Transform : Transform.Find(path);
            if (target is null)
            {
                ReportOnce($"Animator on '{GameObject.Name}': no child '{path}' to animate; its tracks are skipped.");
                continue;
            }

            if (channels[i].Kind == ChannelKind.GroupAlpha)
            {
                var group = target.GameObject.GetComponent<UI.CanvasGroup>();
                if (group is null)
                {
                    ReportOnce($"Animator on '{GameObject.Name}': no CanvasGroup on '{target.GameObject.Name}' to fade; its tracks are skipped.");
                    continue;
                }

                groups[i] = group;

                // The resting opacity rides in the position slot's x.
                restPositions[i] = new Vector3(group.Alpha, 0, 0);
            }
            else
            {
                restPositions[i] = target.LocalPosition;
            }

            targets[i] = target;
            restRotations[i] = target.LocalRotation;
            restScales[i] = target.LocalScale;
        }
    }

    private void ApplyPose()
    {
        Sample(current, pose);
        var weight = 1f;
        if (fading && previous.State is not null)
        {
            Sample(previous, fadingPose);
            weight = (float)Math.Clamp(current.Position / fadeLength, 0, 1);
        }

        var channels = layout!.Channels;
        for (var i = 0; i < channels.Length; i++)
        {
            var target = targets[i];
            if (target is null)
            {
                continue;
            }

            switch (channels[i].Kind)
            {
                case ChannelKind.Position:
                    target.LocalPosition = weight >= 1 ? pose.Vectors[i] : Vector3.Lerp(fadingPose.Vectors[i], pose.Vectors[i], weight);
                    break;
                case ChannelKind.Scale:
                    target.LocalScale = weight >= 1 ? pose.Vectors[i] : Vector3.Lerp(fadingPose.Vectors[i], pose.Vectors[i], weight);
                    break;
                case ChannelKind.GroupAlpha:
                    groups[i]!.Alpha = weight >= 1 ? pose.Vectors[i].X : float.Lerp(fadingPose.Vectors[i].X, pose.Vectors[i].X, weight);
                    break;
                default:
                    target.LocalRotation = weight >= 1 ? pose.Rotations[i] : Quaternion.Slerp(fadingPose.Rotations[i], pose.Rotations[i], weight);
                    break;
            }
        }
    }

    /// <summary>The pose of one playback: the resting values, overwritten by its clip's tracks.</summary>
    private void Sample(in Playback playback, Pose into)
    {
        var channels = layout!.Channels;
        for (var i = 0; i < channels.Length; i++)
        {
            into.Vectors[i] = channels[i].Kind == ChannelKind.Scale ? restScales[i] : restPositions[i];
            into.Rotations[i] = restRotations[i];
        }

        var clip = playback.State?.Clip;
        if (clip is null)
        {
            return;
        }

        var map = layout.TrackChannels[playback.State!.Index];
        var time = (float)playback.Time;
        var tracks = clip.Tracks;
        for (var t = 0; t < tracks.Count; t++)
        {
            var track = tracks[t];
            if (track.IsRotation)
            {
                into.Rotations[map[t]] = track.SampleRotation(time);
            }
            else
            {
                into.Vectors[map[t]] = track.SampleVector(time);
            }
        }
    }

    /// <summary>
    /// Where one state is: its clip time, the next event to fire and loops finished, and its anchor:
    /// at game time <see cref="AnchorTime"/> it stood <see cref="AnchorPosition"/> clip seconds past
    /// its entry (loops included). Its clip time at any game time follows from the anchor, so it never
    /// depends on how the time between was cut into frames.
    /// </summary>
    private record struct Playback(AnimatorState? State, double Time, int NextEvent, int Loops, double AnchorTime, double AnchorPosition)
    {
        /// <summary>Clip seconds since the state was entered, loops included, as of the last step.</summary>
        public readonly double Position => State?.Clip is { } clip ? (Loops * (double)clip.Length) + Time : Time;

        /// <summary>Clip seconds since entry at game time <paramref name="now"/>, at <paramref name="rate"/> clip seconds a game second.</summary>
        public readonly double PositionAt(double now, double rate) => AnchorPosition + ((now - AnchorTime) * rate);

        /// <summary>The game time at which it reaches <paramref name="position"/>; <paramref name="fallback"/> when it does not move.</summary>
        public readonly double TimeOf(double position, double rate, double fallback) =>
            rate > 0 ? AnchorTime + ((position - AnchorPosition) / rate) : fallback;

        /// <summary>The playback held where its last step left it, anchored at <paramref name="now"/>.</summary>
        public readonly Playback HeldAt(double now) => this with { AnchorTime = now, AnchorPosition = Position };
    }

    /// <summary>Sampled channel values: positions or scales, and rotations.</summary>
    private sealed class Pose(int count)
    {
        public Vector3[] Vectors { get; } = new Vector3[count];

        public Quaternion[] Rotations { get; } = new Quaternion[count];
    }
}
