using Snacklift.Engine.Diagnostics;

namespace Snacklift.Desktop.Hosting;

/// <summary>
/// The host's one log sink: the console always, and <c>player.log</c> once the data folder is
/// known, written off the main thread (see <see cref="PlayerLogWriter"/>). Lines written before the
/// file opens are kept and written to it when it does.
/// </summary>
internal sealed class HostLog : ILogSink, IDisposable
{
    private readonly Lock gate = new();
    private readonly ConsoleLogSink console = new();
    private readonly List<string> early = [];
    private PlayerLogWriter? file;
    private bool fileTried;

    public string? FilePath => file?.Path;

    /// <summary>Times <see cref="FrameStats.LiftLine"/> was written: a benchmark tells a lift's frames from the others by it.</summary>
    public long LiftLines { get; private set; }

    /// <summary>Starts writing to <c>player.log</c> in <paramref name="folder"/>; disposing the result closes the file.</summary>
    public IDisposable OpenFile(string folder)
    {
        var opened = PlayerLogFile.Open(folder, out var problem);
        lock (gate)
        {
            file = opened is null ? null : new PlayerLogWriter(opened, Notice, PlayerLogWriter.Interval);
            fileTried = true;
            foreach (var line in early)
            {
                file?.Write(line);
            }

            early.Clear();
        }

        if (problem is not null)
        {
            Write(problem);
        }

        return new FileCloser(this);
    }

    public void Write(string line)
    {
        if (line == FrameStats.LiftLine)
        {
            LiftLines++;
        }

        console.Write(line);
        lock (gate)
        {
            if (file is not null)
            {
                file.Write(line);
            }
            else if (!fileTried)
            {
                early.Add(line);
            }
        }
    }

    /// <summary>Stops keeping early lines for a file that will not be opened (the console has them).</summary>
    public void CloseWithoutFile()
    {
        lock (gate)
        {
            fileTried = true;
            early.Clear();
        }
    }

    private sealed class FileCloser(HostLog log) : IDisposable
    {
        public void Dispose() => log.Dispose();
    }

    public void Dispose()
    {
        lock (gate)
        {
            file?.Dispose();
            file = null;
        }
    }

    // The file's own trouble goes to the console only: the file can't take it.
    private void Notice(string line) => console.Write(line);
}
