/*
 * Runs the executable from parsed options to an exit code. Run turns exceptions into exit codes,
 * RunChecked prepares the log, folder, clock and window while StartupWork opens the save and
 * builds the scene, and RunWithSave settles a damaged save and plays until GameHost returns. The
 * order of the steps carries the rules: the save's state is checked before player.log is touched,
 * and the save closes before the log file does. Paths that give up after the start-up work began
 * call startup.Finish with abandon set before they return.
 */
using System.Globalization;
using Snacklift.Desktop.Audio;
using Snacklift.Desktop.CommandLine;
using Snacklift.Desktop.Rendering;
using Snacklift.Desktop.Saves;
using Snacklift.Desktop.Scripting;
using Snacklift.Engine.Randomness;
using Snacklift.Engine.Running;
using Snacklift.Engine.Storage;
using Snacklift.Engine.Timing;
using Snacklift.Game.Content;
using Snacklift.Game.Content.Scene;
using Snacklift.Game.Platform;
using Snacklift.Storage;

namespace Snacklift.Desktop.Hosting;

/// <summary>Start-up and shut-down of the executable: options, data folder, log, save, window, sound, scene, loop.</summary>
internal static class HostProgram
{
    /// <summary>
    /// The log is created outside the try so that the catch blocks can still write to it. When the
    /// catch-all runs, the finally in RunChecked has already closed player.log if it was open, so
    /// the crash line then goes to the console alone.
    /// </summary>
    public static int Run(string[] args)
    {
        using var log = new HostLog();
        try
        {
            return RunChecked(args, log);
        }
        catch (UsageException e)
        {
            Console.Error.WriteLine($"Snacklift: {PrintableText.Of(e.Message)}");
            Console.Error.WriteLine("Try --help for the options.");
            return ExitCodes.Usage;
        }
        catch (Exception e)
        {
            log.Write($"Snacklift stopped on an unexpected error: {e}");
            return ExitCodes.Crash;
        }
    }

    private static int RunChecked(string[] args, HostLog log)
    {
        var options = HostCommandLine.Parse(args, Console.Out);
        if (options is null)
        {
            return ExitCodes.Ok;
        }

        var scene = SceneCatalog.Resolve(options.Scene);
        // The script is read and parsed before any folder, save or window is opened, so an
        // unreadable one ends the run with nothing to undo.
        var scriptEvents = options.Script is null
            ? null
            : InputScriptParser.Parse(File.ReadAllText(options.Script), Path.GetFileName(options.Script));

        if (options.ExportSounds is not null)
        {
            return SoundExport.Run(scene, options.ExportSounds, log);
        }

        using var folder = DataFolderSession.Create(options.DataFolder, options.TemporarySave, () => DataFolder.Default(Product.Name));
        // Without a seed option a random one is drawn; it goes into the log line below, so the
        // same run can be asked for again.
        var seed = options.Seed ?? Random.Shared.Next();
        log.Write(string.Create(CultureInfo.InvariantCulture,
            $"Snacklift starting: data folder {folder.Path}{(folder.IsTemporary ? " (temporary)" : "")}, seed {seed}, scene {scene.Name}."));

        // A benchmark runs as fast as it can on a fixed step, so only the host's own cost is measured.
        var step = options.FixedStep ?? (options.BenchFrames is not null ? 1.0 / 60.0 : null);
        // Null without a fixed step, and MakeRuntime then takes a SystemClock. Otherwise this one
        // clock is shared by the runtimes made here and by GameHost.
        var fixedClock = step is null ? null : new ManualClock();
        WindowPlacement? window = null;
        var clipboard = new RaylibClipboard();
        // Called by the start-up work and again through GameHost.MakeRuntime. Each call makes a
        // new random source from the same seed, while the clipboard and the window placement are
        // shared: the placement is created on the first call and keeps the store it got then.
        Runtime MakeRuntime(IKeyValueStore store)
        {
            var made = new Runtime(new RuntimeOptions
            {
                Clock = fixedClock ?? (IClock)new SystemClock(),
                Random = new SeededRandom(seed),
                Log = log,
                Store = store,
            });
            made.Services.Set(new PlayOptions { Developer = options.Developer, RewardedVideos = options.RewardedVideos });
            made.Services.Set(DataStoreSetup.For(folder.Path, Environment.GetEnvironmentVariable));
            window ??= new WindowPlacement(store, log);
            made.Services.Set<IWindowControl>(window);
            made.Services.Set<IClipboard>(clipboard);

            // The scene is built while the window opens: it is built for the window's size.
            made.Screen.Width = options.Width;
            made.Screen.Height = options.Height;
            made.MakeCurrent();
            return made;
        }

        // While the window opens (hidden): the save, the fonts, and with a ready save the scene and its first frame's pictures.
        RaylibLogBridge.Install(log);
        var startup = StartupWork.Begin(
            () => SaveStartup.Open(folder.Path, options.Unattended, log, options.LogSaves),
            () => RenderResources.Load(options.Font, log),
            MakeRuntime,
            scene);
        // Zero means uncapped: an Fps of 60 together with BenchFrames becomes 0, which also keeps
        // GameWindow.Open from asking for vsync, as it does at 60.
        var fps = options.BenchFrames is not null || options.FixedStep is not null ? 0 : options.Fps;
        using var gameWindow = new GameWindow();
        var windowOpened = GameWindow.HasDisplay && gameWindow.Open(options.Width, options.Height, fps);

        // The save first: while another copy runs, its player.log must stay as it is.
        var save = startup.Save;
        // Tested ahead of log.OpenFile, which would rename the running copy's player.log to
        // player-prev.log.
        if (save.RefusedExitCode == ExitCodes.InUse)
        {
            startup.Finish(abandon: true);
            save.Dispose();
            log.CloseWithoutFile();
            Console.Error.WriteLine($"Snacklift: {save.Message}");
            return ExitCodes.InUse;
        }

        // The save closes before the log file, so what it says while closing (keys it could not
        // write) reaches player.log too.
        var logFile = log.OpenFile(folder.Path);
        try
        {
            if (save.RefusedExitCode is { } refused)
            {
                startup.Finish(abandon: true);
                Console.Error.WriteLine($"Snacklift: {save.Message}");
                return refused;
            }

            if (!windowOpened)
            {
                startup.Finish(abandon: true);
                // Without a display Open was never called, so Raylib has given no reason and a
                // fixed text stands in.
                var why = GameWindow.HasDisplay ? RaylibLogBridge.LastProblem : "no DISPLAY or WAYLAND_DISPLAY is set.";
                log.Write($"No window could be opened (is there a display?): {why}");
                return ExitCodes.NoWindow;
            }

            using var signals = ShutdownSignals.Listen();
            // The options are passed on with the step worked out above, so a benchmark without its
            // own step carries 1/60. The window variable is assigned only inside MakeRuntime,
            // which must have run by now.
            return RunWithSave(options with { FixedStep = step }, scriptEvents, fixedClock, save, startup, MakeRuntime, window!, signals, log);
        }
        finally
        {
            save.Dispose();
            logFile.Dispose();
        }
    }

    private static int RunWithSave(HostOptions options, IReadOnlyList<ScriptEvent>? scriptEvents, ManualClock? fixedClock, SaveStartup save,
        StartupWork startup, Func<IKeyValueStore, Runtime> makeRuntime, WindowPlacement window, ShutdownSignals signals, HostLog log)
    {
        // The size the window had last, when the save could be read before the window shows.
        if (save.Store is not null)
        {
            // Resized while still hidden, so the player doesn't see the window jump. A damaged
            // save has no store yet, and the window keeps the size from the options.
            var (width, height) = window.OpeningSize(options);
            GameWindow.Resize(width, height);
        }

        GameWindow.Show();
        // Disposed when this method returns, before the caller's GameWindow closes, so its drawing
        // resources go while the window still exists.
        using var renderer = new SceneRenderer(startup.Resources);
        if (save.NeedsChoice)
        {
            var chosen = DamagedSaveDialog.Ask(save, renderer.Fonts, renderer.Painter, signals, log);
            if (!chosen || save.Store is null)
            {
                startup.Finish(abandon: true);
                if (save.RefusedExitCode is { } failed)
                {
                    Console.Error.WriteLine($"Snacklift: {save.Message}");
                    return failed;
                }

                var how = signals.Received is { } signal ? $"Ended by {signal}" : "Window closed";
                log.Write($"{how} before the damaged save was resolved; it stays where it was moved, and its backup stays on offer.");
                log.Write("Snacklift closed.");
                return ExitCodes.Ok;
            }

            // Hands the chosen store to the start-up work, which had none to build on until now;
            // this has to come before the Finish below.
            startup.Chosen(save.Store);
        }

        using var audio = new RaylibAudioOutput(log);
        audio.Open();
        startup.Finish();
        var playing = save.Store ?? throw new InvalidOperationException("The save is not open.");
        // Null when the save has no Sqlite behind it; an import is then logged and skipped, and no
        // ISaveShelf is registered.
        var shelf = save.Sqlite is { } sqlite ? new SaveShelf(sqlite, startup.Runtime.Clock, log) : null;
        Runtime WithShelf(Runtime made)
        {
            if (shelf is not null)
            {
                made.Services.Set<ISaveShelf>(shelf);
            }

            return made;
        }

        var runtime = WithShelf(startup.Runtime);
        window.Restore();
        if (options.Import is { } import)
        {
            if (shelf is null)
            {
                log.Write($"--import: {import} can't be offered; this scene imports nothing.");
            }
            else
            {
                shelf.RequestImport(import);
            }
        }

        GameHost? host = null;
        // The script is needed to construct the host, yet must find elements in the host's
        // runtime. The lambda therefore reads host when it is called, which must not happen before
        // the assignment below.
        var script = scriptEvents is null
            ? null
            : new ScriptRunner(scriptEvents, new UiElementLocator(() => host!.Runtime), Path.GetFileName(options.Script!));
        host = new GameHost(options, log, runtime, fixedClock, startup.Scene(), script, signals)
        {
            MakeRuntime = () => WithShelf(makeRuntime(playing)),
            Shelf = shelf,
            Window = window,
        };
        int code;
        try
        {
            code = host.Run(audio, renderer);
        }
        catch (GameContentException e)
        {
            // While player.log is open, so the message is in it too.
            log.Write($"Snacklift cannot start: {e.Message}");
            return ExitCodes.BadContent;
        }

        // Remember comes before the save closes, while its store can still be written. The
        // caller's finally disposes the save a second time, so SaveStartup.Dispose has to accept
        // repeated calls.
        window.Remember();
        save.Dispose();
        log.Write("Snacklift closed.");
        return code;
    }
}
