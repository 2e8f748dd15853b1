using System.Numerics;

namespace Snacklift.Engine.World;

/// <summary>What a ray hit first: the collider, the point in world space and the distance along the ray in world units.</summary>
public readonly record struct RaycastHit(Collider Collider, Vector3 Point, float Distance);
