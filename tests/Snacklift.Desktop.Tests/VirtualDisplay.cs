namespace Snacklift.Desktop.Tests;

/// <summary>
/// The virtual display the windowed tests run the game on: one Xvfb server, started on first use on
/// a display number it picks itself, shared by the windowed collections and stopped when the last
/// of them ends (or the test run does).
/// </summary>
internal static class VirtualDisplay
{
    public static readonly string? Xvfb = Find("Xvfb");

    private static readonly object Gate = new();
    private static XvfbServer? server;
    private static string display = "";
    private static int leases;
    private static bool stopsAtExit;

    /// <summary>True on CI (CI=true): a missing display then fails the tests instead of skipping them.</summary>
    public static bool OnCi => string.Equals(Environment.GetEnvironmentVariable("CI"), "true", StringComparison.OrdinalIgnoreCase);

    public const string MissingReason = "Xvfb is not installed (bash scripts/test.sh installs it as root); on CI this fails instead.";

    /// <summary>The display's name for <c>DISPLAY</c> (":N"); starts the server when none runs.</summary>
    public static string Display
    {
        get
        {
            lock (Gate)
            {
                if (server is null || server.HasExited)
                {
                    display = Start();
                }

                return display;
            }
        }
    }

    /// <summary>A collection of windowed tests begins: the display stays up until every one that began has ended.</summary>
    public static void Acquire()
    {
        lock (Gate)
        {
            leases++;
        }
    }

    /// <summary>A collection of windowed tests has ended; the last one stops the server.</summary>
    public static void Release()
    {
        lock (Gate)
        {
            if (--leases == 0)
            {
                Stop();
            }
        }
    }

    private static string Start()
    {
        server?.Dispose();
        server = XvfbServer.Start(Xvfb ?? throw new InvalidOperationException(MissingReason));
        if (!stopsAtExit)
        {
            AppDomain.CurrentDomain.ProcessExit += (_, _) => { lock (Gate) { Stop(); } };
            stopsAtExit = true;
        }

        return server.Display;
    }

    // Called under Gate.
    private static void Stop()
    {
        server?.Dispose();
        server = null;
    }

    /// <summary>The full path of <paramref name="tool"/> on the PATH, or null.</summary>
    public static string? Find(string tool) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "")
            .Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Select(folder => Path.Combine(folder, tool))
            .FirstOrDefault(File.Exists);
}
