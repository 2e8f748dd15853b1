using Snacklift.Engine.Scene;

namespace Snacklift.Engine.UI;

/// <summary>
/// Listeners of a widget's event (a click). Listeners run in the order they were added; adding or
/// removing one while the event runs takes effect from its next run. A copy of the widget's object
/// gets the listeners, pointed at the copy's own components where they belong to the copied part.
/// </summary>
public sealed class UiEvent
{
    private Action[] listeners = [];

    public int ListenerCount => listeners.Length;

    public void AddListener(Action listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        listeners = [.. listeners, listener];
    }

    /// <summary>Removes the last added copy of <paramref name="listener"/>; nothing when it is not there.</summary>
    public void RemoveListener(Action listener)
    {
        var index = Array.LastIndexOf(listeners, listener);
        if (index >= 0)
        {
            listeners = [.. listeners.AsSpan(0, index), .. listeners.AsSpan(index + 1)];
        }
    }

    public void RemoveAllListeners() => listeners = [];

    /// <summary>Runs every listener now; a failing listener stops the rest and throws.</summary>
    public void Invoke()
    {
        foreach (var listener in listeners)
        {
            listener();
        }
    }

    /// <summary>Runs every listener; with the runtime's error catching a failure is logged and the rest still run.</summary>
    internal void Invoke(Component owner, string what)
    {
        foreach (var listener in listeners)
        {
            owner.Runtime.Guard(owner, what, listener);
        }
    }

    internal void CopyFrom(UiEvent source, ObjectCopy copy) => listeners = UiListeners.Remap(source.listeners, copy);
}
