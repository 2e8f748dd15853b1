using Snacklift.Engine.Input;

namespace Snacklift.Engine.UI;

/// <summary>A key that presses a UI button of the scene.</summary>
/// <param name="Key">The key; its press in a frame presses the button.</param>
/// <param name="ButtonName">The button's object name or path a/b (see <see cref="UiLookup.FindActive"/>).</param>
/// <param name="Description">What the button does, for the README's table and the help text.</param>
public sealed record KeyShortcut(Key Key, string ButtonName, string Description);
