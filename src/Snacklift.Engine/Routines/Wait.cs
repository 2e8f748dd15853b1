namespace Snacklift.Engine.Routines;

/// <summary>What a routine waits for before it resumes. Yield one from a routine's body.</summary>
public readonly struct Wait
{
    private Wait(WaitKind kind, double amount, IEnumerator<Wait>? nested)
    {
        Kind = kind;
        Amount = amount;
        Nested = nested;
    }

    /// <summary>Resume in the next frame.</summary>
    public static Wait NextFrame => new(WaitKind.NextFrame, 0, null);

    internal WaitKind Kind { get; }

    internal double Amount { get; }

    internal IEnumerator<Wait>? Nested { get; }

    /// <summary>Resume once <paramref name="seconds"/> of game time (scaled, paused at time scale 0) have passed;
    /// never in the frame that started the wait.</summary>
    public static Wait Seconds(double seconds) => new(WaitKind.GameSeconds, seconds, null);

    /// <summary>Resume once <paramref name="seconds"/> of real time have passed, whatever the time scale.</summary>
    public static Wait RealSeconds(double seconds) => new(WaitKind.RealSeconds, seconds, null);

    /// <summary>Resume after <paramref name="frames"/> frames (1 is the next frame).</summary>
    public static Wait Frames(int frames) => new(WaitKind.Frames, Math.Max(1, frames), null);

    /// <summary>Run <paramref name="routine"/> to its end first, then resume.</summary>
    public static Wait For(IEnumerator<Wait> routine) => new(WaitKind.Nested, 0, routine);
}

internal enum WaitKind : byte
{
    NextFrame,
    GameSeconds,
    RealSeconds,
    Frames,
    Nested,
}
