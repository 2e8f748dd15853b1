namespace Snacklift.Engine.Diagnostics;

/// <summary>Keeps every line in memory, for tests and for diagnostics that read the log back.</summary>
public sealed class MemoryLogSink : ILogSink
{
    private readonly List<string> lines = [];

    public IReadOnlyList<string> Lines => lines;

    public void Write(string line) => lines.Add(line);

    public bool Contains(string line) => lines.Contains(line);

    /// <summary>How many lines equal <paramref name="line"/> exactly.</summary>
    public int Count(string line) => lines.Count(l => l == line);

    public void Clear() => lines.Clear();
}
