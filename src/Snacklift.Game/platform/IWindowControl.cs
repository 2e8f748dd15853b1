namespace Snacklift.Game.Platform;

/// <summary>The desktop window, as the settings reach it. The host puts one in the runtime's services.</summary>
public interface IWindowControl
{
    /// <summary>True while the window fills its monitor, borderless.</summary>
    bool IsFullscreen { get; }

    /// <summary>Makes the window fill the monitor it is on (borderless), or puts it back where it was.</summary>
    void SetFullscreen(bool fullscreen);
}
