using System.Diagnostics;
using System.Globalization;
using Raylib_cs;
using Snacklift.Desktop.Audio;
using Snacklift.Desktop.CommandLine;
using Snacklift.Desktop.Input;
using Snacklift.Desktop.Rendering;
using Snacklift.Desktop.Scripting;
using Snacklift.Engine.Running;
using Snacklift.Engine.Timing;
using Snacklift.Engine.UI;

namespace Snacklift.Desktop.Hosting;

/// <summary>
/// The main loop: device input (or the script) into the runtime's input model, one runtime frame,
/// the frame's sounds, the 3D scene and the UI drawn, screenshots, present. Owns no game rule.
/// </summary>
internal sealed class GameHost(HostOptions options, HostLog log, Runtime runtime, ManualClock? fixedClock, SceneLoading scene, ScriptRunner? script, ShutdownSignals signals)
{
    private readonly RaylibInput input = new();
    private readonly PauseControl pause = new();
    private int failedScreenshots;

    /// <summary>The runtime playing now; a new one after the game started afresh on another save.</summary>
    public Runtime Runtime => runtime;

    /// <summary>Makes a fresh runtime on the same save, its services set, for a start afresh; null where the game can't start afresh.</summary>
    public Func<Runtime>? MakeRuntime { get; init; }

    /// <summary>The save's files; asks for a start afresh after the save was replaced.</summary>
    public Saves.SaveShelf? Shelf { get; init; }

    /// <summary>The window's fullscreen switch and remembered place.</summary>
    public WindowPlacement? Window { get; init; }

    /// <summary>Runs until the window closes, the frame count is reached, the script quits or SIGTERM or SIGINT comes. Returns the exit code.</summary>
    public int Run(RaylibAudioOutput audio, SceneRenderer renderer)
    {
        var frames = options.BenchFrames ?? options.Frames;
        var stats = options.BenchFrames is { } benchFrames ? new FrameStats(benchFrames) : null;
        scene.Finish();
        script?.CheckTargets(name => UiLookup.Exists(runtime, name));
        runtime.AddSystem(new ShortcutKeys(scene.Entry.Shortcuts));
        runtime.RestartFrameTiming();
        log.Write($"Scene {scene.Entry.Name} loaded.");

        for (long frame = 1; ; frame++)
        {
            stats?.BeginFrame(frame, log.LiftLines);
            fixedClock?.Advance(options.FixedStep!.Value);
            if (script is null)
            {
                input.Poll(runtime.Input);
            }
            else
            {
                script.BeforeFrame(frame, runtime.Clock.RealSeconds, runtime.Input);
            }

            runtime.Screen.Width = GameWindow.PixelWidth;
            runtime.Screen.Height = GameWindow.PixelHeight;
            runtime.Screen.DpiScale = GameWindow.DpiScale;
            runtime.Frame();
            if (!pause.Paused)
            {
                audio.Play(runtime.Audio);
            }

            Window?.Frame(runtime.Input.GetKeyDown(Engine.Input.Key.F11));
            Pause(audio);
            TakeDroppedFiles();

            Raylib.BeginDrawing();
            renderer.Draw(runtime);
            if (pause.Paused)
            {
                overlay ??= new PauseOverlay(renderer.Fonts, renderer.Painter);
                overlay.Draw();
            }

            TakeScreenshots(frame, frames, script);
            Raylib.EndDrawing();
            renderer.AfterPresent();
            stats?.EndFrame(frame, log.LiftLines);
            if (Shelf?.TakeRestart() == true)
            {
                StartAfresh(audio);
            }

            if (frame == 1)
            {
                var sinceStart = DateTime.Now - Process.GetCurrentProcess().StartTime;
                log.Write(string.Create(CultureInfo.InvariantCulture, $"First frame on screen {sinceStart.TotalSeconds:0.000} s after start."));
            }

            if (frame == frames || script?.QuitRequested == true || (script is null && GameWindow.CloseRequested)
                || (script is not null && frames is null && script.Finished))
            {
                log.Write($"Stopped after {frame} frames.");
                break;
            }

            if (script is not null && GameWindow.CloseRequested)
            {
                log.Write($"Window closed after {frame} frames.");
                break;
            }

            if (signals.Received is { } signal)
            {
                log.Write($"Stopped by {signal} after {frame} frames.");
                break;
            }
        }

        input.Dispose();
        if (stats is not null)
        {
            log.Write(stats.Report(scene.Entry.Name, GameWindow.PixelWidth, GameWindow.PixelHeight));
        }

        // A scripted run exists for its output: one that is missing fails the run.
        if (failedScreenshots > 0 && options.Unattended)
        {
            log.Write($"{failedScreenshots} screenshot(s) could not be written (see above); the run ends with exit code {ExitCodes.ScreenshotFailed}.");
            return ExitCodes.ScreenshotFailed;
        }

        return ExitCodes.Ok;
    }

    private PauseOverlay? overlay;

    /// <summary>P pauses (the game's time stops, its sound holds); any key or click plays on.</summary>
    private void Pause(RaylibAudioOutput audio)
    {
        switch (pause.Update(runtime))
        {
            case PauseControl.Change.Paused:
                audio.Pause();
                log.Write(string.Create(CultureInfo.InvariantCulture, $"Paused at {runtime.Time.Time:0.000} s of game time."));
                break;
            case PauseControl.Change.Resumed:
                audio.Resume();
                log.Write(string.Create(CultureInfo.InvariantCulture, $"Playing on after a pause of {pause.LastPauseSeconds:0.0} s; game time still {runtime.Time.Time:0.000} s."));
                break;
        }
    }

    /// <summary>A save file dropped on the window is offered for import (the game checks it and asks).</summary>
    private void TakeDroppedFiles()
    {
        if (!Raylib.IsFileDropped())
        {
            return;
        }

        foreach (var path in Raylib.GetDroppedFiles())
        {
            if (Shelf is null)
            {
                log.Write($"A file was dropped on the window ({path}); this scene imports nothing.");
                break;
            }

            log.Write($"A file was dropped on the window: {path}.");
            Shelf.RequestImport(path);
        }
    }

    /// <summary>After the save was replaced: the game starts afresh on it, in a new runtime, as at a start.</summary>
    private void StartAfresh(RaylibAudioOutput audio)
    {
        if (MakeRuntime is null)
        {
            return;
        }

        var old = runtime;
        old.MakeCurrent();
        foreach (var root in old.ActiveScene.Roots.ToArray())
        {
            old.Destroy(root);
        }

        // The sources went with the scene; what they still play ends with the old game.
        audio.Play(old.Audio);
        runtime = MakeRuntime();
        scene = new SceneLoading(scene.Entry, runtime);
        scene.Finish();
        runtime.AddSystem(new ShortcutKeys(scene.Entry.Shortcuts));
        runtime.RestartFrameTiming();
        log.Write($"Scene {scene.Entry.Name} loaded again on the new save.");
    }

    private void TakeScreenshots(long frame, long? lastFrame, ScriptRunner? runner)
    {
        foreach (var shot in options.ScreenshotsAt)
        {
            if (shot.Frame == frame)
            {
                Save(shot.Path, frame);
            }
        }

        if (runner is not null)
        {
            foreach (var path in runner.ScreenshotsDue)
            {
                Save(path, frame);
            }
        }

        // The last frame: the frame count, or a script's quit or end.
        var isLast = frame == lastFrame || runner?.QuitRequested == true || (runner is not null && lastFrame is null && runner.Finished);
        if (options.Screenshot is not null && isLast)
        {
            Save(options.Screenshot, frame);
        }
    }

    private void Save(string path, long frame)
    {
        var problem = Screenshot.Save(path);
        if (problem is not null)
        {
            failedScreenshots++;
        }

        log.Write(problem ?? $"Screenshot of frame {frame} written to {Path.GetFullPath(path)}.");
    }
}
