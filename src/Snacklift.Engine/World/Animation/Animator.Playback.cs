using System.Numerics;
using Snacklift.Engine.Scene;
using Snacklift.Engine.Timing;

namespace Snacklift.Engine.World;

public sealed partial class Animator
{
    /// <summary>Two times closer than this (in seconds) count as equal, so summed frame steps never move an event by a frame.</summary>
    private const double Tolerance = GameTime.DueTolerance;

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
                Enter(initial, 0);
            }
        }

        return true;
    }

    private void Enter(AnimatorState state, double time)
    {
        var events = state.Clip?.Events;
        var next = 0;
        while (events is not null && next < events.Count && events[next].Time < time - Tolerance)
        {
            next++;
        }

        current = new Playback(state, time, next, 0);
        fading = false;
        generation++;
    }

    /// <summary>
    /// Moves one playback on by <paramref name="seconds"/> of animator time, firing the events passed;
    /// a clip that does not loop then holds its end or hands over to the default state. False when an
    /// event changed the state or hid the animator, which ends the step.
    /// </summary>
    private bool Advance(ref Playback playback, double seconds, bool holdAtEnd, ref int expected)
    {
        var remaining = seconds * playback.State!.Speed;
        while (true)
        {
            var clip = playback.State!.Clip;
            if (clip is null)
            {
                playback.Time += remaining;
                return true;
            }

            var length = clip.Length;
            var target = playback.Time + remaining;
            if (target < length - Tolerance)
            {
                if (!FireUpTo(ref playback, target, clip, expected))
                {
                    return false;
                }

                playback.Time = target;
                return true;
            }

            if (!FireUpTo(ref playback, length, clip, expected))
            {
                return false;
            }

            var beyond = Math.Max(0, target - length);
            if (clip.Loop)
            {
                playback = new Playback(playback.State, 0, 0, playback.Loops + 1);
                remaining = beyond;
                continue;
            }

            playback.Time = length;
            var home = Controller!.FindState(Controller.DefaultState);
            if (holdAtEnd || playback.State!.HoldsEnd || home is null || home == playback.State)
            {
                return true;
            }

            // The leftover of this step carries into the default state at its own speed.
            var animatorSeconds = playback.State!.Speed > 0 ? beyond / playback.State.Speed : 0;
            Enter(home, 0);
            expected = generation;
            remaining = animatorSeconds * home.Speed;
        }
    }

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
            weight = (float)Math.Clamp(fadeElapsed / fadeLength, 0, 1);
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

    /// <summary>Where one state is: its clip time, the next event to fire, and loops finished.</summary>
    private record struct Playback(AnimatorState? State, double Time, int NextEvent, int Loops);

    /// <summary>Sampled channel values: positions or scales, and rotations.</summary>
    private sealed class Pose(int count)
    {
        public Vector3[] Vectors { get; } = new Vector3[count];

        public Quaternion[] Rotations { get; } = new Quaternion[count];
    }
}
