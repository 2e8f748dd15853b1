using System.Diagnostics;
using System.Globalization;

namespace Snacklift.Desktop.Tests;

/// <summary>One Xvfb server on a display number it picks itself; stopped when disposed.</summary>
internal sealed class XvfbServer : IDisposable
{
    private readonly Process process;

    private XvfbServer(Process process, string display)
    {
        this.process = process;
        Display = display;
    }

    /// <summary>The display's name for <c>DISPLAY</c> (":N").</summary>
    public string Display { get; }

    public bool HasExited => process.HasExited;

    /// <summary>Starts a server with one 1280 × 1024 screen and waits until it accepts clients.</summary>
    public static XvfbServer Start(string xvfb)
    {
        var start = new ProcessStartInfo(xvfb)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };

        // -displayfd: the server takes a free display number and writes it once it accepts clients.
        foreach (var arg in (string[])["-displayfd", "1", "-screen", "0", "1280x1024x24", "-nolisten", "tcp"])
        {
            start.ArgumentList.Add(arg);
        }

        var process = Process.Start(start) ?? throw new InvalidOperationException("Could not start Xvfb.");
        process.ErrorDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        var number = process.StandardOutput.ReadLine();
        if (number is null || !int.TryParse(number, NumberStyles.None, CultureInfo.InvariantCulture, out _))
        {
            var code = process.HasExited ? process.ExitCode : 0;
            Stop(process);
            throw new InvalidOperationException($"Xvfb did not say which display it took (exit code {code}).");
        }

        return new XvfbServer(process, ":" + number);
    }

    public void Dispose()
    {
        Stop(process);
        process.Dispose();
    }

    private static void Stop(Process process)
    {
        if (!process.HasExited)
        {
            process.Kill();
            process.WaitForExit();
        }
    }
}
