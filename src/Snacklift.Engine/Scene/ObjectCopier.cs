using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using Snacklift.Engine.Running;

namespace Snacklift.Engine.Scene;

/// <summary>
/// Copies an object hierarchy with its components. Wired fields (public ones and those marked
/// <see cref="WiredAttribute"/>) are copied; references into the original hierarchy are pointed
/// at the copy's own parts; arrays and lists are duplicated; everything else is shared.
/// </summary>
internal static class ObjectCopier
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> FieldPlans = new();

    public static GameObject Copy(Runtime runtime, GameObject original, Transform? parent)
    {
        var copy = new ObjectCopy();
        var pairs = new List<(Component Original, Component Copy)>();
        runtime.Lifecycle.BeginBuild();
        GameObject root;
        try
        {
            root = CloneObject(runtime, original, parent, copy, pairs);
            foreach (var (source, target) in pairs)
            {
                CopyFields(source, target, copy);
            }

            foreach (var (source, target) in pairs)
            {
                target.OnCopied(source, copy);
            }

            runtime.Lifecycle.RefreshHierarchy(root);
        }
        finally
        {
            runtime.Lifecycle.EndBuild();
        }

        return root;
    }

    private static GameObject CloneObject(Runtime runtime, GameObject original, Transform? parent, ObjectCopy copy, List<(Component, Component)> pairs)
    {
        var clone = new GameObject(runtime, original.Name, rect: original.Transform is RectTransform, template: false, parent);
        clone.SetActiveSelfSilently(original.ActiveSelf);
        if (original.Transform is RectTransform sourceRect && clone.Transform is RectTransform targetRect)
        {
            targetRect.CopyLayoutFrom(sourceRect);
        }

        clone.Transform.SetLocalValues(original.Transform.StoredLocalPosition, original.Transform.LocalRotation, original.Transform.LocalScale);
        copy.Add(original, clone);
        copy.Add(original.Transform, clone.Transform);

        foreach (var component in original.Components)
        {
            if (component.IsDestroyed)
            {
                continue;
            }

            var type = component.GetType();
            var twin = (Component)(Activator.CreateInstance(type)
                ?? throw new InvalidOperationException($"{type.Name} needs a parameterless constructor to be copied."));
            twin.Enabled = component.Enabled;
            clone.Attach(twin);
            copy.Add(component, twin);
            pairs.Add((component, twin));
        }

        foreach (var child in original.Transform.Children)
        {
            CloneObject(runtime, child.GameObject, clone.Transform, copy, pairs);
        }

        return clone;
    }

    private static void CopyFields(Component source, Component target, ObjectCopy copy)
    {
        foreach (var field in PlanFor(source.GetType()))
        {
            field.SetValue(target, Remap(field.GetValue(source), copy));
        }
    }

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
                foreach (var item in list)
                {
                    newList.Add(Remap(item, copy));
                }

                return newList;
            default:
                return value;
        }
    }

    private static Array RemapArray(Array array, ObjectCopy copy)
    {
        var elementType = array.GetType().GetElementType()!;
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

    private static bool IsGenericList(Type type) => type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>);

    private static FieldInfo[] PlanFor(Type type)
    {
        if (FieldPlans.TryGetValue(type, out var plan))
        {
            return plan;
        }

        var fields = new List<FieldInfo>();
        for (var t = type; t is not null && t != typeof(Component); t = t.BaseType)
        {
            foreach (var field in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                var wired = field.IsPublic || field.IsDefined(typeof(WiredAttribute), inherit: false);
                if (wired && !field.IsInitOnly && !field.IsDefined(typeof(NonSerializedAttribute), inherit: false))
                {
                    fields.Add(field);
                }
            }
        }

        plan = [.. fields];
        FieldPlans.TryAdd(type, plan);
        return plan;
    }
}
