using System.Numerics;
using Snacklift.Engine.Running;
using Snacklift.Engine.Scene;
using Snacklift.Engine.UI;

namespace Snacklift.Desktop.Scripting;

/// <summary>Finds an active UI element of the runtime's scene by object name (or path a/b) and maps its centre to the screen.</summary>
internal sealed class UiElementLocator(Runtime runtime) : IElementLocator
{
    public Vector2? Locate(string name)
    {
        var found = FindActive(runtime, name);
        if (found is not { RectTransform: { } rect } || found.GetComponentInParent<Canvas>() is not { } canvas)
        {
            return null;
        }

        var mapping = ScreenMapping.From(runtime.Screen);
        return mapping.ReferenceToScreen(canvas.GetReferenceCenter(rect));
    }

    /// <summary>The active object named <paramref name="name"/> (or at the path a/b), searched depth first; null when none.</summary>
    public static GameObject? FindActive(Runtime runtime, string name)
    {
        var found = runtime.ActiveScene.Find(name);
        if (found is null && !name.Contains('/', StringComparison.Ordinal))
        {
            foreach (var root in runtime.ActiveScene.Roots)
            {
                found = Search(root, name);
                if (found is not null)
                {
                    break;
                }
            }
        }

        return found is { ActiveInHierarchy: true } ? found : null;
    }

    // Depth first, active objects only, the first match wins.
    private static GameObject? Search(GameObject at, string name)
    {
        if (!at.ActiveInHierarchy)
        {
            return null;
        }

        if (at.Name == name)
        {
            return at;
        }

        foreach (var child in at.Transform.Children)
        {
            var found = Search(child.GameObject, name);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }
}
