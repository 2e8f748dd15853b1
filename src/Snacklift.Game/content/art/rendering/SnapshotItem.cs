using System.Numerics;
using Snacklift.Engine.Graphics;

namespace Snacklift.Game.Content.Art.Rendering;

/// <summary>One mesh placed in a snapshot: its triangles in world space, copied when it was added.</summary>
internal sealed class SnapshotItem
{
    public SnapshotItem(ReadOnlySpan<Vector3> positions, ReadOnlySpan<Vector3> normals, ReadOnlySpan<Color> colors, ReadOnlySpan<int> indices, Matrix4x4 model, Color tint)
    {
        Positions = new Vector3[positions.Length];
        Normals = new Vector3[positions.Length];
        Colors = new Vector3[positions.Length];
        Matrix4x4.Invert(model, out var inverse);
        var normalMatrix = Matrix4x4.Transpose(inverse);
        for (var i = 0; i < positions.Length; i++)
        {
            Positions[i] = Vector3.Transform(positions[i], model);
            var n = Vector3.TransformNormal(normals[i], normalMatrix);
            Normals[i] = n.LengthSquared() > 1e-20f ? Vector3.Normalize(n) : Vector3.UnitY;
            var c = colors[i];
            Colors[i] = new Vector3(c.R * tint.R, c.G * tint.G, c.B * tint.B);
        }

        Indices = indices.ToArray();

        // A mirroring matrix turns the winding round; the front is then the other side.
        Mirrored = model.GetDeterminant() < 0;
    }

    /// <summary>World positions.</summary>
    public Vector3[] Positions { get; }

    /// <summary>Unit world normals.</summary>
    public Vector3[] Normals { get; }

    /// <summary>Albedo per vertex (vertex colour times tint).</summary>
    public Vector3[] Colors { get; }

    public int[] Indices { get; }

    public bool Mirrored { get; }
}
