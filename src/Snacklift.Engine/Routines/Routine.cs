using Snacklift.Engine.Scene;

namespace Snacklift.Engine.Routines;

/// <summary>A running routine: a body that yields <see cref="Wait"/>s and is resumed by the runtime.</summary>
public sealed class Routine
{
    private Stack<IEnumerator<Wait>>? callers;

    internal Routine(Component owner, string? name, IEnumerator<Wait> body)
    {
        Owner = owner;
        Name = name;
        Body = body;
    }

    public string? Name { get; }

    public Component Owner { get; }

    public RoutineState State { get; internal set; } = RoutineState.Running;

    public bool IsRunning => State == RoutineState.Running;

    internal IEnumerator<Wait> Body { get; set; }

    internal WaitKind WaitKind { get; set; }

    /// <summary>Time (game or real, by <see cref="WaitKind"/>) at which it may resume.</summary>
    internal double ResumeAt { get; set; }

    /// <summary>First frame in which it may resume.</summary>
    internal long ResumeFrame { get; set; }

    /// <summary>Stops the routine; it never resumes.</summary>
    public void Stop()
    {
        if (State == RoutineState.Running)
        {
            State = RoutineState.Stopped;
            Owner.Runtime.Routines.Forget(this);
        }
    }

    internal void PushCaller(IEnumerator<Wait> caller) => (callers ??= new()).Push(caller);

    internal IEnumerator<Wait>? PopCaller() => callers is { Count: > 0 } ? callers.Pop() : null;
}
