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
        var scriptEvents = options.Script is null
            ? null
            : InputScriptParser.Parse(File.ReadAllText(options.Script), Path.GetFileName(options.Script));

        if (options.ExportSounds is not null)
        {
            return SoundExport.Run(scene, options.ExportSounds, log);
        }

        using var folder = DataFolderSession.Create(options.DataFolder, options.TemporarySave, () => DataFolder.Default(Product.Name));
        var seed = options.Seed ?? Random.Shared.Next();
        log.Write(string.Create(CultureInfo.InvariantCulture,
            $"Snacklift starting: data folder {folder.Path}{(folder.IsTemporary ? " (temporary)" : "")}, seed {seed}, scene {scene.Name}."));

        // The save first: while another copy runs, its player.log must stay as it is.
        var save = SaveStartup.Open(folder.Path, options.Unattended, log, options.LogSaves);
        if (save.RefusedExitCode == ExitCodes.InUse)
        {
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
                Console.Error.WriteLine($"Snacklift: {save.Message}");
                return refused;
            }

            using var signals = ShutdownSignals.Listen();
            return RunWithSave(options, scene, scriptEvents, seed, folder.Path, save, signals, log);
        }
        finally
        {
            save.Dispose();
            logFile.Dispose();
        }
    }

    private static int RunWithSave(HostOptions options, SceneEntry scene, IReadOnlyList<ScriptEvent>? scriptEvents, int seed,
        string dataFolder, SaveStartup save, ShutdownSignals signals, HostLog log)
    {
        // A benchmark runs as fast as it can on a fixed step, so only the host's own cost is measured.
        var step = options.FixedStep ?? (options.BenchFrames is not null ? 1.0 / 60.0 : null);
        var fixedClock = step is null ? null : new ManualClock();
        SaveShelf? shelf = null;
        WindowPlacement? window = null;
        var clipboard = new RaylibClipboard();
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
            made.Services.Set(DataStoreSetup.For(dataFolder, Environment.GetEnvironmentVariable));
            if (save.Sqlite is { } sqlite)
            {
                shelf ??= new SaveShelf(sqlite, made.Clock, log);
                made.Services.Set<ISaveShelf>(shelf);
            }

            window ??= new WindowPlacement(store, log);
            made.Services.Set<IWindowControl>(window);
            made.Services.Set<IClipboard>(clipboard);

            // The scene is built while the window opens: it is built for the window's size.
            made.Screen.Width = options.Width;
            made.Screen.Height = options.Height;
            made.MakeCurrent();
            return made;
        }

        // The scene needs no window: it is built while the window opens, unless the save waits on the player.
        Runtime? runtime = null;
        SceneLoading? loading = null;
        if (save.Store is { } readyStore)
        {
            runtime = MakeRuntime(readyStore);
            loading = new SceneLoading(scene, runtime);
            loading.StartInBackground();
        }

        var fps = options.BenchFrames is not null || options.FixedStep is not null ? 0 : options.Fps;
        RaylibLogBridge.Install(log);
        // The size the window had last, when the save could be read before it opens.
        var (openWidth, openHeight) = save.Store is { } remembered ? new WindowPlacement(remembered, log).OpeningSize(options) : (options.Width, options.Height);
        using var gameWindow = new GameWindow();
        if (!gameWindow.Open(openWidth, openHeight, fps))
        {
            log.Write($"No window could be opened (is there a display?): {RaylibLogBridge.LastProblem}");
            return ExitCodes.NoWindow;
        }

        using var renderer = new SceneRenderer(options.Font, log);
        if (save.NeedsChoice && !DamagedSaveDialog.Ask(save, renderer.Fonts, renderer.Painter, signals, log))
        {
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

        using var audio = new RaylibAudioOutput(log);
        audio.Open();

        var playing = save.Store ?? throw new InvalidOperationException("The save is not open.");
        runtime ??= MakeRuntime(playing);
        loading ??= new SceneLoading(scene, runtime);

        window ??= new WindowPlacement(playing, log);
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
        var script = scriptEvents is null
            ? null
            : new ScriptRunner(scriptEvents, new UiElementLocator(() => host!.Runtime), Path.GetFileName(options.Script!));
        host = new GameHost(options with { FixedStep = step }, log, runtime, fixedClock, loading, script, signals)
        {
            MakeRuntime = () => MakeRuntime(playing),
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

        window.Remember();
        save.Dispose();
        log.Write("Snacklift closed.");
        return code;
    }
}
