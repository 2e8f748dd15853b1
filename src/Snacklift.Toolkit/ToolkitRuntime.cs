using Snacklift.Engine.Running;

namespace Snacklift.Toolkit;

/// <summary>The per-runtime state behind the toolkit's static entry points (its hubs, services and registries).</summary>
internal static class ToolkitRuntime
{
    /// <summary>The current runtime's instance of a per-runtime state object.</summary>
    public static T State<T>()
        where T : class, new() => Runtime.RequireCurrent().Services.Get<T>();
}
