using System.Collections.Concurrent;
using System.Diagnostics;

namespace Snacklift.Storage.Tests;

/// <summary>The store probe (tests/Snacklift.StoreProbe) as a child process, read line by line.</summary>
public sealed class Probe : IDisposable
{
    private readonly Process process;
    private readonly BlockingCollection<string> lines = new();
    private readonly System.Text.StringBuilder errors = new();

    private Probe(Process process)
    {
        this.process = process;
        process.OutputDataReceived += (_, e) =>
        {
            if (e.Data is null)
                lines.CompleteAdding();
            else
                lines.Add(e.Data);
        };
        process.ErrorDataReceived += (_, e) =>
        {
            lock (errors)
                errors.AppendLine(e.Data);
        };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    /// <summary>What the probe wrote to standard error so far (the store's log lines).</summary>
    public string Errors
    {
        get
        {
            lock (errors)
                return errors.ToString();
        }
    }

    public static Probe Start(string mode, string folder)
    {
        var host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } path ? path : "dotnet";
        var start = new ProcessStartInfo(host)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = true,
        };
        start.ArgumentList.Add(System.IO.Path.Combine(AppContext.BaseDirectory, "Snacklift.StoreProbe.dll"));
        start.ArgumentList.Add(mode);
        start.ArgumentList.Add(folder);
        return new Probe(Process.Start(start)!);
    }

    /// <summary>The next line, or null when the probe ended or said nothing within the time.</summary>
    public string? ReadLine(double seconds = 20)
    {
        try
        {
            return lines.TryTake(out var line, TimeSpan.FromSeconds(seconds)) ? line : null;
        }
        catch (InvalidOperationException)
        {
            return null; // ended
        }
    }

    /// <summary>SIGKILL on Unix: no cleanup of any kind runs in the probe.</summary>
    public void Kill()
    {
        process.Kill();
        process.WaitForExit();
    }

    /// <summary>Closes the probe's standard input (ends "hold") and waits for it to exit.</summary>
    public int CloseAndWait()
    {
        process.StandardInput.Close();
        if (!process.WaitForExit(20_000))
            process.Kill();
        return process.ExitCode;
    }

    public void Dispose()
    {
        if (!process.HasExited)
            Kill();
        process.Dispose();
        lines.Dispose();
    }
}
