namespace Snacklift.Engine.World;

/// <summary>Where particles start and which way they fly, in the effect's own space.</summary>
public enum EmitterShape
{
    /// <summary>From a disc of the effect's radius (0: a point), within the cone angle around its forward (+Z).</summary>
    Cone,

    /// <summary>From inside a sphere of the effect's radius, outwards.</summary>
    Sphere,

    /// <summary>From inside a box of the effect's box size, along its forward (+Z).</summary>
    Box,
}
