using System.Numerics;

namespace Snacklift.Engine.World;

/// <summary>
/// Vertices that stand at the same place and share a normal (a smooth surface cut by a seam):
/// they shade as one, so normals worked out from faces are pooled across each group.
/// </summary>
internal sealed class NormalGroups
{
    private const float CellSize = 1e-4f;

    private readonly int[] groupOf;
    private readonly int groupCount;

    private NormalGroups(int[] groupOf, int groupCount)
    {
        this.groupOf = groupOf;
        this.groupCount = groupCount;
    }

    /// <summary>Groups by position alone (<paramref name="normals"/> empty) or by position and a normal within about 8 degrees.</summary>
    public static NormalGroups Build(ReadOnlySpan<Vector3> positions, ReadOnlySpan<Vector3> normals)
    {
        var groupOf = new int[positions.Length];
        var byCell = new Dictionary<(int, int, int), List<int>>();
        var groupCount = 0;
        for (var i = 0; i < positions.Length; i++)
        {
            var p = positions[i];
            var cell = ((int)MathF.Round(p.X / CellSize), (int)MathF.Round(p.Y / CellSize), (int)MathF.Round(p.Z / CellSize));
            if (!byCell.TryGetValue(cell, out var members))
            {
                members = [];
                byCell[cell] = members;
            }

            var group = -1;
            foreach (var other in members)
            {
                if (normals.IsEmpty || Vector3.Dot(normals[i], normals[other]) > 0.99f)
                {
                    group = groupOf[other];
                    break;
                }
            }

            groupOf[i] = group >= 0 ? group : groupCount++;
            members.Add(i);
        }

        return new NormalGroups(groupOf, groupCount);
    }

    /// <summary>Per vertex, the area-weighted sum of the normals of the faces around its group (not normalized).</summary>
    public Vector3[] FaceNormals(ReadOnlySpan<Vector3> positions, ReadOnlySpan<int> indices)
    {
        var sums = new Vector3[groupCount];
        for (var t = 0; t + 2 < indices.Length; t += 3)
        {
            var (a, b, c) = (indices[t], indices[t + 1], indices[t + 2]);
            var face = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]);
            sums[groupOf[a]] += face;
            sums[groupOf[b]] += face;
            sums[groupOf[c]] += face;
        }

        var result = new Vector3[positions.Length];
        for (var i = 0; i < result.Length; i++)
        {
            result[i] = sums[groupOf[i]];
        }

        return result;
    }
}
