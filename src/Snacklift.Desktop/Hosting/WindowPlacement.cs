using System.Globalization;
using System.Numerics;
using Raylib_cs;
using Snacklift.Desktop.CommandLine;
using Snacklift.Engine.Diagnostics;
using Snacklift.Engine.Storage;
using Snacklift.Game.Platform;
using Snacklift.Game.Saves;

namespace Snacklift.Desktop.Hosting;

/// <summary>
/// The window's place, size and fullscreen state, remembered in the store across runs (our keys of
/// this computer, <see cref="OwnKeys"/>): put back at start, as long as the place is on a monitor
/// now; fullscreen is borderless on the window's current monitor, switched by F11 or the settings.
/// </summary>
internal sealed class WindowPlacement(IKeyValueStore store, ILogSink log) : IWindowControl
{
    /// <summary>Frames between two looks at where the window is.</summary>
    private const int FramesBetweenLooks = 30;

    /// <summary>At least this much of a remembered window must lie on a monitor for it to be put back there, in points.</summary>
    private const int MostlyVisible = 120;

    private int framesToLook;

    public bool IsFullscreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    /// <summary>The size to open the window with: the one given, else the one it had last, else the default.</summary>
    public (int Width, int Height) OpeningSize(HostOptions options)
    {
        if (options.SizeGiven)
        {
            return (options.Width, options.Height);
        }

        var width = store.GetInt(OwnKeys.WindowWidth, 0);
        var height = store.GetInt(OwnKeys.WindowHeight, 0);
        return width >= HostCommandLine.MinimumWidth && height >= HostCommandLine.MinimumHeight && width <= 16384 && height <= 16384
            ? (width, height)
            : (options.Width, options.Height);
    }

    /// <summary>Once the window is open: back where it was (when that is on a monitor) and fullscreen when it was.</summary>
    public void Restore()
    {
        if (store.HasKey(OwnKeys.WindowX) && store.HasKey(OwnKeys.WindowY))
        {
            var x = store.GetInt(OwnKeys.WindowX);
            var y = store.GetInt(OwnKeys.WindowY);
            if (OnAMonitor(x, y, Raylib.GetScreenWidth(), Raylib.GetScreenHeight()))
            {
                Raylib.SetWindowPosition(x, y);
            }
            else
            {
                log.Write($"The window's last place ({x}, {y}) is on no monitor now; it opens where the system puts it.");
            }
        }

        if (store.GetInt(OwnKeys.Fullscreen, 0) == 1 && !IsFullscreen)
        {
            SetFullscreen(true);
        }
    }

    public void SetFullscreen(bool fullscreen)
    {
        if (fullscreen == IsFullscreen)
        {
            return;
        }

        if (fullscreen)
        {
            Remember(); // where to come back to
        }

        Raylib.ToggleBorderlessWindowed();
        store.SetInt(OwnKeys.Fullscreen, IsFullscreen ? 1 : 0);
        var monitor = Raylib.GetCurrentMonitor();
        log.Write(IsFullscreen
            ? string.Create(CultureInfo.InvariantCulture, $"Fullscreen, borderless on monitor {monitor} ({Raylib.GetMonitorWidth(monitor)}x{Raylib.GetMonitorHeight(monitor)}).")
            : string.Create(CultureInfo.InvariantCulture, $"Windowed again, back to {store.GetInt(OwnKeys.WindowWidth)}x{store.GetInt(OwnKeys.WindowHeight)}."));
    }

    /// <summary>Every frame: F11 switches fullscreen; now and then the window's place and size are noted.</summary>
    public void Frame(bool f11Pressed)
    {
        if (f11Pressed)
        {
            SetFullscreen(!IsFullscreen);
        }

        if (--framesToLook <= 0)
        {
            framesToLook = FramesBetweenLooks;
            if (!IsFullscreen)
            {
                Remember();
            }
        }
    }

    /// <summary>Notes the window's place and size (only changes reach the store).</summary>
    public void Remember()
    {
        if (IsFullscreen || Raylib.IsWindowMinimized())
        {
            return;
        }

        var place = Raylib.GetWindowPosition();
        store.SetInt(OwnKeys.WindowX, (int)place.X);
        store.SetInt(OwnKeys.WindowY, (int)place.Y);
        store.SetInt(OwnKeys.WindowWidth, Raylib.GetScreenWidth());
        store.SetInt(OwnKeys.WindowHeight, Raylib.GetScreenHeight());
    }

    private static bool OnAMonitor(int x, int y, int width, int height)
    {
        for (var m = 0; m < Raylib.GetMonitorCount(); m++)
        {
            var corner = Raylib.GetMonitorPosition(m);
            var size = new Vector2(Raylib.GetMonitorWidth(m), Raylib.GetMonitorHeight(m));
            var overlapX = MathF.Min(x + width, corner.X + size.X) - MathF.Max(x, corner.X);
            var overlapY = MathF.Min(y + height, corner.Y + size.Y) - MathF.Max(y, corner.Y);
            if (overlapX >= MostlyVisible && overlapY >= MostlyVisible)
            {
                return true;
            }
        }

        return false;
    }
}
