using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using Snacklift.Engine.Diagnostics;

namespace Snacklift.Desktop.Hosting;

/// <summary>Sends Raylib's own log output to our log, warnings and above only.</summary>
internal static unsafe class RaylibLogBridge
{
    private static ILogSink? sink;

    /// <summary>The last warning or error Raylib reported, for start-up failure messages.</summary>
    public static string? LastProblem { get; private set; }

    /// <summary>While true, Raylib's lines are dropped (the host reports the outcome itself in one line).</summary>
    public static bool Muted { get; set; }

    public static void Install(ILogSink target)
    {
        sink = target;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&OnLog);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnLog(int level, sbyte* text, sbyte* args)
    {
        if (level < (int)TraceLogLevel.Warning || Muted)
        {
            return;
        }

        var message = Logging.GetLogMessage(new IntPtr(text), new IntPtr(args));
        LastProblem = message;
        var label = level >= (int)TraceLogLevel.Error ? "error" : "warning";
        sink?.Write($"Raylib {label}: {message}");
    }
}
