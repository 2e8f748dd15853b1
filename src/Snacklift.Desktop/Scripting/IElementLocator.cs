using System.Numerics;

namespace Snacklift.Desktop.Scripting;

/// <summary>Finds where a UI element is on screen, for scripted presses.</summary>
internal interface IElementLocator
{
    /// <summary>The centre of the active UI element named <paramref name="name"/> (or at the path a/b) in screen pixels; null when there is none.</summary>
    Vector2? Locate(string name);
}
