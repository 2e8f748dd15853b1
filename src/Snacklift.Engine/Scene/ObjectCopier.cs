/*
 * Duplicates an object tree in passes. CloneObject first builds every object and component of the
 * copy, recording each original with its counterpart in a shared correspondence and each component
 * pair in a shared list. CopyFields then fills the new components from those pairs, passing each
 * reference field through Remap, and only after that does each copy get its OnCopied call. The
 * whole run sits between the lifecycle's BeginBuild and EndBuild.
 */
using System.Collections;
using Snacklift.Engine.Running;

namespace Snacklift.Engine.Scene;

/// <summary>
/// Copies an object hierarchy with its components. Wired fields (public ones and those marked
/// <see cref="WiredAttribute"/>) are copied; references into the original hierarchy are pointed
/// at the copy's own parts; arrays and lists are duplicated; everything else is shared. The
/// correspondence and the list of component pairs are kept for the next copy, and plain fields go
/// across without boxing (see <see cref="CopyPlan"/>), so a copy allocates little beyond its own parts.
/// </summary>
internal static class ObjectCopier
{
    public static GameObject Copy(Runtime runtime, GameObject original, Transform? parent)
    {
        var scratch = CopyScratch.Take(runtime.FreeCopyScratch);
        var copy = scratch.Copy;
        var pairs = scratch.Pairs;
        runtime.Lifecycle.BeginBuild();
        GameObject root;
        try
        {
            root = CloneObject(runtime, original, parent, copy, pairs);
            // Waits for the whole tree, because a field may refer to an object cloned later: a
            // parent's field naming its last child finds no counterpart until that child exists.
            for (var i = 0; i < pairs.Count; i++)
            {
                var (source, target) = pairs[i];
                CopyFields(source, target, copy);
            }

            // A separate loop, so OnCopied sees the fields of every copied component filled in,
            // not just its own. Pairs run depth first, a parent's components before its
            // children's.
            for (var i = 0; i < pairs.Count; i++)
            {
                var (source, target) = pairs[i];
                target.OnCopied(source, copy);
            }

            runtime.Lifecycle.RefreshHierarchy(root);
        }
        finally
        {
            // The correspondence goes back only after the last OnCopied has used it, and also when
            // a step throws.
            scratch.Return();
            runtime.Lifecycle.EndBuild();
        }

        return root;
    }

    private static GameObject CloneObject(Runtime runtime, GameObject original, Transform? parent, ObjectCopy copy, List<(Component, Component)> pairs)
    {
        var owner = original;
        var clone = new GameObject(runtime, original.Name, rect: original.Transform is RectTransform, template: false, parent, owner.ComponentCount);
        clone.SetActiveSelfSilently(original.ActiveSelf);
        if (original.Transform is RectTransform sourceRect && clone.Transform is RectTransform targetRect)
        {
            targetRect.CopyLayoutFrom(sourceRect);
        }

        // Takes the stored position, not LocalPosition: a RectTransform works that out from its
        // anchors, and CopyLayoutFrom has already carried its x and y.
        clone.Transform.SetLocalValues(original.Transform.StoredLocalPosition, original.Transform.LocalRotation, original.Transform.LocalScale);
        copy.Add(original, clone);
        copy.Add(original.Transform, clone.Transform);

        for (var i = 0; i < owner.ComponentCount; i++)
        {
            var component = owner.GetComponentAt(i);
            // A destroyed component gets no twin and no entry in the correspondence, so a field
            // that refers to it keeps the original reference.
            if (component.IsDestroyed)
            {
                continue;
            }

            var twin = CopyPlan.For(component.GetType()).Create();
            twin.Enabled = component.Enabled;
            clone.Attach(twin);
            copy.Add(component, twin);
            pairs.Add((component, twin));
        }

        var transform = original.Transform;
        // Sizes the child array once: five children would otherwise grow it through 2, 4 and 8
        // slots.
        clone.Transform.ReserveChildren(transform.ChildCount);
        for (var i = 0; i < transform.ChildCount; i++)
        {
            CloneObject(runtime, transform.GetChild(i).GameObject, clone.Transform, copy, pairs);
        }

        return clone;
    }

    private static void CopyFields(Component source, Component target, ObjectCopy copy)
    {
        var plan = CopyPlan.For(source.GetType());
        plan.CopyPlainFields(source, target);
        foreach (var field in plan.ReferenceFields)
        {
            field.SetValue(target, Remap(field.GetValue(source), copy));
        }
    }

    /// <summary>
    /// Recurses through arrays and lists, which are not recorded in the correspondence: two fields
    /// sharing one list end up with two separate lists.
    /// </summary>
    private static object? Remap(object? value, ObjectCopy copy)
    {
        switch (value)
        {
            case null:
                return null;
            case string:
                return value;
            case GameObject or Transform or Component:
                return copy.TryMap(value, out var mapped) ? mapped : value;
            case Delegate callback:
                return RemapDelegate(callback, copy);
            case Array array:
                return RemapArray(array, copy);
            case IList list when IsGenericList(value.GetType()):
                var newList = (IList)Activator.CreateInstance(value.GetType(), list.Count)!;
                for (var i = 0; i < list.Count; i++)
                {
                    newList.Add(Remap(list[i], copy));
                }

                return newList;
            default:
                return value;
        }
    }

    private static Array RemapArray(Array array, ObjectCopy copy)
    {
        var elementType = array.GetType().GetElementType()!;
        // Such elements need no mapping one by one, so a shallow clone does; a struct element
        // keeps the references it holds.
        if (elementType.IsValueType || elementType == typeof(string))
        {
            return (Array)array.Clone();
        }

        var result = Array.CreateInstance(elementType, array.Length);
        for (var i = 0; i < array.Length; i++)
        {
            result.SetValue(Remap(array.GetValue(i), copy), i);
        }

        return result;
    }

    /// <summary>
    /// Rebuilds the invocation list in order, rebinding the handlers whose target was copied.
    /// Static handlers, and those on targets outside the correspondence, are kept as they are.
    /// </summary>
    private static Delegate? RemapDelegate(Delegate callback, ObjectCopy copy)
    {
        Delegate? result = null;
        foreach (var part in callback.GetInvocationList())
        {
            var target = part.Target;
            var remapped = target is not null && copy.TryMap(target, out var newTarget)
                ? Delegate.CreateDelegate(part.GetType(), newTarget, part.Method)
                : part;
            result = Delegate.Combine(result, remapped);
        }

        return result;
    }

    /// <summary>
    /// Matches List&lt;T&gt; itself only; a class derived from it falls to Remap's default case and
    /// is shared.
    /// </summary>
    private static bool IsGenericList(Type type) => type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>);
}
