using Snacklift.Engine.Scene;

namespace Snacklift.Engine.UI;

/// <summary>Points copied listeners at the copy's own components.</summary>
internal static class UiListeners
{
    public static TDelegate[] Remap<TDelegate>(TDelegate[] listeners, ObjectCopy copy)
        where TDelegate : Delegate
    {
        var result = new TDelegate[listeners.Length];
        for (var i = 0; i < listeners.Length; i++)
        {
            var listener = listeners[i];
            var target = listener.Target;
            var mapped = target is null ? null : copy.Map(target);

            // A listener on a copied component calls the copy's method; any other (a lambda's
            // closure, an object outside the copy) is shared as it is.
            result[i] = mapped is not null && !ReferenceEquals(mapped, target)
                ? (TDelegate)Delegate.CreateDelegate(typeof(TDelegate), mapped, listener.Method)
                : listener;
        }

        return result;
    }
}
