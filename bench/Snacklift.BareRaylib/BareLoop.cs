using System.Diagnostics;
using System.Globalization;
using Raylib_cs;

namespace Snacklift.BareRaylib;

/// <summary>
/// What a frame of the play scene costs with nothing of the game: a window of the same size
/// drawing the same work with Raylib's own calls (see <see cref="StandInScene"/>, from the table
/// read off the game for the nearest window size), timed like the game's benchmark mode (no
/// vsync, uncapped, the first tenth of the frames left out, at most 120). With
/// <c>--first-frame</c> it opens the window, presents one cleared frame and says how long after
/// the process started that was, as the game logs it; <c>--first-frame-drawn</c> does the same
/// with the stand-in scene made and drawn; <c>--msaa</c> asks for 4× multisampling, as the game
/// did before it drew without; <c>--screenshot</c> writes the last frame as a PNG in the working
/// folder. Usage:
/// <c>Snacklift.BareRaylib [--size WxH] [--frames N] [--first-frame | --first-frame-drawn] [--msaa] [--screenshot name.png]</c>.
/// </summary>
internal static class BareLoop
{
    private sealed record Options(int Width, int Height, int Frames, bool FirstFrame, bool FirstFrameDrawn, bool Msaa, string? Screenshot);

    public static int Run(string[] args)
    {
        Options options;
        SceneTable table;
        try
        {
            options = Parse(args);
            table = SceneTable.Nearest(options.Width, options.Height);
        }
        catch (Exception e) when (e is ArgumentException or FormatException or IOException)
        {
            Console.Error.WriteLine(e.Message);
            return 2;
        }

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(options.Msaa ? ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint : ConfigFlags.ResizableWindow);
        Raylib.InitWindow(options.Width, options.Height, "Snacklift bare Raylib");
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine("No window could be opened.");
            return 6;
        }

        Raylib.SetTargetFPS(0);
        if (options.FirstFrame || options.FirstFrameDrawn)
        {
            using var first = options.FirstFrameDrawn ? new StandInScene(table, options.Width, options.Height) : null;
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.RayWhite);
            first?.Draw();
            Raylib.EndDrawing();
            var since = DateTime.Now - Process.GetCurrentProcess().StartTime;
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"First frame on screen {since.TotalSeconds:0.000} s after start."));
            first?.Dispose();
            Raylib.CloseWindow();
            return 0;
        }

        var scene = new StandInScene(table, options.Width, options.Height);
        var frames = options.Frames;
        var warmup = Math.Min(120, frames / 10);
        var times = new double[frames - warmup];
        for (var frame = 1; frame <= frames; frame++)
        {
            var start = Stopwatch.GetTimestamp();
            Raylib.BeginDrawing();
            scene.Draw();
            if (frame == frames && options.Screenshot is not null)
            {
                Rlgl.DrawRenderBatchActive();
                Raylib.TakeScreenshot(options.Screenshot);
            }

            Raylib.EndDrawing();
            if (frame > warmup)
            {
                times[frame - warmup - 1] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            }
        }

        scene.Dispose();
        Raylib.CloseWindow();
        Array.Sort(times);
        double At(double percent) => times[Math.Clamp((int)Math.Ceiling(percent / 100 * times.Length) - 1, 0, times.Length - 1)];
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"Benchmark bare{(options.Msaa ? " with 4x multisampling" : "")} {options.Width}x{options.Height}, {times.Length} steady frames: frame time p50 {At(50):0.000} ms, p90 {At(90):0.000} ms, p99 {At(99):0.000} ms, max {At(100):0.000} ms; drawing {table.Meshes.Count} meshes ({table.Meshes.Sum(m => m.Vertices)} vertices), {table.RoundedShapes} rounded rectangles ({table.Panels} panels), {table.Pictures} pictures, {table.Glyphs} glyphs as the play scene at {table.Width}x{table.Height}"));
        return 0;
    }

    private static Options Parse(string[] args)
    {
        var options = new Options(540, 960, 3000, false, false, false, null);
        for (var i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--size" when i + 1 < args.Length:
                    var parts = args[++i].Split('x');
                    if (parts.Length != 2 || !int.TryParse(parts[0], CultureInfo.InvariantCulture, out var w) || !int.TryParse(parts[1], CultureInfo.InvariantCulture, out var h) || w < 1 || h < 1)
                    {
                        throw new ArgumentException($"--size takes WxH in pixels, such as 540x960, not {args[i]}.");
                    }

                    options = options with { Width = w, Height = h };
                    break;
                case "--frames" when i + 1 < args.Length:
                    if (!int.TryParse(args[++i], CultureInfo.InvariantCulture, out var n) || n < 2)
                    {
                        throw new ArgumentException($"--frames takes a count of at least 2, not {args[i]}.");
                    }

                    options = options with { Frames = n };
                    break;
                case "--first-frame":
                    options = options with { FirstFrame = true };
                    break;
                case "--first-frame-drawn":
                    options = options with { FirstFrameDrawn = true };
                    break;
                case "--msaa":
                    options = options with { Msaa = true };
                    break;
                case "--screenshot" when i + 1 < args.Length:
                    options = options with { Screenshot = Path.GetFileName(args[++i]) };
                    break;
                default:
                    throw new ArgumentException($"Unknown option {args[i]}; use --size WxH, --frames N, --first-frame, --first-frame-drawn, --msaa or --screenshot name.png.");
            }
        }

        return options;
    }
}
