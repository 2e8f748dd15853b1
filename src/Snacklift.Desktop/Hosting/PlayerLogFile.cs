using System.Text;

namespace Snacklift.Desktop.Hosting;

/// <summary>
/// Writes every log line to <c>player.log</c> in the data folder; the previous run's log is kept
/// beside it as <c>player-prev.log</c>. Lines go straight to the file as written, so a killed game
/// keeps them. When the disk is full the lines wait in memory (up to <see cref="MaxWaitingLines"/>)
/// and are written once space returns; a failed write never stops the game.
/// </summary>
internal sealed class PlayerLogFile : IDisposable
{
    public const string FileName = "player.log";
    public const string PreviousFileName = "player-prev.log";

    /// <summary>Lines kept while the file can't be written; older ones are dropped past this.</summary>
    public const int MaxWaitingLines = 10_000;

    private static readonly UTF8Encoding Utf8 = new(false);

    private readonly Lock gate = new();
    private readonly Queue<string> waiting = new();
    private Stream? stream;
    private byte[] buffer = new byte[256];
    private long dropped;

    private PlayerLogFile(Stream stream, string path)
    {
        this.stream = stream;
        Path = path;
    }

    /// <summary>A log over <paramref name="stream"/> (for tests that make its writes fail). The stream must leave its position where a failed write began.</summary>
    internal static PlayerLogFile Over(Stream stream, string path) => new(stream, path);

    /// <summary>The log file's full path.</summary>
    public string Path { get; }

    /// <summary>Opens a fresh <c>player.log</c> in <paramref name="folder"/>, moving the last one aside. Null when the folder cannot be written.</summary>
    public static PlayerLogFile? Open(string folder, out string? problem)
    {
        var path = System.IO.Path.Combine(folder, FileName);
        try
        {
            Directory.CreateDirectory(folder);
            if (File.Exists(path))
            {
                File.Move(path, System.IO.Path.Combine(folder, PreviousFileName), overwrite: true);
            }

            // Unbuffered: a write that fails leaves nothing behind for a later flush or close to trip on.
            var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete, bufferSize: 0);
            problem = null;
            return new PlayerLogFile(stream, path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = $"Can't write the log file {path}: {e.Message}";
            return null;
        }
    }

    /// <summary>
    /// Writes <paramref name="line"/> after any that wait. Returns a line for the console when the
    /// file stops taking lines or takes them again; null otherwise.
    /// </summary>
    public string? Write(string line)
    {
        lock (gate)
        {
            if (stream is null)
            {
                return null;
            }

            var wasWaiting = waiting.Count > 0;
            waiting.Enqueue(line);
            if (waiting.Count > MaxWaitingLines)
            {
                waiting.Dequeue();
                dropped++;
            }

            try
            {
                if (wasWaiting && dropped > 0)
                {
                    WriteLine($"({dropped} earlier lines were dropped while the log could not be written.)");
                    dropped = 0;
                }

                while (waiting.TryPeek(out var next))
                {
                    WriteLine(next);
                    waiting.Dequeue();
                }
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // The file position stays where the failed line began, so it is written whole later.
                return wasWaiting ? null : $"Can't write the log file {Path} ({e.Message}); its lines wait in memory until it can be written.";
            }

            return wasWaiting ? $"The log file {Path} is written again." : null;
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            try
            {
                stream?.Dispose();
            }
            catch (IOException)
            {
                // Nothing is buffered; closing can only report an earlier failure.
            }
            finally
            {
                stream = null;
            }
        }
    }

    private void WriteLine(string line)
    {
        var needed = Utf8.GetMaxByteCount(line.Length) + 1;
        if (buffer.Length < needed)
        {
            buffer = new byte[Math.Max(needed, buffer.Length * 2)];
        }

        var count = Utf8.GetBytes(line, buffer);
        buffer[count++] = (byte)'\n';
        stream!.Write(buffer, 0, count);
    }
}
