using System.Buffers;
using System.Collections;
using Snacklift.Engine.Diagnostics;
using Snacklift.Engine.Scene;

namespace Snacklift.Toolkit.Notify;

/// <summary>
/// Delivers named notifications from any sender to the components registered for that name: for
/// each observer, the operation named as the notification is called, with the notification, on
/// every component of the observer's object that has one (see <see cref="NotificationHandlers"/>).
/// Delivery is synchronous, inside the post. One hub per scene, made on first use.
/// </summary>
public sealed class NotificationCenter : Component
{
    /// <summary>Name of the object the hub is made on.</summary>
    public const string ObjectName = "Default Notification Center";

    // Name → observers in registration order, without duplicates.
    private readonly Dictionary<string, List<Component>> notifications = new(StringComparer.Ordinal);

    /// <summary>
    /// The current runtime's hub; when there is none (or it was destroyed, as by a scene load) a new,
    /// empty one is made on a scene object named "Default Notification Center".
    /// </summary>
    public static NotificationCenter Instance
    {
        get
        {
            var state = ToolkitRuntime.State<NotificationCenterState>();
            if (state.Instance is not { IsDestroyed: false })
            {
                state.Instance = new GameObject(ObjectName).AddComponent<NotificationCenter>();
            }

            return state.Instance;
        }
    }

    /// <summary>The observers registered for <paramref name="name"/>, or null when the name is not listed.</summary>
    public IReadOnlyList<Component>? ObserversOf(string name) => notifications.GetValueOrDefault(name);

    /// <summary>Registers <paramref name="observer"/> for the notifications named <paramref name="name"/> (once, however often added).</summary>
    public void AddObserver(Component observer, string name) => AddObserver(observer, name, null);

    /// <summary>
    /// As <see cref="AddObserver(Component, string)"/>; <paramref name="sender"/> is accepted and
    /// filters nothing: observers hear a name's notifications from every sender.
    /// </summary>
    public void AddObserver(Component observer, string name, Component? sender)
    {
        if (string.IsNullOrEmpty(name))
        {
            Log.Write("Null name specified for notification in AddObserver.");
            return;
        }

        if (!notifications.TryGetValue(name, out var observers))
        {
            observers = [];
            notifications[name] = observers;
        }

        if (!observers.Contains(observer))
        {
            observers.Add(observer);
        }
    }

    /// <summary>Removes <paramref name="observer"/> from <paramref name="name"/>; a name left with none is no longer listed.</summary>
    public void RemoveObserver(Component observer, string name)
    {
        if (name is null || !notifications.TryGetValue(name, out var observers))
        {
            return;
        }

        observers.Remove(observer);
        if (observers.Count == 0)
        {
            notifications.Remove(name);
        }
    }

    public void PostNotification(Component? aSender, string aName) => PostNotification(new Notification(aSender, aName));

    public void PostNotification(Component? aSender, string aName, Hashtable? aData) => PostNotification(new Notification(aSender, aName, aData));

    /// <summary>
    /// Calls the notification's operation on every observer registered for its name when the post
    /// began. Observers whose object was destroyed are skipped and dropped from the name's list
    /// afterwards; the name stays listed.
    /// </summary>
    public void PostNotification(Notification aNotification)
    {
        var name = aNotification.name;
        if (string.IsNullOrEmpty(name))
        {
            Log.Write("Null name sent to PostNotification.");
            return;
        }

        if (!notifications.TryGetValue(name, out var observers))
        {
            Log.Write("Notify list not found in PostNotification: " + name);
            return;
        }

        // The walk goes over a copy, so a handler may add or remove observers (itself included).
        var count = observers.Count;
        var walk = ArrayPool<Component>.Shared.Rent(count);
        observers.CopyTo(walk);
        var anyGone = false;
        try
        {
            for (var i = 0; i < count; i++)
            {
                var observer = walk[i];
                if (observer.GameObject.IsDestroyed)
                {
                    anyGone = true;
                    continue;
                }

                Deliver(observer.GameObject, aNotification);
            }
        }
        finally
        {
            Array.Clear(walk, 0, count);
            ArrayPool<Component>.Shared.Return(walk);
        }

        if (anyGone)
        {
            observers.RemoveAll(static observer => observer.GameObject.IsDestroyed);
        }
    }

    private static void Deliver(GameObject target, Notification notification)
    {
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (!component.IsDestroyed && NotificationHandlers.For(component.GetType(), notification.name) is { } call)
            {
                call(component, notification);
            }
        }
    }
}
