using Snacklift.Engine.Input;

namespace Snacklift.Game.Content;

/// <summary>A key that presses the UI button named <paramref name="ButtonName"/> (an object name or a path a/b).</summary>
/// <param name="Description">What the button does, for the README's table and the help text.</param>
public sealed record KeyShortcut(Key Key, string ButtonName, string Description);
