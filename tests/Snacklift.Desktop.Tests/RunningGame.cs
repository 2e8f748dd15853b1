using System.Diagnostics;

namespace Snacklift.Desktop.Tests;

/// <summary>
/// A run of the game, started and read line by line while it runs: to wait for lines, to stop it
/// from outside, or to wait for its end. Every run of the game in the tests goes through here.
/// </summary>
internal sealed class RunningGame : IDisposable
{
    private readonly Process process;
    private readonly List<string> output = [];
    private readonly List<string> errors = [];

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

    public IReadOnlyList<string> Errors
    {
        get
        {
            lock (errors)
            {
                return [.. errors];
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
    public int WaitForExit(long frames) => WaitForExit(GameProcess.LimitFor(frames));

    /// <summary>Waits until the game has ended by itself, at most <paramref name="limit"/> (else it is killed); returns its exit code.</summary>
    public int WaitForExit(TimeSpan limit)
    {
        if (!process.WaitForExit(limit))
        {
            KillHard();
            throw new TimeoutException($"The game did not exit within {limit.TotalSeconds:0} s:\n{this}");
        }

        // The end of the output has been read, too.
        process.WaitForExit();
        return process.ExitCode;
    }

    /// <summary>Starts the game as <paramref name="start"/> says (see <see cref="GameProcess"/> for how it is started).</summary>
    public static RunningGame Start(ProcessStartInfo start)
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
        process.ErrorDataReceived += (_, e) =>
        {
            if (e.Data is not null)
            {
                lock (game.errors)
                {
                    game.errors.Add(e.Data);
                }
            }
        };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return game;
    }

    /// <summary>
    /// Waits until <paramref name="count"/> output lines equal <paramref name="line"/>; false when the
    /// game ended first, or when <paramref name="frames"/> frames' worth of time (see
    /// <see cref="GameProcess.LimitFor"/>) ran out.
    /// </summary>
    public bool WaitForLines(string line, int count, long frames) => WaitFor(lines => lines.Count(l => l == line) >= count, frames);

    /// <summary>
    /// Waits until an output line satisfies <paramref name="match"/>; false when the game ended
    /// first, or when <paramref name="frames"/> frames' worth of time ran out.
    /// </summary>
    public bool WaitForLine(Func<string, bool> match, long frames) => WaitFor(lines => lines.Any(match), frames);

    private bool WaitFor(Func<List<string>, bool> done, long frames)
    {
        var limit = GameProcess.LimitFor(frames);
        var clock = Stopwatch.StartNew();
        lock (output)
        {
            while (!done(output))
            {
                var left = limit - clock.Elapsed;
                if (process.HasExited || left <= TimeSpan.Zero)
                {
                    return done(output);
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
