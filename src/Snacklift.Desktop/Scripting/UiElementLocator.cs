using System.Numerics;
using Snacklift.Engine.Running;
using Snacklift.Engine.UI;

namespace Snacklift.Desktop.Scripting;

/// <summary>
/// Finds a shown UI element of the runtime's scene by object name (or path a/b) and its centre on
/// screen (see <see cref="UiLookup"/>), in the runtime the host runs now (a new one after the game
/// started afresh on another save).
/// </summary>
internal sealed class UiElementLocator(Func<Runtime> runtime) : IElementLocator
{
    public Vector2? Locate(string name) => UiLookup.ScreenCenter(runtime(), name);
}
