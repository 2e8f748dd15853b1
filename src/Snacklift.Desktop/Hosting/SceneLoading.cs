using System.Runtime.ExceptionServices;
using Snacklift.Engine.Running;
using Snacklift.Game.Content;

namespace Snacklift.Desktop.Hosting;

/// <summary>
/// The scene being built into its runtime: on a worker while the window opens (the scene needs no
/// window, and building it is most of the start-up; see <see cref="StartupWork"/>), or on the main thread.
/// </summary>
internal sealed class SceneLoading(SceneEntry entry, Runtime runtime)
{
    private bool built;
    private ExceptionDispatchInfo? failure;

    public SceneEntry Entry => entry;

    /// <summary>A scene already built on a worker; <paramref name="failure"/> is what stopped it, if anything.</summary>
    public static SceneLoading Built(SceneEntry entry, Runtime runtime, ExceptionDispatchInfo? failure) =>
        new(entry, runtime) { built = true, failure = failure };

    /// <summary>Makes the runtime current here, after a build elsewhere (a failure in it comes out here), or builds now.</summary>
    public void Finish()
    {
        if (!built)
        {
            entry.Load(runtime);
            return;
        }

        failure?.Throw();
        runtime.MakeCurrent();
    }
}
