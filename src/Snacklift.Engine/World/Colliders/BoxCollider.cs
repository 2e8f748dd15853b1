using System.Numerics;

namespace Snacklift.Engine.World;

/// <summary>A box in its object's space, turned and scaled with the object.</summary>
public sealed class BoxCollider : Collider
{
    /// <summary>The box's centre in the object's space.</summary>
    public Vector3 Center;

    /// <summary>The box's size along the object's axes, in the object's units.</summary>
    public Vector3 Size = Vector3.One;

    public override bool Raycast(Ray ray, out float distance)
    {
        distance = 0;
        var toLocal = Transform.WorldToLocal;
        var localOrigin = Vector3.Transform(ray.Origin, toLocal);
        var localDirection = Vector3.TransformNormal(ray.Direction, toLocal);
        var box = Bounds.FromCenter(Center, Vector3.Abs(Size));
        if (localDirection.LengthSquared() < 1e-20f || box.Contains(localOrigin)
            || !box.IntersectRay(new Ray(localOrigin, localDirection), out var localDistance))
        {
            return false;
        }

        // Distances along the local ray are in local units; measure the hit again in the world.
        var localHit = localOrigin + (Vector3.Normalize(localDirection) * localDistance);
        distance = Vector3.Distance(ray.Origin, Transform.TransformPoint(localHit));
        return true;
    }
}
