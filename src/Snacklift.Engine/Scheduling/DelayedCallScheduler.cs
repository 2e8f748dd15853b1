using Snacklift.Engine.Running;
using Snacklift.Engine.Scene;
using Snacklift.Engine.Timing;

namespace Snacklift.Engine.Scheduling;

/// <summary>
/// Delayed calls of components' operations, keyed by the operation's name on its component.
/// Scheduling a name twice leaves two pending runs; cancelling a name removes all of them.
/// Calls run in due order (ties: scheduling order) on the first frame whose game time has reached
/// their due time; a call scheduled while calls run waits for the next frame. Calls of a destroyed
/// component are dropped. Calls keep running while their object is hidden.
/// </summary>
internal sealed class DelayedCallScheduler
{
    private readonly Runtime runtime;
    private readonly PriorityQueue<DelayedCall, DueKey> queue = new();
    private readonly List<DelayedCall> heldBack = [];
    private readonly Stack<DelayedCall> free = new();
    private long sequence;

    public DelayedCallScheduler(Runtime runtime)
    {
        this.runtime = runtime;
    }

    /// <summary>Number of pending runs (cancelled ones included until they are dropped).</summary>
    public int QueuedCount => queue.Count;

    public void Schedule(Component owner, string name, Action operation, double delaySeconds, double interval) =>
        Schedule(owner, name, operation, null, delaySeconds, interval);

    /// <summary>Schedules the parameterless operation <paramref name="name"/> of <paramref name="owner"/>'s own type.</summary>
    /// <exception cref="ArgumentException">The type has no such operation.</exception>
    public void ScheduleByName(Component owner, string name, double delaySeconds, double interval) =>
        Schedule(owner, name, null, NamedOperations.For(owner.GetType(), name), delaySeconds, interval);

    private void Schedule(Component owner, string name, Action? operation, Action<Component>? ownerOperation, double delaySeconds, double interval)
    {
        if (double.IsNaN(delaySeconds) || double.IsInfinity(delaySeconds))
        {
            throw new ArgumentOutOfRangeException(nameof(delaySeconds), delaySeconds, $"'{name}' needs a finite delay.");
        }

        if (owner.IsDestroyed)
        {
            return;
        }

        var call = free.Count > 0 ? free.Pop() : new DelayedCall();
        call.Set(owner, name, operation, ownerOperation, runtime.Time.Time + Math.Max(0, delaySeconds), interval, ++sequence);
        queue.Enqueue(call, call.Key);
    }

    public void Cancel(Component owner, string name)
    {
        foreach (var (call, _) in queue.UnorderedItems)
        {
            if (call.Owner == owner && call.Name == name)
            {
                call.Cancelled = true;
            }
        }
    }

    public void CancelAll(Component owner)
    {
        foreach (var (call, _) in queue.UnorderedItems)
        {
            if (call.Owner == owner)
            {
                call.Cancelled = true;
            }
        }
    }

    public int PendingCount(Component owner, string name)
    {
        var count = 0;
        foreach (var (call, _) in queue.UnorderedItems)
        {
            if (!call.Cancelled && call.Owner == owner && call.Name == name)
            {
                count++;
            }
        }

        return count;
    }

    /// <summary>The first game time after <paramref name="after"/> at which a pending call is due, calls of looks (<see cref="Component.IsLook"/>) left out; null when none.</summary>
    public double? NextDue(double after)
    {
        // The first in due order is the answer when it counts: the usual case, with no walk.
        if (queue.TryPeek(out var first, out var firstKey) && Counts(first, firstKey, after))
        {
            return firstKey.Due;
        }

        double? next = null;
        foreach (var (call, key) in queue.UnorderedItems)
        {
            if (Counts(call, key, after) && (next is null || key.Due < next))
            {
                next = key.Due;
            }
        }

        return next;
    }

    private static bool Counts(DelayedCall call, DueKey key, double after) =>
        key.Due > after && !call.Cancelled && !call.Owner.IsDestroyed && !call.Owner.IsLook;

    /// <summary>Runs every call due at game time <paramref name="now"/>.</summary>
    public void Run(double now)
    {
        var lastScheduledBefore = sequence;
        var limit = now + runtime.Time.Tolerance;
        while (queue.TryPeek(out var call, out var key) && key.Due <= limit)
        {
            queue.Dequeue();
            if (call.Cancelled || call.Owner.IsDestroyed)
            {
                Recycle(call);
                continue;
            }

            if (call.Sequence > lastScheduledBefore)
            {
                heldBack.Add(call);
                continue;
            }

            if (call.Interval > 0)
            {
                // The next run stays on the original grid; runs missed in a hitch are dropped.
                var next = call.Due + call.Interval;
                if (next <= limit)
                {
                    next += Math.Ceiling((limit - next) / call.Interval) * call.Interval;
                    if (next <= limit)
                    {
                        next += call.Interval;
                    }
                }

                call.Due = next;
                queue.Enqueue(call, call.Key);
                DelayedCall.Run(runtime, call.Owner, call.Name, call.Operation, call.OwnerOperation);
                continue;
            }

            // A single run is done with its record before the operation runs, as a cancelled one would be.
            var (owner, name, operation, ownerOperation) = (call.Owner, call.Name, call.Operation, call.OwnerOperation);
            call.Cancelled = true;
            Recycle(call);
            DelayedCall.Run(runtime, owner, name, operation, ownerOperation);
        }

        foreach (var call in heldBack)
        {
            queue.Enqueue(call, call.Key);
        }

        heldBack.Clear();
    }

    private void Recycle(DelayedCall call)
    {
        call.Clear();
        free.Push(call);
    }
}
