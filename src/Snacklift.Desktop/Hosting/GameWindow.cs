using System.Numerics;
using Raylib_cs;
using Snacklift.Desktop.CommandLine;

namespace Snacklift.Desktop.Hosting;

/// <summary>The resizable window titled "Snacklift", with its frame pacing.</summary>
internal sealed class GameWindow : IDisposable
{
    public const string Title = Product.Name;

    private bool open;

    /// <summary>Opens the window, hidden until <see cref="Show"/>; false (with Raylib's reason in the log) when there is no display.</summary>
    /// <param name="fps">Frame cap; 60 uses the display's vsync; 0 runs uncapped.</param>
    public bool Open(int width, int height, int fps)
    {
        // No high-DPI flag: Raylib would then scale 2D drawing and scissors by the DPI itself, while
        // the host already works in drawing pixels (the UI letterboxes into whatever size it gets).
        // Hidden: the save is opened meanwhile, and a save another copy holds ends the start with no window shown.
        // No multisampling: the UI's shapes and glyphs smooth their own edges, and under software
        // OpenGL the samples cost a third of the frame without showing in the picture.
        // An idle game plays on while the window is hidden or minimised, not only while unfocused.
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.HiddenWindow | ConfigFlags.AlwaysRunWindow;
        if (fps == 60)
        {
            flags |= ConfigFlags.VSyncHint;
        }

        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(width, height, Title);
        if (!Raylib.IsWindowReady())
        {
            return false;
        }

        open = true;
        Raylib.SetWindowMinSize(HostCommandLine.MinimumWidth, HostCommandLine.MinimumHeight);
        Raylib.SetTargetFPS(fps);

        // Escape is the game's (a back button), not a way to close the window.
        Raylib.SetExitKey(KeyboardKey.Null);
        return true;
    }

    /// <summary>
    /// False when there is plainly no display to open a window on (no X or Wayland display named on
    /// Linux and the BSDs): Raylib would stop the process there instead of failing.
    /// </summary>
    public static bool HasDisplay => !(OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD())
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    /// <summary>Gives the window a size of <paramref name="width"/> × <paramref name="height"/> screen points, when it has another.</summary>
    public static void Resize(int width, int height)
    {
        if (Raylib.GetScreenWidth() != width || Raylib.GetScreenHeight() != height)
        {
            Raylib.SetWindowSize(width, height);
        }
    }

    /// <summary>Shows the window opened hidden.</summary>
    public static void Show() => Raylib.ClearWindowState(ConfigFlags.HiddenWindow);

    /// <summary>Drawing surface width in pixels.</summary>
    public static int PixelWidth => Raylib.GetRenderWidth();

    /// <summary>Drawing surface height in pixels.</summary>
    public static int PixelHeight => Raylib.GetRenderHeight();

    /// <summary>Pixels per logical pixel.</summary>
    public static float DpiScale => Math.Max(1f, Raylib.GetWindowScaleDPI().X);

    /// <summary>From window coordinates (what the mouse reports) to drawing pixels.</summary>
    public static Vector2 PixelsPerPoint
    {
        get
        {
            var w = Raylib.GetScreenWidth();
            var h = Raylib.GetScreenHeight();
            return w > 0 && h > 0 ? new Vector2(PixelWidth / (float)w, PixelHeight / (float)h) : Vector2.One;
        }
    }

    public static bool CloseRequested => Raylib.WindowShouldClose();

    public void Dispose()
    {
        if (open)
        {
            Raylib.CloseWindow();
            open = false;
        }
    }
}
