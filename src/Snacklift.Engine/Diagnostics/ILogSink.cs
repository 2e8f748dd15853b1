namespace Snacklift.Engine.Diagnostics;

/// <summary>Where log lines go. The runtime has exactly one; the host fans it out to the console and a file.</summary>
public interface ILogSink
{
    /// <summary>Writes one line (without a line break).</summary>
    void Write(string line);
}
