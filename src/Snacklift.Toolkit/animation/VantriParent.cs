using Snacklift.Engine.Scene;

namespace Snacklift.Toolkit.Animation;

/// <summary>The holder under which every animation runner's object is placed: one empty object named "VantriParent".</summary>
public sealed class VantriParent : Component
{
    /// <summary>Name of the holder object.</summary>
    public const string HolderName = "VantriParent";

    /// <summary>The current runtime's holder transform, or null until the first runner is made (or after it was destroyed).</summary>
    public static Transform? Holder => Live(ToolkitRuntime.State<TransformOperationRegistry>().Holder);

    /// <summary>Attaches <paramref name="gameObj"/> to the holder, first making the holder when it does not exist.</summary>
    public static void ChildOfVantri(Transform gameObj)
    {
        var registry = gameObj.GameObject.Runtime.Services.Get<TransformOperationRegistry>();
        var holder = Live(registry.Holder);
        if (holder is null)
        {
            holder = new GameObject(HolderName).Transform;
            registry.Holder = holder;
        }

        gameObj.SetParent(holder);
    }

    private static Transform? Live(Transform? holder) => holder is { GameObject.IsDestroyed: false } ? holder : null;
}
