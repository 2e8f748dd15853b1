using System.Diagnostics;

namespace Snacklift.Desktop.Tests;

/// <summary>The game started in a window on the virtual display, read line by line while it runs, to be stopped from outside.</summary>
internal sealed class RunningGame : IDisposable
{
    private readonly Process process;
    private readonly List<string> output = [];

    private RunningGame(Process process)
    {
        this.process = process;
    }

    public IReadOnlyList<string> Output
    {
        get
        {
            lock (output)
            {
                return [.. output];
            }
        }
    }

    /// <summary>Starts the game in the smallest window (see <see cref="GameProcess.SmallWindow"/>).</summary>
    public static RunningGame StartInSmallWindow(params string[] args) =>
        Start(GameProcess.Windowed(GameProcess.Executable, [.. GameProcess.SmallWindow, .. args]));

    /// <summary>Starts the game in a window (540 × 960 unless the arguments say otherwise) on <paramref name="display"/>.</summary>
    public static RunningGame StartOn(string display, params string[] args)
    {
        var start = GameProcess.Windowed(GameProcess.Executable, args);
        start.Environment["DISPLAY"] = display;
        return Start(start);
    }

    /// <summary>Waits until the game has ended by itself, at most <paramref name="frames"/> frames' worth of time; returns its exit code.</summary>
    public int WaitForExit(long frames)
    {
        if (!process.WaitForExit(GameProcess.LimitFor(frames)))
        {
            throw new TimeoutException($"The game did not end within {GameProcess.LimitFor(frames).TotalSeconds:0} s:\n{this}");
        }

        process.WaitForExit();
        return process.ExitCode;
    }

    private static RunningGame Start(ProcessStartInfo start)
    {
        var process = Process.Start(start) ?? throw new InvalidOperationException("Could not start the game.");
        var game = new RunningGame(process);
        process.OutputDataReceived += (_, e) =>
        {
            lock (game.output)
            {
                if (e.Data is not null)
                {
                    game.output.Add(e.Data);
                }

                // A line, or the end of the output: a waiter looks again.
                Monitor.PulseAll(game.output);
            }
        };
        process.ErrorDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return game;
    }

    /// <summary>
    /// Waits until <paramref name="count"/> output lines equal <paramref name="line"/>; false when the
    /// game ended first, or when <paramref name="frames"/> frames' worth of time (see
    /// <see cref="GameProcess.LimitFor"/>) ran out.
    /// </summary>
    public bool WaitForLines(string line, int count, long frames)
    {
        var limit = GameProcess.LimitFor(frames);
        var clock = Stopwatch.StartNew();
        lock (output)
        {
            while (output.Count(l => l == line) < count)
            {
                var left = limit - clock.Elapsed;
                if (process.HasExited || left <= TimeSpan.Zero)
                {
                    return output.Count(l => l == line) >= count;
                }

                // Woken by every line and by the end of the output.
                Monitor.Wait(output, left);
            }

            return true;
        }
    }

    /// <summary>
    /// Sends SIGTERM, as a log-out or <c>kill</c> does, and waits for the game to end (within the
    /// start-up allowance); returns its exit code.
    /// </summary>
    public int Terminate()
    {
        using (var kill = Process.Start("kill", ["-TERM", process.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]))
        {
            kill.WaitForExit();
        }

        if (!process.WaitForExit(GameProcess.StartAllowance))
        {
            KillHard();
            throw new TimeoutException($"The game did not end within {GameProcess.StartAllowance.TotalSeconds:0} s of SIGTERM:\n{this}");
        }

        process.WaitForExit(); // the rest of its output
        return process.ExitCode;
    }

    /// <summary>Kills the game with SIGKILL, as a power cut or a crash would end it.</summary>
    public void KillHard()
    {
        process.Kill(entireProcessTree: true);
        process.WaitForExit();
    }

    public void Dispose()
    {
        if (!process.HasExited)
        {
            KillHard();
        }

        process.Dispose();
    }

    public override string ToString() => string.Join('\n', Output);
}
