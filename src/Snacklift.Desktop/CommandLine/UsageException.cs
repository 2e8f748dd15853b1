namespace Snacklift.Desktop.CommandLine;

/// <summary>A bad option or script line; the message names it. The host exits with <see cref="Hosting.ExitCodes.Usage"/>.</summary>
internal sealed class UsageException(string message) : Exception(message);
