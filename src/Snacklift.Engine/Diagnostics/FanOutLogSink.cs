namespace Snacklift.Engine.Diagnostics;

/// <summary>Writes every line to each of several sinks, in order.</summary>
public sealed class FanOutLogSink(params ILogSink[] sinks) : ILogSink
{
    public void Write(string line)
    {
        foreach (var sink in sinks)
        {
            sink.Write(line);
        }
    }
}
