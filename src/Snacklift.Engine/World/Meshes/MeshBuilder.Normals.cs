/*
 * Rewrites the normals of the builder's current part, which runs from partVertexStart and
 * partIndexStart to the ends of the lists. Flat rebuilds the part with three unshared vertices per
 * triangle; Smooth keeps vertices and indices and replaces only the normals. Both act on the
 * latest part, so call them right after the shape they are meant for. The per-vertex lists run in
 * parallel and must grow and shrink together.
 */
using System.Numerics;
using Snacklift.Engine.Graphics;

namespace Snacklift.Engine.World;

public sealed partial class MeshBuilder
{
    /// <summary>Gives every triangle of the current part its own corners and face normal: the faceted low-poly look.</summary>
    public MeshBuilder Flat()
    {
        // Copied out first, because RemovePartGeometry drops the vertices these indices point to.
        // The part's start offsets stay, so the new vertices go back into the same part.
        var corners = new List<(Vector3 Position, Color Color, Vector2 Uv, string? Tag)>();
        for (var i = partIndexStart; i < indices.Count; i++)
        {
            var v = indices[i];
            corners.Add((positions[v], colors[v], uvs[v], vertexTags[v]));
        }

        var part = partCount - 1;
        RemovePartGeometry();
        for (var i = 0; i + 2 < corners.Count; i += 3)
        {
            var face = Vector3.Cross(corners[i + 1].Position - corners[i].Position, corners[i + 2].Position - corners[i].Position);
            // A triangle without area has a zero cross product and gets +Y instead.
            var normal = SafeNormalize(face, Vector3.UnitY);
            for (var k = 0; k < 3; k++)
            {
                var corner = corners[i + k];
                positions.Add(corner.Position);
                normals.Add(normal);
                colors.Add(corner.Color);
                uvs.Add(corner.Uv);
                vertexParts.Add(part);
                vertexTags.Add(corner.Tag);
                indices.Add(positions.Count - 1);
            }
        }

        return this;
    }

    /// <summary>Recomputes the current part's normals as the average of the faces around each point, across seams: a rounded look.</summary>
    public MeshBuilder Smooth()
    {
        var count = positions.Count - partVertexStart;
        var partPositions = new Vector3[count];
        positions.CopyTo(partVertexStart, partPositions, 0, count);
        var partIndices = new int[indices.Count - partIndexStart];
        for (var i = 0; i < partIndices.Length; i++)
        {
            // Made relative to the part: with partVertexStart 24, index 25 becomes 1.
            partIndices[i] = indices[partIndexStart + i] - partVertexStart;
        }

        var sums = NormalGroups.Build(partPositions, []).FaceNormals(partPositions, partIndices);
        for (var i = 0; i < count; i++)
        {
            // Where the faces cancel out or there are none, the old normal stays.
            normals[partVertexStart + i] = SafeNormalize(sums[i], normals[partVertexStart + i]);
        }

        return this;
    }

    private void RemovePartGeometry()
    {
        var count = positions.Count - partVertexStart;
        positions.RemoveRange(partVertexStart, count);
        normals.RemoveRange(partVertexStart, count);
        colors.RemoveRange(partVertexStart, count);
        uvs.RemoveRange(partVertexStart, count);
        vertexParts.RemoveRange(partVertexStart, count);
        vertexTags.RemoveRange(partVertexStart, count);
        indices.RemoveRange(partIndexStart, indices.Count - partIndexStart);
    }
}
