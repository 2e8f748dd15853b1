using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;
using Snacklift.Engine.Scene;

namespace Snacklift.Toolkit.Notify;

/// <summary>
/// The operation a notification calls on a component: an instance method, public or not, declared
/// on the component's class or a base class, named as the notification and taking one argument that
/// a <see cref="Notification"/> can be passed as. Looked up once per component type and name and
/// kept, so a post does not search the type again.
/// </summary>
internal static class NotificationHandlers
{
    private const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    // Types and their methods never change while the program runs; tests post from several threads.
    private static readonly ConcurrentDictionary<(Type Type, string Name), Action<Component, Notification>?> Found = new();

    /// <summary>The compiled call of <paramref name="name"/> on components of <paramref name="type"/>, or null when it has none.</summary>
    public static Action<Component, Notification>? For(Type type, string name) =>
        Found.GetOrAdd((type, name), static key => Bind(key.Type, key.Name));

    private static Action<Component, Notification>? Bind(Type type, string name)
    {
        var method = Find(type, name);
        if (method is null)
        {
            return null;
        }

        var component = Expression.Parameter(typeof(Component), "component");
        var notification = Expression.Parameter(typeof(Notification), "notification");
        var call = Expression.Call(
            Expression.Convert(component, method.DeclaringType!),
            method,
            Expression.Convert(notification, method.GetParameters()[0].ParameterType));
        return Expression.Lambda<Action<Component, Notification>>(call, component, notification).Compile();
    }

    /// <summary>The most derived match; on one class, a parameter of exactly <see cref="Notification"/> before a wider one.</summary>
    private static MethodInfo? Find(Type type, string name)
    {
        for (var level = type; level is not null && level != typeof(Component); level = level.BaseType)
        {
            MethodInfo? wider = null;
            foreach (var method in level.GetMethods(Declared))
            {
                if (method.Name != name || method.IsGenericMethodDefinition || method.GetParameters() is not [var parameter]
                    || parameter.ParameterType.IsByRef || !parameter.ParameterType.IsAssignableFrom(typeof(Notification)))
                {
                    continue;
                }

                if (parameter.ParameterType == typeof(Notification))
                {
                    return method;
                }

                wider ??= method;
            }

            if (wider is not null)
            {
                return wider;
            }
        }

        return null;
    }
}
