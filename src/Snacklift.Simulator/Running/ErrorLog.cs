using Snacklift.Engine.Diagnostics;

namespace Snacklift.Simulator.Running;

/// <summary>A log sink that drops the game's lines and keeps those of failures its runtime caught.</summary>
internal sealed class ErrorLog : ILogSink
{
    private const string ErrorStart = "Error in ";

    private readonly List<string> errors = [];

    public IReadOnlyList<string> Errors => errors;

    public void Write(string line)
    {
        if (line.StartsWith(ErrorStart, StringComparison.Ordinal))
        {
            errors.Add(line);
        }
    }
}
