using System.Diagnostics;
using System.Globalization;

namespace Snacklift.Desktop.Tests;

/// <summary>
/// Real input events from the X server (mouse and keys, as a player's devices make them), sent with
/// xdotool on a display of the test's own, where no other test's window can come between.
/// </summary>
internal sealed class XInput : IDisposable
{
    public static readonly string? Xdotool = VirtualDisplay.Find("xdotool");

    public const string MissingReason = "xdotool or Xvfb is not installed (bash scripts/test.sh installs them as root); on CI this fails instead.";

    private readonly XvfbServer server;

    private XInput(XvfbServer server)
    {
        this.server = server;
    }

    /// <summary>The display's name for <c>DISPLAY</c>.</summary>
    public string Display => server.Display;

    /// <summary>A display of its own for one test.</summary>
    public static XInput Start() => new(XvfbServer.Start(VirtualDisplay.Xvfb ?? throw new InvalidOperationException(MissingReason)));

    /// <summary>The id of the game's window, once it is shown.</summary>
    public string GameWindow() => Run("search", "--sync", "--onlyvisible", "--name", "^Snacklift$").Split('\n', StringSplitOptions.RemoveEmptyEntries)[0];

    /// <summary>Moves the pointer to (x, y) pixels of <paramref name="window"/>.</summary>
    public void MoveTo(string window, int x, int y) =>
        Run("mousemove", "--sync", "--window", window, x.ToString(CultureInfo.InvariantCulture), y.ToString(CultureInfo.InvariantCulture));

    /// <summary>Runs xdotool with <paramref name="args"/>; returns what it printed.</summary>
    public string Run(params string[] args)
    {
        var start = new ProcessStartInfo(Xdotool ?? throw new InvalidOperationException(MissingReason))
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.Environment["DISPLAY"] = Display;
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        using var process = Process.Start(start) ?? throw new InvalidOperationException("Could not start xdotool.");
        var output = process.StandardOutput.ReadToEnd();
        var errors = process.StandardError.ReadToEnd();
        if (!process.WaitForExit(TimeSpan.FromSeconds(60)))
        {
            process.Kill();
            throw new TimeoutException($"xdotool {string.Join(' ', args)} did not end.");
        }

        return process.ExitCode == 0 ? output : throw new InvalidOperationException($"xdotool {string.Join(' ', args)} failed ({process.ExitCode}): {errors}");
    }

    public void Dispose() => server.Dispose();
}

/// <summary>A test that sends real X input events to the game: skipped with the reason when Xvfb or xdotool is missing, unless on CI.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class XInputFactAttribute : FactAttribute
{
    public XInputFactAttribute()
    {
        if ((VirtualDisplay.Xvfb is null || XInput.Xdotool is null) && !VirtualDisplay.OnCi)
        {
            Skip = XInput.MissingReason;
        }
    }
}
