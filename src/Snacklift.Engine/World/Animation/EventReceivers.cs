/*
 * Turns a clip event's operation name into calls on an object's components. Fire takes the
 * receivers cached under that name, or has Resolve build them: Find picks a method per component
 * type by reflection, and Resolve binds it to the component as a typed delegate. The reflection
 * results are static and shared by every instance, while the bound receivers belong to one
 * instance and are dropped when the owner's component count differs from the last one seen.
 */
using System.Collections.Concurrent;
using System.Globalization;
using System.Reflection;
using Snacklift.Engine.Scene;

namespace Snacklift.Engine.World;

/// <summary>
/// The methods an animator's events call, looked up by name on the components of its object once
/// (and again when components come or go) and kept as delegates, so firing allocates nothing.
/// </summary>
internal sealed class EventReceivers
{
    private static readonly ConcurrentDictionary<(Type Type, string Name), MethodInfo?> Methods = new();

    private readonly Dictionary<string, Receiver[]> byName = new(StringComparer.Ordinal);
    /// <summary>
    /// Starts at -1, which no real count equals, so the first Fire records the count.
    /// </summary>
    private int componentCount = -1;

    public void Fire(Animator animator, ClipEvent clipEvent, AnimationClip clip)
    {
        var owner = animator.GameObject;
        if (owner.ComponentCount != componentCount)
        {
            byName.Clear();
            componentCount = owner.ComponentCount;
        }

        if (!byName.TryGetValue(clipEvent.Operation, out var receivers))
        {
            receivers = Resolve(owner.Components, clipEvent.Operation);
            byName[clipEvent.Operation] = receivers;
            // The empty array is cached too, so a missing method is logged once per name until the
            // cache is cleared, not at every firing.
            if (receivers.Length == 0)
            {
                animator.Runtime.Log.Write(string.Create(CultureInfo.InvariantCulture,
                    $"Animator on '{animator.GameObject.Name}': no method '{clipEvent.Operation}' for the event at {clipEvent.Time} s of clip '{clip.Name}'; skipped."));
            }
        }

        foreach (var receiver in receivers)
        {
            // The array can outlast its components, for instance when an earlier receiver in this
            // loop destroys a later one.
            if (receiver.Component.IsDestroyed)
            {
                continue;
            }

            try
            {
                // With CatchErrors on, a throwing receiver is reported and the rest still run;
                // with it off, the exception leaves Fire and the remaining receivers are not
                // called.
                receiver.Invoke(clipEvent);
            }
            catch (Exception error) when (animator.Runtime.CatchErrors)
            {
                animator.Runtime.ReportError(receiver.Component, "animation event " + clipEvent.Operation, error);
            }
        }
    }

    private static Receiver[] Resolve(IReadOnlyList<Component> components, string name)
    {
        var found = new List<Receiver>();
        foreach (var component in components)
        {
            // A null result is stored as well, so a type without a matching method is searched
            // through reflection only once.
            var method = Methods.GetOrAdd((component.GetType(), name), static key => Find(key.Type, key.Name));
            if (method is null || component.IsDestroyed)
            {
                continue;
            }

            var parameters = method.GetParameters();
            var parameterType = parameters.Length == 0 ? null : parameters[0].ParameterType;
            // These arms must match the signatures Find accepts, because CreateDelegate throws on
            // a mismatch; the last arm can only be string.
            found.Add(parameterType switch
            {
                null => new Receiver(component, method.CreateDelegate<Action>(component), null, null, null),
                _ when parameterType == typeof(int) => new Receiver(component, null, method.CreateDelegate<Action<int>>(component), null, null),
                _ when parameterType == typeof(float) => new Receiver(component, null, null, method.CreateDelegate<Action<float>>(component), null),
                _ => new Receiver(component, null, null, null, method.CreateDelegate<Action<string>>(component)),
            });
        }

        return [.. found];
    }

    /// <summary>The instance method <paramref name="name"/> returning nothing, preferring no parameter, then int, float, string.</summary>
    private static MethodInfo? Find(Type type, string name)
    {
        MethodInfo? best = null;
        var bestRank = int.MaxValue;
        // Walks from the most derived type up, one level at a time, because reflection does not
        // return a base type's private methods from a derived type. Stopping at Component keeps
        // its own methods out of reach of events.
        for (var t = type; t is not null && t != typeof(Component); t = t.BaseType)
        {
            foreach (var method in t.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (method.Name != name || method.ReturnType != typeof(void) || method.IsGenericMethodDefinition)
                {
                    continue;
                }

                var parameters = method.GetParameters();
                var rank = parameters.Length switch
                {
                    0 => 0,
                    1 when parameters[0].ParameterType == typeof(int) => 1,
                    1 when parameters[0].ParameterType == typeof(float) => 2,
                    1 when parameters[0].ParameterType == typeof(string) => 3,
                    _ => int.MaxValue,
                };
                // Unsupported signatures rank int.MaxValue, which is never below bestRank, so they
                // are never chosen.
                if (rank < bestRank)
                {
                    (best, bestRank) = (method, rank);
                }
            }

            // The nearest level wins before rank does: a string overload on the derived type (3)
            // beats a parameterless one on its base (0).
            if (best is not null)
            {
                return best;
            }
        }

        return best;
    }

    /// <summary>
    /// Resolve sets exactly one of the four delegates, and Invoke uses whichever is not null to
    /// choose the argument.
    /// </summary>
    private readonly record struct Receiver(Component Component, Action? None, Action<int>? Int, Action<float>? Float, Action<string>? Text)
    {
        public void Invoke(ClipEvent clipEvent)
        {
            if (None is not null)
            {
                None();
            }
            else if (Int is not null)
            {
                Int(clipEvent.IntArgument);
            }
            else if (Float is not null)
            {
                Float(clipEvent.FloatArgument);
            }
            else
            {
                Text?.Invoke(clipEvent.StringArgument);
            }
        }
    }
}
