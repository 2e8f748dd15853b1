using Snacklift.Engine.Running;

namespace Snacklift.Engine.Diagnostics;

/// <summary>
/// The game's one way to write a log line: to the sink of the current runtime (see
/// <see cref="Runtime.Current"/>), from components and static code alike. Throws when no runtime
/// is current, so a line is never dropped unseen.
/// </summary>
public static class Log
{
    public static void Write(string line) => Runtime.RequireCurrent().Log.Write(line);
}
