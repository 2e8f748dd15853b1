using System.Runtime.ExceptionServices;
using Snacklift.Desktop.Rendering;
using Snacklift.Engine.Running;
using Snacklift.Engine.Storage;
using Snacklift.Game.Content;

namespace Snacklift.Desktop.Hosting;

/// <summary>
/// The start-up that needs no window, done on workers while the window opens, side by side: the
/// save; the fonts; the runtime with its scene built (its first use of the save waits for the save,
/// see <see cref="PendingStore"/>) and the glyph atlases and pictures of its first frame made
/// (their uploads wait for the window).
/// </summary>
internal sealed class StartupWork
{
    private readonly PendingStore store = new();
    private readonly Task<SaveStartup> save;
    private readonly Task<RenderResources> resources;
    private readonly Task scene;
    private readonly SceneEntry entry;
    private ExceptionDispatchInfo? sceneFailure;

    private StartupWork(Func<SaveStartup> openSave, Func<RenderResources> loadResources, Func<IKeyValueStore, Runtime> makeRuntime, SceneEntry entry)
    {
        this.entry = entry;
        save = Task.Run(() => OpenSave(openSave));
        resources = Task.Run(loadResources);
        Runtime = makeRuntime(store);
        scene = Task.Run(() => Build(Runtime));
    }

    /// <summary>The runtime the scene is built into; it reaches the save through a <see cref="PendingStore"/>.</summary>
    public Runtime Runtime { get; }

    /// <summary>The fonts for drawing; waits for them (a failure in finding them comes out here). The scene's pictures are in them once <see cref="Finish"/> returned.</summary>
    public RenderResources Resources => resources.GetAwaiter().GetResult();

    /// <summary>Starts the work on workers; <paramref name="makeRuntime"/> runs here, at once.</summary>
    public static StartupWork Begin(Func<SaveStartup> openSave, Func<RenderResources> loadResources, Func<IKeyValueStore, Runtime> makeRuntime, SceneEntry entry) =>
        new(openSave, loadResources, makeRuntime, entry);

    /// <summary>The save as opened; waits for it (a failure in opening it comes out here).</summary>
    public SaveStartup Save => save.GetAwaiter().GetResult();

    /// <summary>The save the player's choice made ready (after a damaged save): the scene's build goes on with it.</summary>
    public void Chosen(IKeyValueStore ready) => store.Open(ready);

    /// <summary>
    /// Waits for the scene's build and its first frame's pictures (a failure in the build comes out
    /// of <see cref="SceneLoading.Finish"/>). With <paramref name="abandon"/> the run ends
    /// without play: a build waiting for the save is stopped and any failure is dropped.
    /// </summary>
    public void Finish(bool abandon = false)
    {
        if (abandon)
        {
            store.GiveUp("The game ends before play.");
            try
            {
                Task.WaitAll(scene, resources);
            }
            catch (AggregateException)
            {
                // Ending anyway: waited for only so nothing uses the save as it closes.
            }

            return;
        }

        scene.GetAwaiter().GetResult();
        _ = Resources;
    }

    /// <summary>The scene as built on the worker (call after <see cref="Finish"/>).</summary>
    public SceneLoading Scene() => SceneLoading.Built(entry, Runtime, sceneFailure);

    /// <summary>Opens the save and, when it is ready for play, hands it to the scene's build at once.</summary>
    private SaveStartup OpenSave(Func<SaveStartup> open)
    {
        var opened = open();
        if (opened.Store is { } ready)
        {
            store.Open(ready);
        }

        return opened;
    }

    private void Build(Runtime runtime)
    {
        try
        {
            entry.Load(runtime);
            resources.GetAwaiter().GetResult().PrepareFirstFrame(runtime);
        }
        catch (Exception e)
        {
            sceneFailure = ExceptionDispatchInfo.Capture(e);
        }
    }
}
