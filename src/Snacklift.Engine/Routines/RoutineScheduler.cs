using Snacklift.Engine.Running;
using Snacklift.Engine.Scene;
using Snacklift.Engine.Timing;

namespace Snacklift.Engine.Routines;

/// <summary>
/// Resumes routines whose wait is over, once per frame, in the order they were started.
/// A routine runs to its first wait when started; it is resumed at the earliest in the next frame.
/// Routines stop when their component's object is hidden or destroyed.
/// </summary>
internal sealed class RoutineScheduler
{
    private readonly Runtime runtime;
    private readonly List<Routine> routines = [];
    private int finishedSinceCompaction;

    public RoutineScheduler(Runtime runtime)
    {
        this.runtime = runtime;
    }

    public int RunningCount => routines.Count - finishedSinceCompaction;

    public Routine Start(Component owner, string? name, IEnumerator<Wait> body)
    {
        var routine = new Routine(owner, name, body);
        if (owner.IsDestroyed || !owner.GameObject.ActiveInHierarchy)
        {
            runtime.Log.Write($"Routine '{name ?? "(unnamed)"}' of {owner.GetType().Name} not started: '{owner.GameObject.Name}' is hidden.");
            routine.State = RoutineState.Stopped;
            return routine;
        }

        routines.Add(routine);
        Advance(routine);
        return routine;
    }

    public void Stop(Component owner, string name)
    {
        foreach (var routine in routines)
        {
            if (routine.Owner == owner && routine.Name == name)
            {
                routine.Stop();
            }
        }
    }

    public void StopAll(Component owner)
    {
        foreach (var routine in routines)
        {
            if (routine.Owner == owner)
            {
                routine.Stop();
            }
        }
    }

    public void StopForObject(GameObject gameObject)
    {
        if (RunningCount == 0)
        {
            return;
        }

        foreach (var routine in routines)
        {
            if (routine.IsRunning && routine.Owner.GameObject == gameObject)
            {
                routine.Stop();
            }
        }
    }

    public void Run()
    {
        var frame = runtime.Time.FrameCount;
        var gameTime = runtime.Time.Time + runtime.Time.Tolerance;
        var realTime = runtime.Time.UnscaledTime + runtime.Time.Tolerance;
        for (var i = 0; i < routines.Count; i++)
        {
            var routine = routines[i];
            if (!routine.IsRunning || frame < routine.ResumeFrame)
            {
                continue;
            }

            var due = routine.WaitKind switch
            {
                WaitKind.GameSeconds => gameTime >= routine.ResumeAt,
                WaitKind.RealSeconds => realTime >= routine.ResumeAt,
                _ => true,
            };
            if (due)
            {
                Advance(routine);
            }
        }

        if (finishedSinceCompaction > 0)
        {
            routines.RemoveAll(static r => !r.IsRunning);
            finishedSinceCompaction = 0;
        }
    }

    /// <summary>
    /// The earliest time after <paramref name="after"/> at which a running routine's wait of seconds
    /// ends: real time when <paramref name="realTime"/>, else game time; null when none waits so.
    /// Routines of looks (<see cref="Component.IsLook"/>) keep to the frames and are left out.
    /// </summary>
    public double? NextDue(bool realTime, double after)
    {
        var kind = realTime ? WaitKind.RealSeconds : WaitKind.GameSeconds;
        double? next = null;
        for (var i = 0; i < routines.Count; i++)
        {
            var routine = routines[i];
            if (routine.IsRunning && routine.WaitKind == kind && routine.ResumeAt > after && !routine.Owner.IsLook && (next is null || routine.ResumeAt < next))
            {
                next = routine.ResumeAt;
            }
        }

        return next;
    }

    internal void Forget(Routine routine) => finishedSinceCompaction++;

    private void Advance(Routine routine)
    {
        while (routine.IsRunning)
        {
            bool moved;
            try
            {
                moved = routine.Body.MoveNext();
            }
            catch (Exception error) when (runtime.CatchErrors)
            {
                runtime.ReportError(routine.Owner, routine.Name ?? "routine", error);
                routine.Stop();
                return;
            }

            if (!routine.IsRunning)
            {
                return; // stopped inside its own step (its object hidden or destroyed): already counted
            }

            if (!moved)
            {
                var caller = routine.PopCaller();
                if (caller is null)
                {
                    routine.State = RoutineState.Completed;
                    Forget(routine);
                    return;
                }

                // A nested routine ended: its caller goes on at once.
                routine.Body = caller;
                continue;
            }

            var wait = routine.Body.Current;
            var time = runtime.Time;
            routine.WaitKind = wait.Kind;
            routine.ResumeFrame = time.FrameCount + 1;
            switch (wait.Kind)
            {
                case WaitKind.GameSeconds:
                    routine.ResumeAt = time.Time + wait.Amount;
                    return;
                case WaitKind.RealSeconds:
                    routine.ResumeAt = time.UnscaledTime + wait.Amount;
                    return;
                case WaitKind.Frames:
                    routine.ResumeFrame = time.FrameCount + (long)wait.Amount;
                    return;
                case WaitKind.Nested when wait.Nested is not null:
                    routine.PushCaller(routine.Body);
                    routine.Body = wait.Nested;
                    continue;
                default:
                    return;
            }
        }
    }
}
