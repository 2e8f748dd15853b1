using System.Numerics;
using Snacklift.Engine.Running;
using Snacklift.Engine.UI;

namespace Snacklift.Desktop.Scripting;

/// <summary>Finds a shown UI element of the runtime's scene by object name (or path a/b) and its centre on screen (see <see cref="UiLookup"/>).</summary>
internal sealed class UiElementLocator(Runtime runtime) : IElementLocator
{
    public Vector2? Locate(string name) => UiLookup.ScreenCenter(runtime, name);
}
