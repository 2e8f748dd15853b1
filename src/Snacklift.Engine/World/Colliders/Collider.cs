using Snacklift.Engine.Scene;

namespace Snacklift.Engine.World;

/// <summary>
/// A shape on an object that rays (and so the pointer, through the main camera) can hit. It
/// follows its object's transform. Only live colliders (enabled, on an active object) are hit; the
/// pointer's events on them reach the object's components through the handler interfaces
/// (<see cref="IColliderDownHandler"/> and its siblings).
/// </summary>
public abstract class Collider : Component
{
    /// <summary>
    /// Where <paramref name="ray"/> (world space) first meets the shape, as a distance along the
    /// ray in world units. A ray that starts inside the shape does not hit it.
    /// </summary>
    public abstract bool Raycast(Ray ray, out float distance);

    protected internal override void OnEnable() => Runtime.World.Colliders.Add(this);

    protected internal override void OnDisable() => Runtime.World.Colliders.Remove(this);
}
