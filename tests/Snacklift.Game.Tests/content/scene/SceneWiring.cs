using System.Reflection;
using Snacklift.Engine.Running;
using Snacklift.Engine.Scene;

namespace Snacklift.Game.Tests.Content.Scene;

/// <summary>Finds the scene-wired fields of the game's components that a scene left unset.</summary>
internal static class SceneWiring
{
    /// <summary>
    /// "Type.field on 'object'" for every public instance field of a game component (in the scene,
    /// shown or hidden) that holds no reference, or an array with an empty entry. Fields whose type
    /// is marked nullable in the source are left out: unset is allowed there.
    /// </summary>
    public static List<string> Unwired(Runtime runtime)
    {
        var components = new List<Component>();
        runtime.FindObjectsOfType(components, includeInactive: true);
        var nullability = new NullabilityInfoContext();
        var problems = new List<string>();
        foreach (var component in components)
        {
            var type = component.GetType();
            if (type.Assembly != typeof(Snacklift.Game.Data.DataManager).Assembly)
            {
                continue;
            }

            foreach (var field in type.GetFields(BindingFlags.Instance | BindingFlags.Public))
            {
                if (field.FieldType.IsValueType || field.IsInitOnly || nullability.Create(field).ReadState == NullabilityState.Nullable)
                {
                    continue;
                }

                var value = field.GetValue(component);
                if (value is null)
                {
                    problems.Add($"{type.Name}.{field.Name} on '{component.GameObject.Name}' is not set");
                }
                else if (value is Array array && (array.Length == 0 || array.Cast<object?>().Any(e => e is null)))
                {
                    problems.Add($"{type.Name}.{field.Name} on '{component.GameObject.Name}' is empty or has an unset entry");
                }
            }
        }

        return problems;
    }
}
