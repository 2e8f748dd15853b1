using System.Collections.Concurrent;
using Snacklift.Engine.Storage;

namespace Snacklift.Storage;

/// <summary>
/// The thread that owns the one connection and commits handed-over changes. The main thread only
/// takes <see cref="gate"/> for a moment to hand a frame's changes over; the disk is touched
/// outside the lock, so a slow or failing disk never holds up a frame.
/// </summary>
internal sealed class StoreWriter
{
    private readonly object gate = new();
    private readonly StoreConnector connector;
    private readonly StoreOptions options;
    private readonly ConcurrentQueue<string> log;
    private readonly Thread thread;

    // Guarded by gate.
    private Dictionary<string, StoredValue> pending = new(StringComparer.Ordinal);
    private bool pendingReplaces; // pending is the whole content: every other key goes
    private long handed;
    private long takenGeneration;
    private long committed;
    private int failures;
    private bool flushRequested;
    private bool stopping;
    private bool idle;
    private double lastCommit; // seconds on the clock
    private double nextRetry; // seconds on the clock
    private double retrySeconds;
    private double lastRetryWait; // seconds
    private StoreFault? fault;

    // Writer thread only.
    private Dictionary<string, StoredValue> working = new(StringComparer.Ordinal);
    private bool workingReplaces;
    private StoreDatabase? db;
    private long sequence;
    private int commitsSinceCheckpoint;
    private bool checkpointFailing;

    public StoreWriter(StoreConnector connector, StoreDatabase? db, StoreFault? initialFault, StoreOptions options, ConcurrentQueue<string> log)
    {
        this.connector = connector;
        this.db = db;
        this.options = options;
        this.log = log;
        retrySeconds = options.RetryMinSeconds;
        lastCommit = options.Clock.RealSeconds;
        if (initialFault is not null)
        {
            fault = initialFault;
            nextRetry = lastCommit;
        }
        thread = new Thread(Run) { IsBackground = true, Name = connector.Files.ProductName + " store writer" };
        thread.Start();
    }

    /// <summary>Raised on the writer thread after each commit.</summary>
    public event Action<CommittedBatch>? Committed;

    /// <summary>Raised on the writer thread just before a checkpoint, with the number of batches committed so far.</summary>
    public event Action<long>? CheckpointStarting;

    public StoreFault? Fault => Volatile.Read(ref fault);

    /// <summary>Failed writes since open, and the seconds the writer waits before it tries again after the last one (0 before any).</summary>
    public (int Failures, double RetryWait) Retries
    {
        get
        {
            lock (gate)
                return (failures, lastRetryWait);
        }
    }

    /// <summary>Batches committed since open.</summary>
    public long Sequence => Interlocked.Read(ref sequence);

    /// <summary>Main thread: hands over the newest value of every key in <paramref name="dirty"/>.</summary>
    public void Hand(Dictionary<string, StoredValue> values, HashSet<string> dirty)
    {
        lock (gate)
        {
            foreach (var key in dirty)
                pending[key] = values[key];
            handed++;
            if (idle)
                Monitor.PulseAll(gate);
        }
    }

    /// <summary>Main thread: hands over <paramref name="values"/> as the whole new content, committed as one replacement.</summary>
    public void HandAll(Dictionary<string, StoredValue> values)
    {
        lock (gate)
        {
            pending.Clear();
            foreach (var (key, value) in values)
                pending[key] = value;
            pendingReplaces = true;
            handed++;
            if (idle)
                Monitor.PulseAll(gate);
        }
    }

    /// <summary>
    /// Main thread: asks for an immediate commit and waits until everything handed over so far is
    /// committed (true), or the attempt fails or the time runs out (false; the changes stay queued).
    /// </summary>
    public bool Flush(TimeSpan timeout)
    {
        var start = options.Clock.RealSeconds;
        lock (gate)
        {
            var target = handed;
            var failuresBefore = failures;
            if (committed >= target)
                return true;
            flushRequested = true;
            Monitor.PulseAll(gate);
            while (committed < target && failures == failuresBefore && thread.IsAlive)
            {
                var left = timeout == Timeout.InfiniteTimeSpan
                    ? Timeout.InfiniteTimeSpan
                    : timeout - TimeSpan.FromSeconds(options.Clock.RealSeconds - start);
                if (left != Timeout.InfiniteTimeSpan && left <= TimeSpan.Zero)
                    break;
                Monitor.Wait(gate, left);
            }
            return committed >= target;
        }
    }

    /// <summary>Main thread: writes what is queued, checkpoints, closes. True when the writer finished within the time.</summary>
    public bool Stop(TimeSpan timeout)
    {
        lock (gate)
        {
            stopping = true;
            Monitor.PulseAll(gate);
        }
        return thread.Join(timeout);
    }

    private void Run()
    {
        while (TakeBatch(out var stop))
        {
            var error = Write();
            if (error is null)
                Announce();
            Settle(error);
            if (error is null)
                MaybeCheckpoint();
            else if (stop)
                break;
        }
        Close();
    }

    /// <summary>Tells the hook about a durable batch before Flush returns, so a flushed batch has always been announced.</summary>
    private void Announce()
    {
        if (Committed is not { } handlers)
            return;
        try
        {
            handlers(new CommittedBatch(Sequence + 1, [.. working]));
        }
        catch (Exception e)
        {
            // A diagnostics hook must not stop the saving.
            log.Enqueue($"A committed-batch handler failed: {e.Message}");
        }
    }

    /// <summary>Waits until a batch is due and swaps it into <see cref="working"/>; false when stopping with nothing left.</summary>
    private bool TakeBatch(out bool stop)
    {
        lock (gate)
        {
            while (true)
            {
                stop = stopping;
                if (pending.Count == 0 && !pendingReplaces)
                {
                    if (stop)
                        return false;
                    flushRequested = false; // nothing left to hurry
                    idle = true;
                    Monitor.Wait(gate);
                    idle = false;
                    continue;
                }
                if (stop || flushRequested)
                    break;
                var due = fault is null
                    ? options.CommitIntervalSeconds - (options.Clock.RealSeconds - lastCommit)
                    : nextRetry - options.Clock.RealSeconds;
                if (due <= 0)
                    break;
                Monitor.Wait(gate, TimeSpan.FromSeconds(Math.Min(due, 3600))); // Wait takes at most int.MaxValue ms
            }
            (pending, working) = (working, pending);
            (workingReplaces, pendingReplaces) = (pendingReplaces, false);
            flushRequested = false;
            takenGeneration = handed;
            return true;
        }
    }

    /// <summary>Commits <see cref="working"/>; returns the error, or null on success.</summary>
    private Exception? Write()
    {
        try
        {
            db ??= connector.Reconnect();
            db.Commit(working, workingReplaces);
            return null;
        }
        catch (Exception e)
        {
            // A new connection after the fault clears sees the remounted folder or the freed disk.
            db?.Dispose();
            db = null;
            return e;
        }
    }

    private void Settle(Exception? error)
    {
        lock (gate)
        {
            var now = options.Clock.RealSeconds;
            if (error is null)
            {
                committed = takenGeneration;
                Interlocked.Increment(ref sequence);
                lastCommit = now;
                retrySeconds = options.RetryMinSeconds;
                if (fault is not null)
                {
                    fault = null;
                    log.Enqueue($"Saving works again: {working.Count} changed keys written to {connector.Files.Database}.");
                }
                working.Clear();
                workingReplaces = false;
            }
            else
            {
                // Keep the failed batch, but never over a newer value handed over meanwhile; a
                // newer replacement already holds the whole content.
                if (!pendingReplaces)
                {
                    foreach (var (key, value) in working)
                        pending.TryAdd(key, value);
                    pendingReplaces = workingReplaces;
                }
                working.Clear();
                workingReplaces = false;
                failures++;
                var next = StoreFaults.From(error, connector.Files);
                if (fault is null || fault.Kind != next.Kind || fault.Message != next.Message)
                {
                    // One log line and one FaultChanged per change of state, not per retry.
                    log.Enqueue($"{next.Message} ({next.Detail})");
                    fault = next;
                }
                lastRetryWait = retrySeconds;
                nextRetry = now + retrySeconds;
                retrySeconds = Math.Min(retrySeconds * 2, options.RetryMaxSeconds);
            }
            Monitor.PulseAll(gate);
        }
    }

    private void MaybeCheckpoint()
    {
        if (++commitsSinceCheckpoint < options.CheckpointEveryCommits || db is null)
            return;
        commitsSinceCheckpoint = 0;
        try
        {
            CheckpointStarting?.Invoke(Sequence);
            db.Checkpoint(truncate: false);
            if (checkpointFailing)
                log.Enqueue($"Checkpoints of {connector.Files.Database} work again.");
            checkpointFailing = false;
        }
        catch (Exception e)
        {
            // The log still holds every commit; the next checkpoint tries again.
            if (!checkpointFailing)
                log.Enqueue($"A checkpoint of {connector.Files.Database} failed; the changes stay safe in its log ({e.Message}).");
            checkpointFailing = true;
        }
    }

    private void Close()
    {
        lock (gate)
        {
            if (pending.Count > 0 || pendingReplaces)
                log.Enqueue($"{pending.Count} changed keys could not be saved to {connector.Files.Database} before closing ({fault?.Detail ?? "the writer stopped"}): {string.Join(", ", pending.Keys.Order(StringComparer.Ordinal))}.");
        }
        if (db is not null)
        {
            try
            {
                db.Checkpoint(truncate: true);
            }
            catch (Exception e)
            {
                log.Enqueue($"The closing checkpoint of {connector.Files.Database} failed; its log keeps the changes for the next start ({e.Message}).");
            }
            db.Dispose();
            db = null;
        }
        connector.Dispose();
        lock (gate)
            Monitor.PulseAll(gate);
    }
}
