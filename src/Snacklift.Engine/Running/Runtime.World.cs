using Snacklift.Engine.World;

namespace Snacklift.Engine.Running;

public sealed partial class Runtime
{
    /// <summary>The 3D model: cameras, renderers, labels, effects, lights and lighting; it steps animators and particles.</summary>
    public WorldSystem World { get; }

    /// <summary>The pointer's down, drag, up and click events on colliders.</summary>
    public ColliderPointer ColliderPointer { get; }

    /// <summary>The main camera (see <see cref="WorldSystem.MainCamera"/>), or null.</summary>
    public Camera? MainCamera => World.MainCamera;
}
