using System.Diagnostics;
using System.Globalization;
using Snacklift.Desktop.CommandLine;
using Snacklift.Desktop.Scripting;

namespace Snacklift.Desktop.Tests;

/// <summary>
/// How the tests start the built game (Snacklift.dll beside the tests): with arguments, on the
/// virtual display when it needs a window, and with a time limit that follows from the frames the
/// run asks for. Every run goes through <see cref="RunningGame"/>.
/// </summary>
internal static class GameProcess
{
    /// <summary>Start-up allowance of a run: the runtime, the virtual display, the scene and its first pictures.</summary>
    public static readonly TimeSpan StartAllowance = TimeSpan.FromSeconds(30);

    /// <summary>
    /// Allowance per frame: software rendering takes about 15 ms a frame at 540 × 960 and 35 ms on a
    /// loaded machine; this leaves about three times that.
    /// </summary>
    public static readonly TimeSpan FrameAllowance = TimeSpan.FromSeconds(0.1);

    /// <summary>The smallest window the game opens, for runs that check only the log and the save: it draws fastest.</summary>
    public static readonly string[] SmallWindow = ["--size", $"{HostCommandLine.MinimumWidth}x{HostCommandLine.MinimumHeight}"];

    public static string Executable => Path.Combine(AppContext.BaseDirectory, "Snacklift.dll");

    /// <summary>Runs the game in a window on the virtual display (540 × 960 unless the arguments say otherwise).</summary>
    public static GameRun RunWindowed(params string[] args) => Run(Windowed(Executable, args), Limit(args));

    /// <summary>Runs the game in the smallest window: for runs whose pictures nobody looks at.</summary>
    public static GameRun RunInSmallWindow(params string[] args) => RunWindowed([.. SmallWindow, .. args]);

    /// <summary>
    /// As <see cref="RunInSmallWindow"/> on a machine without a sound card, whatever this one has:
    /// the sound libraries find neither an ALSA device nor a PulseAudio server.
    /// </summary>
    public static GameRun RunInSmallWindowWithoutSound(params string[] args)
    {
        // An empty ALSA configuration of this run's own, so parallel runs never share the file.
        using var folder = new TempFolder();
        var noDevices = folder.File("no-sound-card.conf");
        File.WriteAllText(noDevices, "");
        var start = Windowed(Executable, [.. SmallWindow, .. args]);
        start.Environment["ALSA_CONFIG_PATH"] = noDevices;
        start.Environment["PULSE_SERVER"] = "unix:/nonexistent/snacklift-no-sound";
        return Run(start, Limit(args));
    }

    /// <summary>Runs another copy of the game (<paramref name="executable"/>) in the smallest window.</summary>
    public static GameRun RunCopyInSmallWindow(string executable, params string[] args) =>
        Run(Windowed(executable, [.. SmallWindow, .. args]), Limit(args));

    /// <summary>Runs the game without a display, for runs that stop before a window opens.</summary>
    public static GameRun RunHeadless(params string[] args) => Run(StartInfo("dotnet", [Executable, .. args]), Limit(args));

    /// <summary>A run with no display named at all, as on a machine without one.</summary>
    public static GameRun RunWithoutDisplay(params string[] args)
    {
        var start = StartInfo("dotnet", [Executable, .. args]);
        start.Environment.Remove("DISPLAY");
        start.Environment.Remove("WAYLAND_DISPLAY");
        return Run(start, Limit(args));
    }

    /// <summary>How to start the game in a window on the virtual display.</summary>
    public static ProcessStartInfo Windowed(string executable, IEnumerable<string> args)
    {
        var start = StartInfo("dotnet", [executable, .. args]);
        start.Environment["DISPLAY"] = VirtualDisplay.Display;
        return start;
    }

    /// <summary>
    /// The limit of a run: <see cref="StartAllowance"/> and <see cref="FrameAllowance"/> for each of
    /// <paramref name="frames"/> frames.
    /// </summary>
    public static TimeSpan LimitFor(long frames) => StartAllowance + (FrameAllowance * frames);

    /// <summary>
    /// The frames a run asks for: its <c>--frames</c>, or else the frame of its script's last line
    /// (seconds count in steps of <c>--step</c>, or of 1/60 s); 0 for a run the game refuses at once.
    /// </summary>
    public static long FramesOf(IReadOnlyList<string> args)
    {
        if (Value(args, "--frames") is { } frames)
        {
            return long.TryParse(frames, CultureInfo.InvariantCulture, out var count) ? count : 0;
        }

        if (Value(args, "--script") is not { } script || !File.Exists(script))
        {
            return 0;
        }

        var step = Value(args, "--step") is { } s && double.TryParse(s, CultureInfo.InvariantCulture, out var seconds) ? seconds : 1.0 / 60.0;
        try
        {
            return InputScriptParser.Parse(File.ReadAllText(script), script)
                .Select(e => e.Seconds is { } at ? (long)Math.Ceiling(at / step) + 1 : e.Frame)
                .DefaultIfEmpty(0)
                .Max();
        }
        catch (UsageException)
        {
            return 0; // the game refuses the script before its first frame
        }
    }

    private static TimeSpan Limit(IReadOnlyList<string> args) => LimitFor(FramesOf(args));

    private static string? Value(IReadOnlyList<string> args, string option)
    {
        var at = args.ToList().IndexOf(option);
        return at >= 0 && at + 1 < args.Count ? args[at + 1] : null;
    }

    private static ProcessStartInfo StartInfo(string program, IEnumerable<string> args)
    {
        var start = new ProcessStartInfo(program)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        // Software rendering, as on a machine without a graphics card.
        start.Environment["LIBGL_ALWAYS_SOFTWARE"] = "1";
        return start;
    }

    private static GameRun Run(ProcessStartInfo start, TimeSpan limit)
    {
        using var game = RunningGame.Start(start);
        var exitCode = game.WaitForExit(limit);
        return new GameRun(exitCode, game.Output, game.Errors);
    }
}
