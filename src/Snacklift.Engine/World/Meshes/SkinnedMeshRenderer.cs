using System.Numerics;
using Snacklift.Engine.Scene;

namespace Snacklift.Engine.World;

/// <summary>
/// Shows a mesh deformed by its blend shapes. Weights (0..100) are per renderer and copied with
/// the object; the mesh is shared. The deformed positions and normals are worked out only when a
/// weight (or the mesh) changed, on first read, into buffers the renderer keeps; the host uploads
/// them when <see cref="MeshRenderer.GeometryVersion"/> moved.
/// </summary>
public sealed class SkinnedMeshRenderer : MeshRenderer
{
    [Wired] private float[] weights = [];
    private Vector3[] deformedPositions = [];
    private Vector3[] deformedNormals = [];
    private Bounds deformedBounds = Bounds.Empty;
    private long changes = 1;
    private long computedChanges;
    private Mesh? seenMesh;
    private long seenMeshVersion;

    /// <summary>Number of blend shapes of the mesh (0 without one).</summary>
    public int BlendShapeCount => Mesh?.BlendShapeCount ?? 0;

    /// <summary>Sets blend shape <paramref name="index"/> to <paramref name="weight"/>, from 0 (none) to 100 (full); values outside are clamped.</summary>
    public void SetBlendShapeWeight(int index, float weight)
    {
        if (float.IsNaN(weight))
        {
            throw new ArgumentOutOfRangeException(nameof(weight), weight, "A blend-shape weight is a number from 0 to 100.");
        }

        var current = WeightsFor(index);
        weight = Math.Clamp(weight, 0f, 100f);
        if (current[index] != weight)
        {
            current[index] = weight;
            changes++;
        }
    }

    /// <summary>The weight of blend shape <paramref name="index"/>, 0..100.</summary>
    public float GetBlendShapeWeight(int index) => WeightsFor(index)[index];

    public override ReadOnlySpan<Vector3> Positions
    {
        get
        {
            Deform();
            return Mesh is null ? default : deformedPositions;
        }
    }

    public override ReadOnlySpan<Vector3> Normals
    {
        get
        {
            Deform();
            return Mesh is null ? default : deformedNormals;
        }
    }

    public override long GeometryVersion
    {
        get
        {
            NoteMeshChange();
            return changes;
        }
    }

    public override Bounds LocalBounds
    {
        get
        {
            Deform();
            return deformedBounds;
        }
    }

    private float[] WeightsFor(int index)
    {
        var mesh = Mesh ?? throw new InvalidOperationException($"The skinned mesh renderer on '{GameObject.Name}' has no mesh.");
        if ((uint)index >= (uint)mesh.BlendShapeCount)
        {
            throw new ArgumentOutOfRangeException(nameof(index), index, $"Mesh '{mesh.Name}' on '{GameObject.Name}' has {mesh.BlendShapeCount} blend shapes.");
        }

        if (weights.Length != mesh.BlendShapeCount)
        {
            Array.Resize(ref weights, mesh.BlendShapeCount);
        }

        return weights;
    }

    private void NoteMeshChange()
    {
        if (!ReferenceEquals(seenMesh, Mesh) || (Mesh is not null && Mesh.Version != seenMeshVersion))
        {
            seenMesh = Mesh;
            seenMeshVersion = Mesh?.Version ?? 0;
            changes++;
        }
    }

    private void Deform()
    {
        NoteMeshChange();
        var mesh = Mesh;
        if (mesh is null || computedChanges == changes)
        {
            return;
        }

        computedChanges = changes;
        var count = mesh.VertexCount;
        if (deformedPositions.Length != count)
        {
            deformedPositions = new Vector3[count];
            deformedNormals = new Vector3[count];
        }

        mesh.Positions.CopyTo(deformedPositions);
        mesh.Normals.CopyTo(deformedNormals);
        var shapes = mesh.BlendShapes;
        for (var s = 0; s < shapes.Count && s < weights.Length; s++)
        {
            var w = weights[s] / 100f;
            if (w == 0)
            {
                continue;
            }

            var dp = shapes[s].PositionDeltas;
            var dn = shapes[s].NormalDeltas;
            for (var i = 0; i < count; i++)
            {
                deformedPositions[i] += dp[i] * w;
                deformedNormals[i] += dn[i] * w;
            }
        }

        for (var i = 0; i < count; i++)
        {
            var n = deformedNormals[i];
            deformedNormals[i] = n.LengthSquared() > 1e-20f ? Vector3.Normalize(n) : mesh.Normals[i];
        }

        deformedBounds = Bounds.Of(deformedPositions);
    }
}
