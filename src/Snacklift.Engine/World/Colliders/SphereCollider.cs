using System.Numerics;

namespace Snacklift.Engine.World;

/// <summary>A ball in its object's space; its radius grows with the object's largest scale axis.</summary>
public sealed class SphereCollider : Collider
{
    /// <summary>The ball's centre in the object's space.</summary>
    public Vector3 Center;

    /// <summary>The radius in the object's units.</summary>
    public float Radius = 0.5f;

    /// <summary>The centre in world space.</summary>
    public Vector3 WorldCenter => Transform.TransformPoint(Center);

    /// <summary>The radius in world units.</summary>
    public float WorldRadius
    {
        get
        {
            var scale = Vector3.Abs(Transform.LossyScale);
            return MathF.Abs(Radius) * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z));
        }
    }

    public override bool Raycast(Ray ray, out float distance)
    {
        distance = 0;
        var radius = WorldRadius;
        var toCenter = WorldCenter - ray.Origin;
        var outside = toCenter.LengthSquared() - (radius * radius);
        var along = Vector3.Dot(toCenter, ray.Direction);
        if (outside <= 0 || along < 0)
        {
            return false; // starts inside, or the ball lies behind
        }

        var discriminant = (along * along) - outside;
        if (discriminant < 0)
        {
            return false;
        }

        distance = along - MathF.Sqrt(discriminant);
        return true;
    }
}
