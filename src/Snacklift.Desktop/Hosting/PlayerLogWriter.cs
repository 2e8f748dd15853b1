namespace Snacklift.Desktop.Hosting;

/// <summary>
/// Writes <c>player.log</c> on a thread of its own: the game hands each line over and goes on,
/// the writer puts what came in onto the file every <see cref="Interval"/> (and at once on
/// <see cref="Flush"/> and on closing). A game killed outright loses at most the lines of the last
/// interval; the file's own handling of a full disk (lines wait in memory) is kept.
/// </summary>
internal sealed class PlayerLogWriter : IDisposable
{
    /// <summary>How long a line waits at most before it is written, in the game as shipped.</summary>
    public static readonly TimeSpan Interval = TimeSpan.FromSeconds(0.5);

    private readonly PlayerLogFile file;
    private readonly Action<string> notice;
    private readonly TimeSpan interval;
    private readonly Lock gate = new();
    private readonly Thread thread;
    private readonly AutoResetEvent wake = new(false);
    private readonly ManualResetEventSlim drained = new(false);
    private List<string> incoming = new(64);
    private List<string> writing = new(64);
    private long handedOver;
    private long written;
    private bool stopping;

    /// <param name="file">The file the lines go to; closed with the writer.</param>
    /// <param name="notice">Where the file's own trouble goes (the console): a full disk, and its end.</param>
    /// <param name="interval">How long lines wait at most before they are written.</param>
    public PlayerLogWriter(PlayerLogFile file, Action<string> notice, TimeSpan interval)
    {
        this.file = file;
        this.notice = notice;
        this.interval = interval;
        thread = new Thread(Run) { IsBackground = true, Name = "player.log writer" };
        thread.Start();
    }

    /// <summary>The file's full path.</summary>
    public string Path => file.Path;

    /// <summary>Hands <paramref name="line"/> over to be written; returns at once. From any thread.</summary>
    public void Write(string line)
    {
        lock (gate)
        {
            if (stopping)
            {
                return;
            }

            incoming.Add(line);
            handedOver++;
        }
    }

    /// <summary>Returns once every line handed over so far is on the file (or waits in memory for a full disk to make room).</summary>
    public void Flush()
    {
        long target;
        lock (gate)
        {
            target = handedOver;
        }

        while (Volatile.Read(ref written) < target && thread.IsAlive)
        {
            drained.Reset();
            wake.Set();
            if (Volatile.Read(ref written) < target)
            {
                drained.Wait(TimeSpan.FromSeconds(1));
            }
        }
    }

    /// <summary>Writes what is left, stops the thread and closes the file.</summary>
    public void Dispose()
    {
        lock (gate)
        {
            if (stopping)
            {
                return;
            }

            stopping = true;
        }

        wake.Set();
        thread.Join();
        file.Dispose();
        wake.Dispose();
        drained.Dispose();
    }

    private void Run()
    {
        var last = false;
        while (!last)
        {
            wake.WaitOne(interval);
            lock (gate)
            {
                last = stopping;
                (incoming, writing) = (writing, incoming);
            }

            foreach (var line in writing)
            {
                if (file.Write(line) is { } trouble)
                {
                    notice(trouble);
                }
            }

            Volatile.Write(ref written, written + writing.Count);
            writing.Clear();
            drained.Set();
        }
    }
}
