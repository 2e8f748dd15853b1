using Snacklift.Engine.Running;
using Snacklift.Engine.Scene;

namespace Snacklift.Game;

/// <summary>The runtime that the game's static code (stores, flags, the event bus) works on.</summary>
internal static class GameRuntime
{
    public static Runtime Current => Runtime.RequireCurrent();

    /// <summary>
    /// The <typeparamref name="T"/> of a fresh scene copy of the template registered at
    /// <paramref name="templatePath"/>, kept across scene loads: how a manager with no registered
    /// instance makes one.
    /// </summary>
    public static T InstanceFromTemplate<T>(string templatePath)
        where T : Component
    {
        var runtime = Current;
        var template = runtime.Resources.Load(templatePath)
            ?? throw new InvalidOperationException($"No template \"{templatePath}\" is registered: load the game's content before play.");
        var made = runtime.Instantiate(template);
        runtime.KeepAcrossLoads(made);
        return made.GetRequiredComponent<T>();
    }

    /// <summary>The current runtime's instance of a per-runtime state object.</summary>
    public static T State<T>()
        where T : class, new() => Current.Services.Get<T>();
}
