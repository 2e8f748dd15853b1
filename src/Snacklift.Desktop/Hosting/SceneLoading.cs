using Snacklift.Engine.Running;
using Snacklift.Game.Content;

namespace Snacklift.Desktop.Hosting;

/// <summary>
/// The scene being built into its runtime: on a worker thread while the window opens (the scene
/// needs no window, and building it is most of the start-up), or on the main thread.
/// </summary>
internal sealed class SceneLoading(SceneEntry entry, Runtime runtime)
{
    private Task? background;

    public SceneEntry Entry => entry;

    public void StartInBackground() => background = Task.Run(() => entry.Load(runtime));

    /// <summary>Waits for the background build (a failure in it comes out here), or builds now.</summary>
    public void Finish()
    {
        if (background is null)
        {
            entry.Load(runtime);
            return;
        }

        background.GetAwaiter().GetResult();
        runtime.MakeCurrent();
    }
}
