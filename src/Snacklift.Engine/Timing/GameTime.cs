namespace Snacklift.Engine.Timing;

/// <summary>
/// The time values of the current frame, frozen for the whole frame. Scaled ("game") time stops
/// when <see cref="TimeScale"/> is 0; unscaled time always follows the real clock.
/// </summary>
public sealed class GameTime
{
    /// <summary>Two times closer than this (in seconds) count as equal when deciding whether a wait is over,
    /// so that rounding of summed frame steps never moves a due time by a frame.</summary>
    public const double DueTolerance = 1e-6;

    /// <summary>The tolerance of frames cut at due times: they land on the due time itself, so only rounding needs room.</summary>
    public const double ExactTolerance = 1e-9;

    private float timeScale = 1f;
    private float maximumDeltaTime = 1f / 3f;

    /// <summary>
    /// How early, in seconds, work may run and still count as on time this frame: <see cref="DueTolerance"/>,
    /// or <see cref="ExactTolerance"/> while a step is cut at due times (so nothing runs ahead of its
    /// moment on a frame that merely comes close to it).
    /// </summary>
    public double Tolerance { get; internal set; } = DueTolerance;

    /// <summary>Game time in seconds since the runtime started, scaled by <see cref="TimeScale"/>.</summary>
    public double Time { get; private set; }

    /// <summary>Real time in seconds since the runtime started (after the hitch clamp).</summary>
    public double UnscaledTime { get; private set; }

    /// <summary>Scaled seconds of the current frame.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Real seconds of the current frame (after the hitch clamp).</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Number of frames run so far; the first frame is 1.</summary>
    public long FrameCount { get; private set; }

    /// <summary>Factor from real to game time; 0 pauses scaled waits and tweens.</summary>
    public float TimeScale
    {
        get => timeScale;
        set => timeScale = value >= 0 && float.IsFinite(value)
            ? value
            : throw new ArgumentOutOfRangeException(nameof(value), value, "The time scale is a finite number of 0 or more.");
    }

    /// <summary>The longest frame step in seconds; a longer hitch (a stall, a debugger break) is cut to this.</summary>
    public float MaximumDeltaTime
    {
        get => maximumDeltaTime;
        set => maximumDeltaTime = value > 0 && float.IsFinite(value)
            ? value
            : throw new ArgumentOutOfRangeException(nameof(value), value, "The hitch clamp is a positive number of seconds.");
    }

    /// <summary>Moves the clock to exactly these times: a frame cut at a due time. The deltas are what it moved.</summary>
    internal void AdvanceTo(double unscaledTime, double time)
    {
        UnscaledDeltaTime = (float)(unscaledTime - UnscaledTime);
        DeltaTime = (float)(time - Time);
        UnscaledTime = unscaledTime;
        Time = time;
        FrameCount++;
    }

    /// <summary>The game time that goes with real time <paramref name="unscaledTime"/> at the present time scale.</summary>
    internal double GameTimeAt(double unscaledTime) =>
        timeScale == 1f ? unscaledTime - (UnscaledTime - Time) : Time + ((unscaledTime - UnscaledTime) * timeScale);

    /// <summary>The real time at which game time reaches <paramref name="time"/> at the present time scale; infinity while paused.</summary>
    internal double UnscaledTimeAt(double time) =>
        timeScale == 1f ? time + (UnscaledTime - Time) : timeScale > 0 ? UnscaledTime + ((time - Time) / timeScale) : double.PositiveInfinity;

    internal void Advance(double realDelta)
    {
        var delta = Math.Clamp(realDelta, 0, maximumDeltaTime);
        UnscaledDeltaTime = (float)delta;
        UnscaledTime += delta;
        var scaled = delta * timeScale;
        DeltaTime = (float)scaled;
        Time += scaled;
        FrameCount++;
    }
}
