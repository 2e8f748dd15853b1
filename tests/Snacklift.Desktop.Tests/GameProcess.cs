using System.Diagnostics;

namespace Snacklift.Desktop.Tests;

/// <summary>Starts the built game (Snacklift.dll beside the tests) with arguments, under the virtual display when it needs a window.</summary>
internal static class GameProcess
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(90);

    public static string Executable => Path.Combine(AppContext.BaseDirectory, "Snacklift.dll");

    /// <summary>Runs the game in a window under xvfb-run (540 × 960 unless the arguments say otherwise).</summary>
    public static GameRun RunWindowed(params string[] args)
    {
        if (VirtualDisplay.XvfbRun is null)
        {
            throw new InvalidOperationException(VirtualDisplay.MissingReason);
        }

        return Start(VirtualDisplay.XvfbRun, ["-a", "-s", "-screen 0 1280x1024x24", "dotnet", Executable, .. args]);
    }

    /// <summary>
    /// As <see cref="RunWindowed"/> on a machine without a sound card, whatever this one has:
    /// the sound libraries find neither an ALSA device nor a PulseAudio server.
    /// </summary>
    public static GameRun RunWindowedWithoutSound(params string[] args)
    {
        if (VirtualDisplay.XvfbRun is null)
        {
            throw new InvalidOperationException(VirtualDisplay.MissingReason);
        }

        var noDevices = Path.Combine(Path.GetTempPath(), "snacklift-no-sound-card.conf");
        File.WriteAllText(noDevices, "");
        return Start(
            VirtualDisplay.XvfbRun,
            ["-a", "-s", "-screen 0 1280x1024x24", "dotnet", Executable, .. args],
            new Dictionary<string, string> { ["ALSA_CONFIG_PATH"] = noDevices, ["PULSE_SERVER"] = "unix:/nonexistent/snacklift-no-sound" });
    }

    /// <summary>Runs the game without a display, for runs that stop before a window opens.</summary>
    public static GameRun RunHeadless(params string[] args) => Start("dotnet", [Executable, .. args]);

    private static GameRun Start(string program, IEnumerable<string> args, IReadOnlyDictionary<string, string>? environment = null)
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
        foreach (var (name, value) in environment ?? new Dictionary<string, string>())
        {
            start.Environment[name] = value;
        }

        using var process = Process.Start(start) ?? throw new InvalidOperationException($"Could not start {program}.");
        var output = new List<string>();
        var errors = new List<string>();
        process.OutputDataReceived += (_, e) => { if (e.Data is not null) { lock (output) { output.Add(e.Data); } } };
        process.ErrorDataReceived += (_, e) => { if (e.Data is not null) { lock (errors) { errors.Add(e.Data); } } };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        if (!process.WaitForExit(Limit))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"The game did not exit within {Limit.TotalSeconds} s:\n{string.Join('\n', output)}");
        }

        process.WaitForExit();
        return new GameRun(process.ExitCode, output, errors);
    }
}
