using System.Diagnostics;

namespace Snacklift.Storage.Tests;

/// <summary>Runs system commands for the tests that need a real mount or a real user.</summary>
public static class SystemTools
{
    public static bool IsRoot => OperatingSystem.IsLinux() && EffectiveUserId() == "0";

    /// <summary>Runs a command to its end; returns the exit code and what it wrote to standard error.</summary>
    public static (int ExitCode, string Error) Run(string file, params string[] arguments)
    {
        var start = new ProcessStartInfo(file) { RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var a in arguments)
            start.ArgumentList.Add(a);
        try
        {
            using var process = Process.Start(start)!;
            var error = process.StandardError.ReadToEnd();
            process.StandardOutput.ReadToEnd();
            process.WaitForExit();
            return (process.ExitCode, error.Trim());
        }
        catch (System.ComponentModel.Win32Exception e)
        {
            return (-1, e.Message);
        }
    }

    // "Uid:" lists the real, effective, saved and file-system user ids.
    private static string? EffectiveUserId() =>
        File.ReadLines("/proc/self/status")
            .FirstOrDefault(l => l.StartsWith("Uid:", StringComparison.Ordinal))
            ?.Split('\t', StringSplitOptions.RemoveEmptyEntries).ElementAtOrDefault(2);
}
