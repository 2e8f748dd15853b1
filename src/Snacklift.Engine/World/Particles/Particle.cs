using System.Numerics;
using Snacklift.Engine.Graphics;

namespace Snacklift.Engine.World;

/// <summary>One live particle, as the host draws it: a camera-facing square of <see cref="Size"/> at <see cref="Position"/>.</summary>
public struct Particle
{
    /// <summary>Position in the effect's simulation space (see <see cref="ParticleEffect.ParticleToWorld"/>).</summary>
    public Vector3 Position;

    /// <summary>Velocity in world units per second, in the simulation space.</summary>
    public Vector3 Velocity;

    /// <summary>Edge length in world units, now.</summary>
    public float Size;

    /// <summary>Edge length at birth.</summary>
    public float StartSize;

    /// <summary>Turn about the view axis, in degrees.</summary>
    public float Rotation;

    /// <summary>Degrees per second.</summary>
    public float RotationSpeed;

    public Color Color;

    /// <summary>Seconds since birth.</summary>
    public float Age;

    /// <summary>Seconds it lives.</summary>
    public float Lifetime;

    /// <summary>Age as a fraction of the lifetime, 0..1.</summary>
    public readonly float NormalizedAge => Lifetime > 0 ? Math.Clamp(Age / Lifetime, 0, 1) : 1;
}
