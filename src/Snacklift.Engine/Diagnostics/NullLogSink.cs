/*
 * Write discards its argument and keeps no state, so Instance can be shared.
 */
namespace Snacklift.Engine.Diagnostics;

/// <summary>Drops every line (benchmarks).</summary>
public sealed class NullLogSink : ILogSink
{
    public static readonly NullLogSink Instance = new();

    public void Write(string line)
    {
    }
}
