namespace Snacklift.Desktop.Tests;

/// <summary>What a run of the executable did: its exit code and output lines.</summary>
public sealed record GameRun(int ExitCode, IReadOnlyList<string> Output, IReadOnlyList<string> Errors)
{
    public bool Logged(string line) => Output.Contains(line);

    /// <summary>The first output line starting with <paramref name="prefix"/>, or null.</summary>
    public string? LineStartingWith(string prefix) => Output.FirstOrDefault(l => l.StartsWith(prefix, StringComparison.Ordinal));

    public override string ToString() =>
        $"exit {ExitCode}\n--- stdout\n{string.Join('\n', Output)}\n--- stderr\n{string.Join('\n', Errors.Where(e => !e.StartsWith("ALSA", StringComparison.Ordinal)))}";
}
