using Snacklift.Engine.Scene;

namespace Snacklift.Engine.Audio;

/// <summary>A sound player on an object: plays its clip from the start; playing again restarts it.</summary>
public sealed class AudioSource : Component
{
    [Wired] private double startedAt = double.NegativeInfinity;

    public AudioClip? Clip;

    /// <summary>Volume 0..1.</summary>
    public float Volume = 1f;

    /// <summary>Playback rate (1 is normal; 2 is an octave up and twice as fast).</summary>
    public float Pitch = 1f;

    public bool Loop;

    /// <summary>True from <see cref="Play"/> until the clip has run out (or <see cref="Stop"/>).</summary>
    public bool IsPlaying => Clip is not null
        && (Loop ? !double.IsNegativeInfinity(startedAt) : Runtime.Time.UnscaledTime - startedAt < Clip.Length / Math.Max(0.01f, Pitch));

    /// <summary>Plays the clip from its start; a source already playing starts over.</summary>
    public void Play()
    {
        if (Clip is null)
        {
            return;
        }

        startedAt = Runtime.Time.UnscaledTime;
        Runtime.Audio.Issue(new AudioCommand(AudioCommandKind.PlaySource, Clip, this, Volume, Pitch, Transform.Position));
    }

    public void Stop()
    {
        startedAt = double.NegativeInfinity;
        Runtime.Audio.Issue(new AudioCommand(AudioCommandKind.StopSource, Clip, this, Volume, Pitch, Transform.Position));
    }

    protected internal override void OnDisable()
    {
        if (!double.IsNegativeInfinity(startedAt))
        {
            Stop();
        }
    }
}
