namespace Snacklift.Desktop.Scripting;

/// <summary>What one line of an input script does.</summary>
internal enum ScriptAction
{
    /// <summary>Press at a target on the line's frame and release on the next.</summary>
    Click,

    /// <summary>Press and hold at a target.</summary>
    Down,

    /// <summary>Release the pointer (at a target when one is given).</summary>
    Up,

    /// <summary>Move the pointer to a target.</summary>
    Move,

    /// <summary>Turn the wheel by a number of notches.</summary>
    Wheel,

    /// <summary>Press a key on the line's frame and release it on the next.</summary>
    Key,

    KeyDown,

    KeyUp,

    /// <summary>Type the rest of the line.</summary>
    Text,

    /// <summary>Write a PNG of the frame after it is drawn.</summary>
    Screenshot,

    /// <summary>End the run after the frame.</summary>
    Quit,
}
