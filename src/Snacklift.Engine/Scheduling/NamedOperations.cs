using System.Collections.Concurrent;
using System.Reflection;
using System.Reflection.Emit;
using Snacklift.Engine.Scene;

namespace Snacklift.Engine.Scheduling;

/// <summary>
/// A component type's parameterless operations found by name, each made once into a call that
/// takes the component, so a delayed call by name needs no delegate of its own.
/// </summary>
internal static class NamedOperations
{
    private static readonly ConcurrentDictionary<(Type Type, string Name), Action<Component>> Calls = new();

    /// <summary>The call of <paramref name="name"/> on components of <paramref name="type"/>.</summary>
    /// <exception cref="ArgumentException">The type has no parameterless operation of that name that returns nothing.</exception>
    public static Action<Component> For(Type type, string name) =>
        Calls.TryGetValue((type, name), out var call) ? call : Calls.GetOrAdd((type, name), static key => Make(key.Type, key.Name));

    private static Action<Component> Make(Type type, string name)
    {
        MethodInfo? method = null;
        for (var t = type; t is not null && method is null; t = t.BaseType)
        {
            method = t.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly, Type.EmptyTypes);
        }

        if (method is null || method.ReturnType != typeof(void) || method.IsGenericMethodDefinition)
        {
            throw new ArgumentException($"{type.Name} has no operation '{name}' that takes nothing and returns nothing.", nameof(name));
        }

        var call = new DynamicMethod($"Call_{type.Name}_{name}", null, [typeof(Component)], typeof(NamedOperations).Module, skipVisibility: true);
        var il = call.GetILGenerator();
        il.Emit(OpCodes.Ldarg_0);
        il.Emit(OpCodes.Castclass, method.DeclaringType!);
        il.Emit(method.IsVirtual ? OpCodes.Callvirt : OpCodes.Call, method);
        il.Emit(OpCodes.Ret);
        return call.CreateDelegate<Action<Component>>();
    }
}
