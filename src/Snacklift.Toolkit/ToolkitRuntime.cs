using Snacklift.Engine.Running;

namespace Snacklift.Toolkit;

/// <summary>The runtime that the toolkit's static entry points (its hubs and services) work on.</summary>
internal static class ToolkitRuntime
{
    public static Runtime Current => Runtime.Current
        ?? throw new InvalidOperationException("No runtime is running: the toolkit's services live in the current Runtime; create one first.");

    /// <summary>The current runtime's instance of a per-runtime state object.</summary>
    public static T State<T>()
        where T : class, new() => Current.Services.Get<T>();
}
