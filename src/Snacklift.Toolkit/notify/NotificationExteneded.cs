/*
 * Forwards each call to the hub that NotificationCenter.Instance finds or makes, so even a removal
 * or a post can create an empty one.
 */
using System.Collections;
using Snacklift.Engine.Scene;

namespace Snacklift.Toolkit.Notify;

/// <summary>Shortcuts to <see cref="NotificationCenter.Instance"/>, callable on any object (the object itself is not used).</summary>
public static class NotificationExteneded
{
    public static void AddObserver(this object obj, Component observer, string name) =>
        NotificationCenter.Instance.AddObserver(observer, name);

    public static void AddObserver(this object obj, Component observer, string name, Component? sender) =>
        NotificationCenter.Instance.AddObserver(observer, name, sender);

    /// <summary>
    /// Does nothing when the hub was remade since the observer was added, as the new one starts
    /// empty.
    /// </summary>
    public static void RemoveObserver(this object obj, Component observer, string name) =>
        NotificationCenter.Instance.RemoveObserver(observer, name);

    public static void PostNotification(this object obj, Component? aSender, string aName) =>
        NotificationCenter.Instance.PostNotification(aSender, aName);

    /// <summary>
    /// All handlers get the same table, so one handler's change to it is seen by those called
    /// later.
    /// </summary>
    public static void PostNotification(this object obj, Component? aSender, string aName, Hashtable? aData) =>
        NotificationCenter.Instance.PostNotification(aSender, aName, aData);

    /// <summary>
    /// An exception from a handler reaches the caller and keeps the remaining observers from being
    /// called.
    /// </summary>
    public static void PostNotification(this object obj, Notification aNotification) =>
        NotificationCenter.Instance.PostNotification(aNotification);
}
