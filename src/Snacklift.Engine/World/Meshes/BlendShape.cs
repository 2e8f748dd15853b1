using System.Numerics;

namespace Snacklift.Engine.World;

/// <summary>
/// A named target shape of a mesh: per-vertex offsets of position and normal that a skinned
/// renderer adds, scaled by the shape's weight (100 = the full offset).
/// </summary>
public sealed class BlendShape
{
    private readonly Vector3[] positionDeltas;
    private readonly Vector3[] normalDeltas;

    internal BlendShape(string name, Vector3[] positionDeltas, Vector3[] normalDeltas)
    {
        Name = name;
        this.positionDeltas = positionDeltas;
        this.normalDeltas = normalDeltas;
    }

    public string Name { get; }

    /// <summary>Offsets of each vertex's position at full weight, in the mesh's units.</summary>
    public ReadOnlySpan<Vector3> PositionDeltas => positionDeltas;

    /// <summary>Offsets of each vertex's normal at full weight (the sum is normalized after blending).</summary>
    public ReadOnlySpan<Vector3> NormalDeltas => normalDeltas;

    public override string ToString() => Name;
}
