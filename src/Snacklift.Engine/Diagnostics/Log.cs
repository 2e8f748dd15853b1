using Snacklift.Engine.Running;

namespace Snacklift.Engine.Diagnostics;

/// <summary>
/// Writes to the log sink of the current runtime. For static game code that has no component at
/// hand; components may use <c>Runtime.Log</c> directly.
/// </summary>
public static class Log
{
    public static void Write(string line) => Runtime.Current?.Log.Write(line);
}
