using System.Numerics;
using Raylib_cs;
using Snacklift.Engine.World;
using EngineMesh = Snacklift.Engine.World.Mesh;

namespace Snacklift.Desktop.Rendering.World;

/// <summary>
/// One mesh on the graphics card: uploaded once; afterwards only the positions and normals are
/// sent again, when the renderer's geometry version moved (blend-shape weights changed). A mesh
/// whose colours or topology changed is uploaded anew.
/// </summary>
internal sealed unsafe class GpuMesh : IDisposable
{
    private Raylib_cs.Mesh mesh;
    private long geometryVersion = long.MinValue;
    private EngineMesh? source;

    public Raylib_cs.Mesh Mesh => mesh;

    /// <summary>Brings the card's copy in line with <paramref name="renderer"/>; false when the mesh cannot be drawn (too many vertices).</summary>
    public bool Sync(MeshRenderer renderer)
    {
        var data = renderer.Mesh!;
        if (data.VertexCount == 0 || data.VertexCount > EngineMesh.MaxVertices16)
        {
            return false;
        }

        if (!ReferenceEquals(data, source) || mesh.VertexCount != data.VertexCount || mesh.TriangleCount != data.TriangleCount)
        {
            Upload(renderer, data);
            return true;
        }

        var version = renderer.GeometryVersion;
        if (version != geometryVersion)
        {
            // Colours may have changed with the mesh as well; send all three streams.
            CopyGeometry(renderer.Positions, renderer.Normals);
            data.CopyColorBytes(new Span<byte>(mesh.Colors, data.VertexCount * 4));
            Raylib.UpdateMeshBuffer(mesh, 0, mesh.Vertices, data.VertexCount * 3 * sizeof(float), 0);
            Raylib.UpdateMeshBuffer(mesh, 2, mesh.Normals, data.VertexCount * 3 * sizeof(float), 0);
            Raylib.UpdateMeshBuffer(mesh, 3, mesh.Colors, data.VertexCount * 4, 0);
            geometryVersion = version;
        }

        return true;
    }

    public void Dispose()
    {
        if (mesh.VaoId != 0 || mesh.Vertices != null)
        {
            Raylib.UnloadMesh(mesh);
        }

        mesh = default;
    }

    private void Upload(MeshRenderer renderer, EngineMesh data)
    {
        Dispose();
        mesh = new Raylib_cs.Mesh(data.VertexCount, data.TriangleCount);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocColors();
        mesh.AllocIndices();
        CopyGeometry(renderer.Positions, renderer.Normals);
        data.CopyColorBytes(new Span<byte>(mesh.Colors, data.VertexCount * 4));
        data.CopyIndices16(new Span<ushort>(mesh.Indices, data.TriangleCount * 3));

        // Dynamic buffers: blend shapes send new positions often.
        Raylib.UploadMesh(ref mesh, renderer is SkinnedMeshRenderer);
        source = data;
        geometryVersion = renderer.GeometryVersion;
    }

    private void CopyGeometry(ReadOnlySpan<Vector3> positions, ReadOnlySpan<Vector3> normals)
    {
        positions.CopyTo(new Span<Vector3>(mesh.Vertices, mesh.VertexCount));
        normals.CopyTo(new Span<Vector3>(mesh.Normals, mesh.VertexCount));
    }
}
