using Snacklift.Engine.Scene;

namespace Snacklift.Engine.Scheduling;

/// <summary>One pending run of a component's operation, known by the operation's name.</summary>
internal sealed class DelayedCall(Component owner, string name, Action operation, double due, double interval, long sequence)
{
    public Component Owner { get; } = owner;

    public string Name { get; } = name;

    public Action Operation { get; } = operation;

    /// <summary>Game time in seconds at which it runs next.</summary>
    public double Due { get; set; } = due;

    /// <summary>Seconds between runs of a repeated call; 0 for a single run.</summary>
    public double Interval { get; } = interval;

    public long Sequence { get; } = sequence;

    public bool Cancelled { get; set; }

    public DueKey Key => new(Due, Sequence);
}
