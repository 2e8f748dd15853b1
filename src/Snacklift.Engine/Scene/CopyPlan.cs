using System.Collections.Concurrent;
using System.Reflection;
using System.Reflection.Emit;

namespace Snacklift.Engine.Scene;

/// <summary>
/// How a component type is copied: its constructor, and its wired fields split into plain ones
/// (values and text, copied as they are by one made method, without boxing) and references
/// (remapped into the copy one by one).
/// </summary>
internal sealed class CopyPlan
{
    private static readonly ConcurrentDictionary<Type, CopyPlan> Plans = new();

    private readonly Type type;
    private readonly Action<Component, Component>? copyPlain;

    private CopyPlan(Type type)
    {
        this.type = type;
        var plain = new List<FieldInfo>();
        var references = new List<FieldInfo>();
        for (var t = type; t is not null && t != typeof(Component); t = t.BaseType)
        {
            foreach (var field in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                var wired = field.IsPublic || field.IsDefined(typeof(WiredAttribute), inherit: false);
                if (!wired || field.IsInitOnly || field.IsDefined(typeof(NonSerializedAttribute), inherit: false))
                {
                    continue;
                }

                (field.FieldType.IsValueType || field.FieldType == typeof(string) ? plain : references).Add(field);
            }
        }

        ReferenceFields = [.. references];
        copyPlain = plain.Count == 0 ? null : MakeCopier(type, plain);
    }

    /// <summary>The wired fields that may point into the copied hierarchy (objects, components, delegates, arrays, lists).</summary>
    public FieldInfo[] ReferenceFields { get; }

    public static CopyPlan For(Type type) => Plans.TryGetValue(type, out var plan) ? plan : Plans.GetOrAdd(type, static t => new CopyPlan(t));

    /// <summary>A new, unattached component of the type.</summary>
    public Component Create() => (Component)(Activator.CreateInstance(type)
        ?? throw new InvalidOperationException($"{type.Name} needs a parameterless constructor to be copied."));

    /// <summary>Copies the plain wired fields of <paramref name="source"/> onto <paramref name="target"/> (both of the plan's type).</summary>
    public void CopyPlainFields(Component source, Component target) => copyPlain?.Invoke(source, target);

    private static Action<Component, Component> MakeCopier(Type type, List<FieldInfo> fields)
    {
        var method = new DynamicMethod($"CopyWired_{type.Name}", null, [typeof(Component), typeof(Component)], typeof(CopyPlan).Module, skipVisibility: true);
        var il = method.GetILGenerator();
        var source = il.DeclareLocal(type);
        var target = il.DeclareLocal(type);
        il.Emit(OpCodes.Ldarg_0);
        il.Emit(OpCodes.Castclass, type);
        il.Emit(OpCodes.Stloc, source);
        il.Emit(OpCodes.Ldarg_1);
        il.Emit(OpCodes.Castclass, type);
        il.Emit(OpCodes.Stloc, target);
        foreach (var field in fields)
        {
            il.Emit(OpCodes.Ldloc, target);
            il.Emit(OpCodes.Ldloc, source);
            il.Emit(OpCodes.Ldfld, field);
            il.Emit(OpCodes.Stfld, field);
        }

        il.Emit(OpCodes.Ret);
        return method.CreateDelegate<Action<Component, Component>>();
    }
}
