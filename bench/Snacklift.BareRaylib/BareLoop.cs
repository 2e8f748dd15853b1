using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Raylib_cs;

namespace Snacklift.BareRaylib;

/// <summary>
/// What a frame of the play scene costs with nothing of the game: a window of the same size drawing
/// as many meshes, rounded shapes, pictures and glyphs with Raylib's own calls, timed like the
/// game's benchmark mode (uncapped, the first tenth of the frames left out, at most 120). With
/// <c>--first-frame</c> it opens the window, presents one frame and says how long after the
/// process started that was, as the game logs it; <c>--msaa</c> asks for 4× multisampling, as the
/// game did before it drew without. Usage:
/// <c>Snacklift.BareRaylib [--size WxH] [--frames N] [--first-frame] [--msaa]</c>.
/// </summary>
internal static class BareLoop
{
    /// <summary>What the play scene draws in a frame: meshes, rounded panels, pictures, glyphs.</summary>
    private const int Meshes = 49;
    private const int Shapes = 29;
    private const int Pictures = 13;
    private const int Glyphs = 214;

    public static int Run(string[] args)
    {
        var (width, height, frames, firstFrame, msaa) = Options(args);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(msaa ? ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint : ConfigFlags.ResizableWindow);
        Raylib.InitWindow(width, height, "Snacklift bare Raylib");
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine("No window could be opened.");
            return 6;
        }

        Raylib.SetTargetFPS(0);
        if (firstFrame)
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.RayWhite);
            Raylib.EndDrawing();
            var since = DateTime.Now - Process.GetCurrentProcess().StartTime;
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"First frame on screen {since.TotalSeconds:0.000} s after start."));
            Raylib.CloseWindow();
            return 0;
        }

        var scene = new Scene(width, height);
        var warmup = Math.Min(120, frames / 10);
        var times = new List<double>(frames);
        for (var frame = 1; frame <= frames; frame++)
        {
            var start = Stopwatch.GetTimestamp();
            Raylib.BeginDrawing();
            scene.Draw(frame);
            Raylib.EndDrawing();
            if (frame > warmup)
            {
                times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            }
        }

        scene.Dispose();
        Raylib.CloseWindow();
        times.Sort();
        double At(double percent) => times[Math.Clamp((int)Math.Ceiling(percent / 100 * times.Count) - 1, 0, times.Count - 1)];
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"Benchmark bare{(msaa ? " with 4x multisampling" : "")} {width}x{height}, {times.Count} steady frames: frame time p50 {At(50):0.000} ms, p90 {At(90):0.000} ms, p99 {At(99):0.000} ms, max {At(100):0.000} ms"));
        return 0;
    }

    private static (int Width, int Height, int Frames, bool FirstFrame, bool Msaa) Options(string[] args)
    {
        var (width, height, frames, firstFrame, msaa) = (540, 960, 3000, false, false);
        for (var i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--size" when i + 1 < args.Length:
                    var parts = args[++i].Split('x');
                    width = int.Parse(parts[0], CultureInfo.InvariantCulture);
                    height = int.Parse(parts[1], CultureInfo.InvariantCulture);
                    break;
                case "--frames" when i + 1 < args.Length:
                    frames = int.Parse(args[++i], CultureInfo.InvariantCulture);
                    break;
                case "--first-frame":
                    firstFrame = true;
                    break;
                case "--msaa":
                    msaa = true;
                    break;
                default:
                    throw new ArgumentException($"Unknown option {args[i]}; use --size WxH, --frames N, --first-frame or --msaa.");
            }
        }

        return (width, height, frames, firstFrame, msaa);
    }

    /// <summary>The stand-in scene: a lit room of meshes behind a HUD of panels, pictures and text.</summary>
    private sealed class Scene : IDisposable
    {
        private readonly int width;
        private readonly int height;
        private readonly Model[] models;
        private readonly Texture2D[] pictures;
        private readonly string text;
        private Camera3D camera;

        public Scene(int width, int height)
        {
            this.width = width;
            this.height = height;
            camera = new Camera3D(new Vector3(0, 2.2f, 6), new Vector3(0, 1.2f, 0), Vector3.UnitY, 45, CameraProjection.Perspective);
            models = new Model[Meshes];
            for (var i = 0; i < Meshes; i++)
            {
                var mesh = (i % 3) switch
                {
                    0 => Raylib.GenMeshCube(0.6f, 0.6f, 0.6f),
                    1 => Raylib.GenMeshSphere(0.35f, 12, 16),
                    _ => Raylib.GenMeshCylinder(0.25f, 0.8f, 12),
                };
                models[i] = Raylib.LoadModelFromMesh(mesh);
            }

            pictures = new Texture2D[Pictures];
            for (var i = 0; i < Pictures; i++)
            {
                var image = Raylib.GenImageGradientRadial(128, 128, 0.3f, Color.Gold, Color.Blank);
                pictures[i] = Raylib.LoadTextureFromImage(image);
                Raylib.UnloadImage(image);
            }

            // 214 characters, as the HUD shows.
            var words = "Weight 12.3Kg Apple +1 per lift Banana +2 Convert 0 2 Lifting Next food 10 ";
            text = string.Concat(Enumerable.Repeat(words, 3))[..Glyphs];
        }

        public void Draw(int frame)
        {
            Raylib.ClearBackground(new Color(200, 230, 220, 255));
            Raylib.BeginMode3D(camera);
            for (var i = 0; i < Meshes; i++)
            {
                var x = ((i % 7) - 3) * 0.9f;
                var z = -(i / 7) * 0.9f;
                Raylib.DrawModel(models[i], new Vector3(x, 0.3f + (0.05f * MathF.Sin((frame * 0.05f) + i)), z), 1f, Color.SkyBlue);
            }

            Raylib.EndMode3D();
            var unit = width / 540f;
            for (var i = 0; i < Shapes; i++)
            {
                var panel = new Rectangle((20 + ((i % 4) * 130)) * unit, (40 + ((i / 4) * 120)) * unit, 120 * unit, 90 * unit);
                Raylib.DrawRectangleRounded(panel, 0.3f, 8, new Color(255, 250, 235, 235));
            }

            for (var i = 0; i < Pictures; i++)
            {
                Raylib.DrawTexture(pictures[i], (int)((30 + ((i % 4) * 130)) * unit), (int)((50 + ((i / 4) * 120)) * unit), Color.White);
            }

            var line = 0;
            for (var at = 0; at < text.Length; at += 40, line++)
            {
                Raylib.DrawText(text.Substring(at, Math.Min(40, text.Length - at)), (int)(20 * unit), (int)(height - ((200 - (line * 30)) * unit)), (int)(20 * unit), Color.DarkGray);
            }
        }

        public void Dispose()
        {
            foreach (var model in models)
            {
                Raylib.UnloadModel(model);
            }

            foreach (var picture in pictures)
            {
                Raylib.UnloadTexture(picture);
            }
        }
    }
}
