using Snacklift.Engine.Diagnostics;

namespace Snacklift.Desktop.Hosting;

/// <summary>Writes log lines to the standard output.</summary>
internal sealed class ConsoleLogSink : ILogSink
{
    private readonly Lock gate = new();

    public void Write(string line)
    {
        lock (gate)
        {
            Console.Out.WriteLine(line);
        }
    }
}
