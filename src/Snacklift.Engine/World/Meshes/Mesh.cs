using System.Numerics;
using Snacklift.Engine.Graphics;

namespace Snacklift.Engine.World;

/// <summary>
/// Triangle geometry shared by every renderer that shows it: positions, normals, per-vertex
/// colours (the low-poly art is vertex-coloured), optional texture coordinates, triangle indices
/// (counter-clockwise seen from the front) and blend shapes. <see cref="Version"/> rises with every
/// change, so the host re-uploads a mesh only then.
/// </summary>
public sealed class Mesh
{
    /// <summary>The most vertices a mesh can have for 16-bit index buffers (the host's).</summary>
    public const int MaxVertices16 = ushort.MaxValue + 1;

    private readonly List<BlendShape> blendShapes = [];
    private readonly Vector3[] positions;
    private readonly Vector3[] normals;
    private readonly Color[] colors;
    private readonly Vector2[] uvs;
    private readonly int[] indices;

    /// <summary>A mesh over the given arrays (kept, not copied). Colours default to white; UVs are optional.</summary>
    public Mesh(string name, Vector3[] positions, Vector3[] normals, int[] indices, Color[]? colors = null, Vector2[]? uvs = null)
    {
        Name = name;
        Validate(name, positions, normals, indices, colors, uvs);
        this.positions = positions;
        this.normals = normals;
        this.indices = indices;
        this.colors = colors ?? Filled(positions.Length, Color.White);
        this.uvs = uvs ?? [];
        Bounds = Bounds.Of(positions);
        Version = 1;
    }

    public string Name { get; }

    public int VertexCount => positions.Length;

    public int TriangleCount => indices.Length / 3;

    public ReadOnlySpan<Vector3> Positions => positions;

    /// <summary>Unit normals, one per vertex.</summary>
    public ReadOnlySpan<Vector3> Normals => normals;

    /// <summary>One colour per vertex.</summary>
    public ReadOnlySpan<Color> Colors => colors;

    /// <summary>Texture coordinates, one per vertex, or empty when the mesh has none.</summary>
    public ReadOnlySpan<Vector2> Uvs => uvs;

    public bool HasUvs => uvs.Length > 0;

    /// <summary>Three vertex indices per triangle, counter-clockwise seen from the front.</summary>
    public ReadOnlySpan<int> Indices => indices;

    public IReadOnlyList<BlendShape> BlendShapes => blendShapes;

    public int BlendShapeCount => blendShapes.Count;

    /// <summary>The box around the base positions, in the mesh's units.</summary>
    public Bounds Bounds { get; }

    /// <summary>Starts at 1 and rises with every change of the mesh's data.</summary>
    public long Version { get; private set; }

    /// <summary>The index of the blend shape named <paramref name="name"/>, or -1.</summary>
    public int GetBlendShapeIndex(string name)
    {
        for (var i = 0; i < blendShapes.Count; i++)
        {
            if (blendShapes[i].Name == name)
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>Adds a blend shape from per-vertex offsets (kept, not copied); without normal offsets the normals stay.</summary>
    public BlendShape AddBlendShape(string name, Vector3[] positionDeltas, Vector3[]? normalDeltas = null)
    {
        if (GetBlendShapeIndex(name) >= 0)
        {
            throw new ArgumentException($"Mesh '{Name}' already has a blend shape '{name}'.", nameof(name));
        }

        normalDeltas ??= new Vector3[positions.Length];
        if (positionDeltas.Length != positions.Length || normalDeltas.Length != positions.Length)
        {
            throw new ArgumentException(
                $"Blend shape '{name}' of mesh '{Name}' has {positionDeltas.Length} position and {normalDeltas.Length} normal offsets; the mesh has {positions.Length} vertices.");
        }

        var shape = new BlendShape(name, positionDeltas, normalDeltas);
        blendShapes.Add(shape);
        Version++;
        return shape;
    }

    /// <summary>Writes the colours as RGBA bytes, four per vertex, for upload.</summary>
    public void CopyColorBytes(Span<byte> destination)
    {
        if (destination.Length < colors.Length * 4)
        {
            throw new ArgumentException($"Mesh '{Name}' needs {colors.Length * 4} bytes for its colours; got {destination.Length}.", nameof(destination));
        }

        for (var i = 0; i < colors.Length; i++)
        {
            var c = colors[i];
            destination[i * 4] = c.RByte;
            destination[(i * 4) + 1] = c.GByte;
            destination[(i * 4) + 2] = c.BByte;
            destination[(i * 4) + 3] = c.AByte;
        }
    }

    /// <summary>Writes the indices as 16-bit values, for hosts whose index buffers are 16-bit.</summary>
    public void CopyIndices16(Span<ushort> destination)
    {
        if (positions.Length > MaxVertices16)
        {
            throw new InvalidOperationException($"Mesh '{Name}' has {positions.Length} vertices; 16-bit indices reach {MaxVertices16}.");
        }

        if (destination.Length < indices.Length)
        {
            throw new ArgumentException($"Mesh '{Name}' has {indices.Length} indices; got room for {destination.Length}.", nameof(destination));
        }

        for (var i = 0; i < indices.Length; i++)
        {
            destination[i] = (ushort)indices[i];
        }
    }

    /// <summary>
    /// A mesh named <paramref name="name"/> like this one but with every vertex coloured exactly
    /// <paramref name="from"/> coloured <paramref name="to"/>: the same geometry and blend shapes
    /// (shared, not copied), so a skinned renderer can swap it in and keep its weights. Null when no
    /// vertex has the colour.
    /// </summary>
    public Mesh? Repainted(string name, Color from, Color to)
    {
        Color[]? painted = null;
        for (var i = 0; i < colors.Length; i++)
        {
            if (colors[i] == from)
            {
                painted ??= (Color[])colors.Clone();
                painted[i] = to;
            }
        }

        if (painted is null)
        {
            return null;
        }

        var copy = new Mesh(name, positions, normals, indices, painted, uvs.Length == 0 ? null : uvs);
        foreach (var shape in blendShapes)
        {
            copy.blendShapes.Add(shape);
        }

        return copy;
    }

    public override string ToString() => $"{Name} ({VertexCount} vertices, {TriangleCount} triangles)";

    private static void Validate(string name, Vector3[] positions, Vector3[] normals, int[] indices, Color[]? colors, Vector2[]? uvs)
    {
        var count = positions.Length;
        if (normals.Length != count || (colors is not null && colors.Length != count) || (uvs is not null && uvs.Length is not 0 && uvs.Length != count))
        {
            throw new ArgumentException(
                $"Mesh '{name}': {count} positions, {normals.Length} normals, {colors?.Length ?? count} colours and {uvs?.Length ?? 0} UVs; each list needs one entry per vertex.");
        }

        if (indices.Length % 3 != 0)
        {
            throw new ArgumentException($"Mesh '{name}': {indices.Length} indices is not a whole number of triangles.");
        }

        for (var i = 0; i < indices.Length; i++)
        {
            if ((uint)indices[i] >= (uint)count)
            {
                throw new ArgumentException($"Mesh '{name}': index {i} is {indices[i]}, outside the {count} vertices.");
            }
        }
    }

    private static Color[] Filled(int count, Color color)
    {
        var result = new Color[count];
        Array.Fill(result, color);
        return result;
    }
}
