using Snacklift.Engine.Running;

namespace Snacklift.Game;

/// <summary>The runtime that the game's static code (stores, flags, the event bus) works on.</summary>
internal static class GameRuntime
{
    public static Runtime Current => Runtime.Current
        ?? throw new InvalidOperationException("No runtime is running: the game's static state lives in the current Runtime; create one first.");

    /// <summary>Writes one line to the current runtime's log.</summary>
    public static void Log(string line) => Current.Log.Write(line);

    /// <summary>The current runtime's instance of a per-runtime state object.</summary>
    public static T State<T>()
        where T : class, new() => Current.Services.Get<T>();
}
