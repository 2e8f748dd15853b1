using Snacklift.Engine.Input;

namespace Snacklift.Desktop.Scripting;

/// <summary>
/// One line of an input script. It is due on frame <see cref="Frame"/> (the first frame is 1), or,
/// when <see cref="Seconds"/> is set, on the first frame whose clock reaches that many seconds.
/// </summary>
internal sealed record ScriptEvent(int Line, long Frame, double? Seconds, ScriptAction Action)
{
    public ScriptTarget? Target { get; init; }

    public Key Key { get; init; }

    /// <summary>Wheel notches.</summary>
    public float Amount { get; init; }

    /// <summary>Typed text, or a screenshot's path.</summary>
    public string Text { get; init; } = "";

    public string When => Seconds is { } s ? $"{s}s" : $"frame {Frame}";
}
