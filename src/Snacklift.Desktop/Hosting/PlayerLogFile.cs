using System.Text;
using Snacklift.Engine.Diagnostics;

namespace Snacklift.Desktop.Hosting;

/// <summary>
/// Writes every log line to <c>player.log</c> in the data folder; the previous run's log is kept
/// beside it as <c>player-prev.log</c>. Lines are flushed as written, so a killed game keeps them.
/// </summary>
internal sealed class PlayerLogFile : ILogSink, IDisposable
{
    public const string FileName = "player.log";
    public const string PreviousFileName = "player-prev.log";

    private readonly Lock gate = new();
    private StreamWriter? writer;

    private PlayerLogFile(StreamWriter writer, string path)
    {
        this.writer = writer;
        Path = path;
    }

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

            var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);
            problem = null;
            return new PlayerLogFile(new StreamWriter(stream, new UTF8Encoding(false)) { AutoFlush = true }, path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = $"Can't write the log file {path}: {e.Message}";
            return null;
        }
    }

    public void Write(string line)
    {
        lock (gate)
        {
            try
            {
                writer?.WriteLine(line);
            }
            catch (IOException)
            {
                // A full disk must not stop the game; the console still has the line.
            }
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            writer?.Dispose();
            writer = null;
        }
    }
}
