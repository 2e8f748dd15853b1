/*
 * Checks that a skinned renderer blends its mesh's shapes by weight into vertices of its own.
 * Renderer puts a mesh, often the box from Body, on a new object; the tests then set weights from
 * 0 to 100 and read back positions, normals, bounds and the geometry version. The mesh can be
 * shared, so blending must leave it as it was.
 */
using System.Numerics;
using Snacklift.Engine.Scene;
using Snacklift.Engine.World;

namespace Snacklift.Engine.Tests.World;

public sealed class SkinnedMeshRendererTests
{
    /// <summary>A unit box with a "thin" shape (x pulled in by 0.4) and a "fat" shape (x and z pushed out by 1).</summary>
    private static Mesh Body() => new MeshBuilder()
        .Box(new Vector3(2, 2, 2))
        .AddBlendShape("thin", v => new Vector3(-0.4f * MathF.Sign(v.Position.X), 0, 0))
        .AddBlendShape("fat", v => new Vector3(MathF.Sign(v.Position.X), 0, MathF.Sign(v.Position.Z)))
        .Build("Body");

    /// <summary>
    /// Creates the runtime before the object that joins it. The name "Boy" matters, since a test
    /// looks for it in an error message.
    /// </summary>
    private static SkinnedMeshRenderer Renderer(Mesh mesh)
    {
        TestRuntime.Create();
        var renderer = new GameObject("Boy").AddComponent<SkinnedMeshRenderer>();
        renderer.Mesh = mesh;
        return renderer;
    }

    /// <summary>
    /// Each shape adds its offset times weight / 100, and the shapes add up. With both at 50 the
    /// half width is 1 − 0.2 + 0.5 = 1.3 and the half depth is 1 + 0.5 = 1.5.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 1f, 1f)]
    [InlineData(50f, 0f, 0.8f, 1f)]
    [InlineData(100f, 0f, 0.6f, 1f)]
    [InlineData(0f, 50f, 1.5f, 1.5f)]
    [InlineData(0f, 100f, 2f, 2f)]
    [InlineData(50f, 50f, 1.3f, 1.5f)]
    [InlineData(100f, 100f, 1.6f, 2f)]
    public void Weights_blend_the_shapes_into_the_drawn_vertices(float thin, float fat, float halfWidth, float halfDepth)
    {
        var renderer = Renderer(Body());
        renderer.SetBlendShapeWeight(0, thin);
        renderer.SetBlendShapeWeight(1, fat);

        var bounds = renderer.LocalBounds;

        Assert.Equal(halfWidth, bounds.Max.X, 4);
        Assert.Equal(-halfWidth, bounds.Min.X, 4);
        Assert.Equal(halfDepth, bounds.Max.Z, 4);
        Assert.Equal(1f, bounds.Max.Y, 4);
        Assert.Equal((thin, fat), (renderer.GetBlendShapeWeight(0), renderer.GetBlendShapeWeight(1)));
        foreach (var n in renderer.Normals)
        {
            Assert.Equal(1f, n.Length(), 4);
        }
    }

    [Fact]
    public void The_shared_mesh_is_left_alone()
    {
        var mesh = Body();
        var renderer = Renderer(mesh);
        var before = mesh.Positions.ToArray();

        renderer.SetBlendShapeWeight(1, 100);
        // Reads the blended vertices, so that a blend written into the shared mesh would show in
        // the checks below.
        _ = renderer.Positions;

        Assert.Equal(before, mesh.Positions.ToArray());
        // The version counts one for the mesh and one for each added shape, 3 here; a higher
        // number would mean that blending had touched the mesh.
        Assert.Equal(1, mesh.Version - mesh.BlendShapeCount);
    }

    [Fact]
    public void The_geometry_version_moves_only_when_a_weight_changes()
    {
        var renderer = Renderer(Body());
        var start = renderer.GeometryVersion;

        // The weight is already 0, so setting it again must not count as a change. The same goes
        // for the second 40 below, and for reading the positions.
        renderer.SetBlendShapeWeight(1, 0);
        Assert.Equal(start, renderer.GeometryVersion);

        renderer.SetBlendShapeWeight(1, 40);
        var changed = renderer.GeometryVersion;
        Assert.NotEqual(start, changed);

        renderer.SetBlendShapeWeight(1, 40);
        _ = renderer.Positions;
        Assert.Equal(changed, renderer.GeometryVersion);
    }

    [Fact]
    public void Weights_outside_0_to_100_are_clamped()
    {
        var renderer = Renderer(Body());
        renderer.SetBlendShapeWeight(0, 250);
        renderer.SetBlendShapeWeight(1, -5);
        Assert.Equal((100f, 0f), (renderer.GetBlendShapeWeight(0), renderer.GetBlendShapeWeight(1)));
    }

    [Fact]
    public void A_shape_index_the_mesh_lacks_is_refused_naming_the_mesh_and_object()
    {
        var renderer = Renderer(Body());
        // Two shapes make 0 and 1 the valid indices, so 2 is the first one refused.
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => renderer.SetBlendShapeWeight(2, 10));
        Assert.Contains("'Body'", error.Message);
        Assert.Contains("'Boy'", error.Message);
        // NaN has no place in the range to be clamped to, so it is refused, unlike 250 or −5.
        Assert.Throws<ArgumentOutOfRangeException>(() => renderer.SetBlendShapeWeight(0, float.NaN));
    }

    [Fact]
    public void The_fat_shape_turns_normals_with_the_surface()
    {
        // A sphere squashed into a disc by its shape: the side normals turn from sideways to up.
        var mesh = new MeshBuilder()
            .Sphere(1f, 16, 8)
            .AddBlendShape("flat", v => new Vector3(0, -v.Position.Y * 0.9f, 0))
            .Build("Ball");
        var renderer = Renderer(mesh);
        renderer.SetBlendShapeWeight(0, 100);

        var normals = renderer.Normals;
        var positions = renderer.Positions;
        for (var i = 0; i < mesh.VertexCount; i++)
        {
            var p = mesh.Positions[i];
            // Leaves out the equator, where normals stay sideways, and the poles, where they
            // already point along Y. In between they must tilt: at (0.8, 0.6) the normal's Y grows
            // from 0.6 to about 0.99 once the height shrinks to a tenth.
            if (MathF.Abs(p.Y) > 0.3f && MathF.Abs(p.Y) < 0.95f)
            {
                Assert.True(MathF.Abs(normals[i].Y) > MathF.Abs(mesh.Normals[i].Y), $"vertex {i} at {p}");
                Assert.Equal(p.Y * 0.1f, positions[i].Y, 4);
            }
        }
    }

    [Fact]
    public void A_repainted_mesh_swapped_in_keeps_the_weights_and_shape_and_changes_only_that_colour()
    {
        var red = new Engine.Graphics.Color(1, 0, 0);
        var blue = new Engine.Graphics.Color(0, 0, 1);
        var mesh = new MeshBuilder().Box(new Vector3(2, 2, 2)).Paint(red).Box(new Vector3(1, 1, 1)).Paint(blue)
            .AddBlendShape("fat", v => new Vector3(MathF.Sign(v.Position.X), 0, 0))
            .Build("Body");
        var renderer = Renderer(mesh);
        renderer.SetBlendShapeWeight(0, 50f);
        var before = renderer.LocalBounds;

        var green = new Engine.Graphics.Color(0, 1, 0);
        // The new mesh has the same shapes, so the weight of 50 must outlive the swap and keep the
        // half width at 1 + 0.5 = 1.5.
        renderer.Mesh = mesh.Repainted("Body green", red, green);

        Assert.Equal(before, renderer.LocalBounds);
        Assert.Equal(50f, renderer.GetBlendShapeWeight(0));
        Assert.Equal(mesh.Colors.ToArray().Select(c => c == red ? green : c), renderer.Mesh!.Colors.ToArray());
        // Repainting gives null when no vertex has the colour to replace. It also shows that the
        // source mesh did not turn green.
        Assert.Null(mesh.Repainted("none", green, red));
    }
}
