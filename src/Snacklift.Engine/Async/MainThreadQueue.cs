using Snacklift.Engine.Running;
using Snacklift.Engine.Scheduling;
using Snacklift.Engine.Timing;

namespace Snacklift.Engine.Async;

/// <summary>
/// Work that resumes on the main thread: continuations of <see cref="Runtime.Delay"/> (due on the
/// runtime's real clock) and work posted from anywhere (run in the next frame's async step).
/// </summary>
internal sealed class MainThreadQueue
{
    private readonly Runtime runtime;
    private readonly PriorityQueue<Action, DueKey> timed = new();
    private readonly List<Action> heldBack = [];
    private readonly Queue<(SendOrPostCallback Callback, object? State)> posted = new();
    private readonly Lock postedLock = new();
    private long sequence;

    public MainThreadQueue(Runtime runtime)
    {
        this.runtime = runtime;
    }

    public int PendingCount => timed.Count;

    /// <summary>The first real time after <paramref name="after"/> at which a waiting delay is over; null when none.</summary>
    public double? NextDue(double after)
    {
        double? next = null;
        foreach (var (_, key) in timed.UnorderedItems)
        {
            if (key.Due > after && (next is null || key.Due < next))
            {
                next = key.Due;
            }
        }

        return next;
    }

    public void After(double realSeconds, Action continuation) =>
        timed.Enqueue(continuation, new DueKey(runtime.Time.UnscaledTime + realSeconds, ++sequence));

    /// <summary>Thread-safe: queues work for the main thread.</summary>
    public void Post(SendOrPostCallback callback, object? state)
    {
        lock (postedLock)
        {
            posted.Enqueue((callback, state));
        }
    }

    public void Run()
    {
        var limit = runtime.Time.UnscaledTime + runtime.Time.Tolerance;
        var lastBefore = sequence;
        while (timed.TryPeek(out var continuation, out var key) && key.Due <= limit)
        {
            timed.Dequeue();
            if (key.Sequence > lastBefore)
            {
                heldBack.Add(continuation);
                continue;
            }

            runtime.Guard(null, "async continuation", continuation);
        }

        foreach (var continuation in heldBack)
        {
            timed.Enqueue(continuation, new DueKey(runtime.Time.UnscaledTime, ++sequence));
        }

        heldBack.Clear();

        int count;
        lock (postedLock)
        {
            count = posted.Count;
        }

        for (var i = 0; i < count; i++)
        {
            (SendOrPostCallback Callback, object? State) work;
            lock (postedLock)
            {
                work = posted.Dequeue();
            }

            runtime.Guard(null, "posted work", () => work.Callback(work.State));
        }
    }
}
