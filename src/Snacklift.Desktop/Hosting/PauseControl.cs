using Snacklift.Engine.Input;
using Snacklift.Engine.Running;

namespace Snacklift.Desktop.Hosting;

/// <summary>
/// P pauses the game (unless a text field has the keyboard); while paused, any other key going
/// down or a press of the pointer plays on. F11 is the window's and changes nothing here. Reads
/// the frame's input snapshot, so scripted keys pause as the keyboard does.
/// </summary>
internal sealed class PauseControl
{
    private double pausedAt;

    /// <summary>What the last <see cref="Update"/> changed.</summary>
    public enum Change
    {
        None,
        Paused,
        Resumed,
    }

    public bool Paused { get; private set; }

    /// <summary>Real seconds the last pause lasted (set when it ends).</summary>
    public double LastPauseSeconds { get; private set; }

    /// <summary>After a frame of <paramref name="runtime"/>: pauses or plays on, and sets the runtime's <see cref="Runtime.Paused"/>.</summary>
    public Change Update(Runtime runtime)
    {
        var input = runtime.Input;
        if (!Paused)
        {
            if (runtime.Ui.FocusedInput is not null || !input.GetKeyDown(Key.P))
            {
                return Change.None;
            }

            Paused = true;
            runtime.Paused = true;
            pausedAt = runtime.Clock.RealSeconds;
            return Change.Paused;
        }

        if (!input.PointerPressed && !AnyKeyDown(input))
        {
            return Change.None;
        }

        Paused = false;
        runtime.Paused = false;
        LastPauseSeconds = runtime.Clock.RealSeconds - pausedAt;
        return Change.Resumed;
    }

    private static bool AnyKeyDown(InputState input)
    {
        for (var key = Key.None + 1; key < Key.Count; key++)
        {
            if (key != Key.F11 && input.GetKeyDown(key))
            {
                return true;
            }
        }

        return false;
    }
}
