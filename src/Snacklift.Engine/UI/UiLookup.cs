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

    /// <summary>
    /// True when an object that <see cref="FindActive"/> could find at some time exists: one named
    /// <paramref name="nameOrPath"/> (or at that path) in the active scene, shown or hidden, or in a
    /// template, from which the objects made later are copied. Registered templates that are built
    /// on first use are built only when the scene and the templates made so far hold no such object.
    /// </summary>
    public static bool Exists(Runtime runtime, string nameOrPath)
    {
        if (runtime.ActiveScene.Find(nameOrPath) is not null || HeldBy(runtime.ActiveScene.Roots, nameOrPath) || HeldBy(runtime.TemplateRoots, nameOrPath))
        {
            return true;
        }

        var made = runtime.TemplateRoots.Count;
        foreach (var path in runtime.Resources.Paths)
        {
            _ = runtime.Resources.Load(path);
        }

        return HeldBy(runtime.TemplateRoots.Skip(made), nameOrPath);
    }

    private static bool HeldBy(IEnumerable<GameObject> roots, string nameOrPath) => roots.Any(root => Holds(root, nameOrPath));

    /// <summary>True when <paramref name="at"/> or an object under it, shown or hidden, is named <paramref name="nameOrPath"/> or sits at that path from <paramref name="at"/>.</summary>
    private static bool Holds(GameObject at, string nameOrPath)
    {
        var slash = nameOrPath.IndexOf('/', StringComparison.Ordinal);
        if (slash >= 0)
        {
            return at.Name == nameOrPath[..slash] && at.Transform.Find(nameOrPath[(slash + 1)..]) is not null;
        }

        if (at.Name == nameOrPath)
        {
            return true;
        }

        foreach (var child in at.Transform.Children)
        {
            if (Holds(child.GameObject, nameOrPath))
            {
                return true;
            }
        }

        return false;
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
