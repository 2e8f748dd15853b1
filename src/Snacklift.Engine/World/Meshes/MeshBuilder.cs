using System.Numerics;
using Snacklift.Engine.Graphics;
using Snacklift.Engine.Mathematics;

namespace Snacklift.Engine.World;

/// <summary>
/// Builds a vertex-coloured mesh from parts. Each primitive (box, sphere, capsule…) starts a new
/// part; <see cref="Translate(Vector3)"/>, <see cref="Rotate(Vector3)"/>, <see cref="Scale(Vector3)"/>,
/// <see cref="Paint"/>, <see cref="Tag"/>, <see cref="Flat"/> and <see cref="Smooth"/> act on the
/// current (last) part. <see cref="Add"/> merges another builder's parts as one part. Blend shapes
/// are functions of the final vertices, evaluated by <see cref="Build"/>. Units are world units
/// (metres); primitives are centred on the origin, axial ones along +Y.
/// </summary>
/// <example><code>
/// var body = new MeshBuilder()
///     .Capsule(0.35f, 1.2f, segments: 12, rings: 4).Paint(shirt).Translate(0, 0.9f, 0).Tag("torso")
///     .Sphere(0.25f, 12, 8).Paint(skin).Translate(0, 1.75f, 0)
///     .AddBlendShape("thin", v => v.Tag == "torso" ? new Vector3(-v.Position.X, 0, -v.Position.Z) * 0.3f : Vector3.Zero)
///     .AddBlendShape("fat", v => v.Tag == "torso" ? new Vector3(v.Position.X, 0, v.Position.Z) * 0.6f : Vector3.Zero)
///     .Build("Boy");
/// </code></example>
public sealed partial class MeshBuilder
{
    private readonly List<Vector3> positions = [];
    private readonly List<Vector3> normals = [];
    private readonly List<Color> colors = [];
    private readonly List<Vector2> uvs = [];
    private readonly List<int> vertexParts = [];
    private readonly List<string?> vertexTags = [];
    private readonly List<int> indices = [];
    private readonly List<(string Name, Func<MeshVertex, Vector3> Offset)> shapes = [];
    private int partCount;
    private int partVertexStart;
    private int partIndexStart;

    /// <summary>Vertices so far.</summary>
    public int VertexCount => positions.Count;

    /// <summary>Triangles so far.</summary>
    public int TriangleCount => indices.Count / 3;

    /// <summary>Moves the current part by <paramref name="offset"/>.</summary>
    public MeshBuilder Translate(Vector3 offset) => Transform(Matrix4x4.CreateTranslation(offset));

    public MeshBuilder Translate(float x, float y, float z) => Translate(new Vector3(x, y, z));

    /// <summary>Turns the current part about the origin by Euler angles in degrees (see <see cref="Angles"/>).</summary>
    public MeshBuilder Rotate(Vector3 eulerDegrees) => Rotate(Angles.ToRotation(eulerDegrees));

    public MeshBuilder Rotate(float x, float y, float z) => Rotate(new Vector3(x, y, z));

    public MeshBuilder Rotate(Quaternion rotation) => Transform(Matrix4x4.CreateFromQuaternion(rotation));

    /// <summary>Scales the current part about the origin; a negative factor mirrors it (the winding is kept front-facing).</summary>
    public MeshBuilder Scale(Vector3 factors) => Transform(Matrix4x4.CreateScale(factors));

    public MeshBuilder Scale(float factor) => Scale(new Vector3(factor));

    /// <summary>Applies <paramref name="matrix"/> (row vectors) to the current part's positions and normals.</summary>
    public MeshBuilder Transform(Matrix4x4 matrix)
    {
        if (!Matrix4x4.Invert(matrix, out var inverse))
        {
            throw new ArgumentException("The transform squashes the part flat (it has no inverse).", nameof(matrix));
        }

        var normalMatrix = Matrix4x4.Transpose(inverse);
        for (var i = partVertexStart; i < positions.Count; i++)
        {
            positions[i] = Vector3.Transform(positions[i], matrix);
            normals[i] = SafeNormalize(Vector3.TransformNormal(normals[i], normalMatrix), normals[i]);
        }

        if (matrix.GetDeterminant() < 0)
        {
            // A mirror turns triangles inside out; swap two corners to face outwards again.
            for (var i = partIndexStart; i < indices.Count; i += 3)
            {
                (indices[i + 1], indices[i + 2]) = (indices[i + 2], indices[i + 1]);
            }
        }

        return this;
    }

    /// <summary>Colours every vertex of the current part.</summary>
    public MeshBuilder Paint(Color color)
    {
        for (var i = partVertexStart; i < colors.Count; i++)
        {
            colors[i] = color;
        }

        return this;
    }

    /// <summary>Colours each vertex of the current part by a function of it (a gradient, a stripe).</summary>
    public MeshBuilder PaintBy(Func<MeshVertex, Color> color)
    {
        for (var i = partVertexStart; i < colors.Count; i++)
        {
            colors[i] = color(VertexAt(i));
        }

        return this;
    }

    /// <summary>Names the current part, so colour and blend-shape functions can tell it apart (<see cref="MeshVertex.Tag"/>).</summary>
    public MeshBuilder Tag(string tag)
    {
        for (var i = partVertexStart; i < vertexTags.Count; i++)
        {
            vertexTags[i] = tag;
        }

        return this;
    }

    /// <summary>Appends all of <paramref name="other"/>'s geometry as one new part (its parts' tags are kept).</summary>
    public MeshBuilder Add(MeshBuilder other)
    {
        if (other.shapes.Count > 0)
        {
            throw new ArgumentException("Blend shapes belong to the builder that builds the mesh; add them there, after merging the parts.", nameof(other));
        }

        BeginPart();
        var offset = positions.Count;
        positions.AddRange(other.positions);
        normals.AddRange(other.normals);
        colors.AddRange(other.colors);
        uvs.AddRange(other.uvs);
        vertexTags.AddRange(other.vertexTags);
        for (var i = 0; i < other.positions.Count; i++)
        {
            vertexParts.Add(partCount - 1);
        }

        foreach (var index in other.indices)
        {
            indices.Add(index + offset);
        }

        return this;
    }

    /// <summary>
    /// Adds a blend shape: <paramref name="offset"/> gives each vertex's displacement at full weight,
    /// from the vertex as it stands when the mesh is built. Normals follow the displaced surface.
    /// </summary>
    public MeshBuilder AddBlendShape(string name, Func<MeshVertex, Vector3> offset)
    {
        foreach (var shape in shapes)
        {
            if (shape.Name == name)
            {
                throw new ArgumentException($"A blend shape named '{name}' was already added.", nameof(name));
            }
        }

        shapes.Add((name, offset));
        return this;
    }

    /// <summary>A new mesh of every part so far, with the blend shapes in the order they were added.</summary>
    public Mesh Build(string name)
    {
        var mesh = new Mesh(name, [.. positions], [.. normals], [.. indices], [.. colors], [.. uvs]);
        if (shapes.Count == 0)
        {
            return mesh;
        }

        var groups = NormalGroups.Build(mesh.Positions, mesh.Normals);
        var baseFaces = groups.FaceNormals(mesh.Positions, mesh.Indices);
        var moved = new Vector3[mesh.VertexCount];
        foreach (var (shapeName, offset) in shapes)
        {
            var deltas = new Vector3[mesh.VertexCount];
            for (var i = 0; i < deltas.Length; i++)
            {
                deltas[i] = offset(VertexAt(i));
                moved[i] = positions[i] + deltas[i];
            }

            var movedFaces = groups.FaceNormals(moved, mesh.Indices);
            var normalDeltas = new Vector3[mesh.VertexCount];
            for (var i = 0; i < normalDeltas.Length; i++)
            {
                // Turn the authored normal as the surface around it turned.
                var turned = Vector3.Transform(normals[i], Turn(baseFaces[i], movedFaces[i]));
                normalDeltas[i] = turned - normals[i];
            }

            mesh.AddBlendShape(shapeName, deltas, normalDeltas);
        }

        return mesh;
    }

    private MeshVertex VertexAt(int i) => new(i, positions[i], normals[i], colors[i], uvs[i], vertexParts[i], vertexTags[i]);

    private void BeginPart()
    {
        partVertexStart = positions.Count;
        partIndexStart = indices.Count;
        partCount++;
    }

    private int AddVertex(Vector3 position, Vector3 normal, Vector2 uv)
    {
        positions.Add(position);
        normals.Add(normal);
        colors.Add(Color.White);
        uvs.Add(uv);
        vertexParts.Add(partCount - 1);
        vertexTags.Add(null);
        return positions.Count - 1;
    }

    /// <summary>Adds a triangle facing the way its vertices' normals point; a sliver with no area is left out.</summary>
    private void AddTriangle(int a, int b, int c)
    {
        var cross = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]);
        if (cross.LengthSquared() < 1e-14f)
        {
            return;
        }

        var facing = normals[a] + normals[b] + normals[c];
        indices.Add(a);
        if (Vector3.Dot(cross, facing) >= 0)
        {
            indices.Add(b);
            indices.Add(c);
        }
        else
        {
            indices.Add(c);
            indices.Add(b);
        }
    }

    private void AddQuad(int a, int b, int c, int d)
    {
        AddTriangle(a, b, c);
        AddTriangle(a, c, d);
    }

    private static Vector3 SafeNormalize(Vector3 v, Vector3 fallback) =>
        v.LengthSquared() > 1e-20f ? Vector3.Normalize(v) : fallback;

    /// <summary>The rotation that turns direction <paramref name="from"/> onto <paramref name="to"/> (identity when either is zero).</summary>
    private static Quaternion Turn(Vector3 from, Vector3 to)
    {
        if (from.LengthSquared() < 1e-20f || to.LengthSquared() < 1e-20f)
        {
            return Quaternion.Identity;
        }

        var a = Vector3.Normalize(from);
        var b = Vector3.Normalize(to);
        var dot = Vector3.Dot(a, b);
        if (dot < -0.99999f)
        {
            var axis = Vector3.Cross(a, MathF.Abs(a.X) < 0.9f ? Vector3.UnitX : Vector3.UnitY);
            return Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.PI);
        }

        var c = Vector3.Cross(a, b);
        return Quaternion.Normalize(new Quaternion(c, 1 + dot));
    }
}
