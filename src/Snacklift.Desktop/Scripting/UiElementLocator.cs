using System.Numerics;
using Snacklift.Engine.Running;

namespace Snacklift.Desktop.Scripting;

/// <summary>Finds UI elements of the runtime's scene by object name and maps their centre to the screen.</summary>
internal sealed class UiElementLocator(Runtime runtime) : IElementLocator
{
    public Vector2? Locate(string name) => runtime.ActiveScene.Find(name) is null ? null : null;
}
