using System.Diagnostics;

namespace Snacklift.Desktop.Tests;

/// <summary>The game started in a window under the virtual display, read line by line while it runs, to be stopped from outside.</summary>
internal sealed class RunningGame : IDisposable
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(90);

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

    public static RunningGame Start(params string[] args)
    {
        var start = new ProcessStartInfo(VirtualDisplay.XvfbRun ?? throw new InvalidOperationException(VirtualDisplay.MissingReason))
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var arg in (string[])["-a", "-s", "-screen 0 1280x1024x24", "dotnet", Path.Combine(AppContext.BaseDirectory, "Snacklift.dll"), .. args])
        {
            start.ArgumentList.Add(arg);
        }

        start.Environment["LIBGL_ALWAYS_SOFTWARE"] = "1";
        var process = Process.Start(start) ?? throw new InvalidOperationException("Could not start the game.");
        var game = new RunningGame(process);
        process.OutputDataReceived += (_, e) =>
        {
            if (e.Data is not null)
            {
                lock (game.output)
                {
                    game.output.Add(e.Data);
                }
            }
        };
        process.ErrorDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return game;
    }

    /// <summary>Waits until <paramref name="count"/> output lines equal <paramref name="line"/>; false when the game ended or the time ran out first.</summary>
    public bool WaitForLines(string line, int count)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < Limit)
        {
            if (Output.Count(l => l == line) >= count)
            {
                return true;
            }

            if (process.HasExited)
            {
                return false;
            }

            Thread.Sleep(20);
        }

        return false;
    }

    /// <summary>Kills the game and the virtual display with SIGKILL, as a power cut or a crash would end it.</summary>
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
