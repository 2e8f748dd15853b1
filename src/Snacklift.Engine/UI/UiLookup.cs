using System.Numerics;
using Snacklift.Engine.Running;
using Snacklift.Engine.Scene;

namespace Snacklift.Engine.UI;

/// <summary>Finds a shown UI element of the active scene by object name or path, for shortcut keys and scripted presses.</summary>
public static class UiLookup
{
    /// <summary>
    /// The active object at the path a/b (from a root), or else the first active object named
    /// <paramref name="nameOrPath"/>, searched depth first in the order of the roots and children;
    /// null when there is none. Objects under a hidden one are not searched.
    /// </summary>
    public static GameObject? FindActive(Runtime runtime, string nameOrPath)
    {
        var found = runtime.ActiveScene.Find(nameOrPath);
        if (found is null && !nameOrPath.Contains('/', StringComparison.Ordinal))
        {
            foreach (var root in runtime.ActiveScene.Roots)
            {
                found = Search(root, nameOrPath);
                if (found is not null)
                {
                    break;
                }
            }
        }

        return found is { ActiveInHierarchy: true } ? found : null;
    }

    /// <summary>The centre of the element <see cref="FindActive"/> finds, in screen pixels; null when there is none or it is not under a canvas.</summary>
    public static Vector2? ScreenCenter(Runtime runtime, string nameOrPath)
    {
        var found = FindActive(runtime, nameOrPath);
        if (found is not { RectTransform: { } rect } || found.GetComponentInParent<Canvas>() is not { } canvas)
        {
            return null;
        }

        return ScreenMapping.From(runtime.Screen).ReferenceToScreen(canvas.GetReferenceCenter(rect));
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
