using Snacklift.Engine.Scene;

namespace Snacklift.Engine.UI;

/// <summary>
/// Listeners of a widget's event that carries a value (the text of a text input). Same rules as
/// <see cref="UiEvent"/>.
/// </summary>
public sealed class UiEvent<T>
{
    private Action<T>[] listeners = [];

    public int ListenerCount => listeners.Length;

    public void AddListener(Action<T> listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        listeners = [.. listeners, listener];
    }

    /// <summary>Removes the last added copy of <paramref name="listener"/>; nothing when it is not there.</summary>
    public void RemoveListener(Action<T> listener)
    {
        var index = Array.LastIndexOf(listeners, listener);
        if (index >= 0)
        {
            listeners = [.. listeners.AsSpan(0, index), .. listeners.AsSpan(index + 1)];
        }
    }

    public void RemoveAllListeners() => listeners = [];

    /// <summary>Runs every listener with <paramref name="value"/>; a failing listener stops the rest and throws.</summary>
    public void Invoke(T value)
    {
        foreach (var listener in listeners)
        {
            listener(value);
        }
    }

    /// <summary>Runs every listener; with the runtime's error catching a failure is logged and the rest still run.</summary>
    internal void Invoke(T value, Component owner, string what)
    {
        foreach (var listener in listeners)
        {
            try
            {
                listener(value);
            }
            catch (Exception error) when (owner.Runtime.CatchErrors)
            {
                owner.Runtime.ReportError(owner, what, error);
            }
        }
    }

    internal void CopyFrom(UiEvent<T> source, ObjectCopy copy) => listeners = UiListeners.Remap(source.listeners, copy);
}
