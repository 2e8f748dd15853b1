namespace Snacklift.Simulator.CommandLine;

/// <summary>A bad option; the message names it. The simulator exits with code 2.</summary>
public sealed class UsageException(string message) : Exception(message);
