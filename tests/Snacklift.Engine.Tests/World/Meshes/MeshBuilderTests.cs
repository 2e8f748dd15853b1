/*
 * Checks the meshes that MeshBuilder makes: their volume, facing, bounds, colours, tags and blend
 * shapes, and the errors for bad input. ClosedShapes and Make are joined by the shape's name: one
 * gives the exact volume, the other builds the mesh, and two theories run over the pairs. Volume
 * is signed, so it catches inverted faces as well as wrong sizes.
 */
using System.Numerics;
using Snacklift.Engine.Graphics;
using Snacklift.Engine.World;

namespace Snacklift.Engine.Tests.World;

public sealed class MeshBuilderTests
{
    /// <summary>
    /// Exact volumes of the ideal shapes. The rounded box, for example, is 6 + 11 + 4.71 + 0.52 =
    /// 22.24, a little under the 24 of the sharp box. The capsule's height of 2 includes its caps,
    /// which leaves a cylinder of length 1. A name added here needs a case in Make, which throws
    /// for names it does not know.
    /// </summary>
    public static TheoryData<string, float> ClosedShapes => new()
    {
        { "box", 24f },
        // The inner 1 × 2 × 3 box grown by the radius 0.5: box, faces, edges, corners.
        { "rounded box", 6 + (2 * 0.5f * (2 + 6 + 3)) + (MathF.PI * 0.25f * 6) + (4 / 3f * MathF.PI * 0.125f) },
        { "sphere", 4 / 3f * MathF.PI },
        { "ellipsoid", 4 / 3f * MathF.PI * 1 * 2 * 0.5f },
        { "capsule", (MathF.PI * 0.25f * 1f) + (4 / 3f * MathF.PI * 0.125f) },
        { "cylinder", MathF.PI * 2f },
        { "cut cone", MathF.PI * 2 / 3f * (1 + 0.5f + 0.25f) },
        { "cone", MathF.PI * 2 / 3f },
        { "torus", 2 * MathF.PI * MathF.PI * 2 * 0.25f },
        { "lathe", MathF.PI * 1.25f },
        { "extrude", 1.5f * 0.5f },
    };

    /// <summary>
    /// Round shapes get many segments so that their flat sides stay within the 2% the tests allow:
    /// a circle cut into 64 sides loses about 0.16% of its area. The lathe profile holds (radius,
    /// height) points, two of them repeated, and gives a cylinder of radius 1 with one of radius
    /// 0.5 on top: π × (1 + 0.25).
    /// </summary>
    private static MeshBuilder Make(string shape) => shape switch
    {
        "box" => new MeshBuilder().Box(2, 3, 4),
        "rounded box" => new MeshBuilder().RoundedBox(new Vector3(2, 3, 4), 0.5f, 6),
        "sphere" => new MeshBuilder().Sphere(1, 48, 24),
        "ellipsoid" => new MeshBuilder().Ellipsoid(new Vector3(1, 2, 0.5f), 48, 24),
        "capsule" => new MeshBuilder().Capsule(0.5f, 2f, 48, 12),
        "cylinder" => new MeshBuilder().Cylinder(1, 2, 64),
        "cut cone" => new MeshBuilder().Cylinder(1, 0.5f, 2, 64),
        "cone" => new MeshBuilder().Cone(1, 2, 64),
        "torus" => new MeshBuilder().Torus(2, 0.5f, 64, 32),
        "lathe" => new MeshBuilder().Lathe([new Vector2(0, 0), new Vector2(1, 0), new Vector2(1, 0), new Vector2(1, 1), new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0.5f, 2), new Vector2(0, 2)], 64),
        // An L shape (concave), given clockwise.
        "extrude" => new MeshBuilder().Extrude([new Vector2(0, 0), new Vector2(0, 1), new Vector2(0.5f, 1), new Vector2(0.5f, 0.5f), new Vector2(1, 0.5f), new Vector2(1, 0)], 1f),
        _ => throw new ArgumentException(shape),
    };

    /// <summary>The enclosed volume by the divergence theorem: positive only when every face points out.</summary>
    private static float Volume(Mesh mesh)
    {
        var volume = 0f;
        var p = mesh.Positions;
        var ix = mesh.Indices;
        for (var t = 0; t < ix.Length; t += 3)
        {
            // The signed volume of the tetrahedron between the origin and this triangle. Triangles
            // facing away from the origin add and those facing it subtract, so for a closed mesh
            // the sum does not depend on where the mesh sits.
            volume += Vector3.Dot(p[ix[t]], Vector3.Cross(p[ix[t + 1]], p[ix[t + 2]])) / 6;
        }

        return volume;
    }

    [Theory]
    [MemberData(nameof(ClosedShapes))]
    public void Closed_shapes_face_outwards_and_enclose_their_volume(string shape, float volume)
    {
        var mesh = Make(shape).Build(shape);

        // A float as third argument is a tolerance, here 2% of the volume; an int, as in the check
        // of normal lengths below, is a number of decimals.
        Assert.Equal(volume, Volume(mesh), volume * 0.02f);
        var p = mesh.Positions;
        var n = mesh.Normals;
        var ix = mesh.Indices;
        for (var t = 0; t < ix.Length; t += 3)
        {
            var face = Vector3.Cross(p[ix[t + 1]] - p[ix[t]], p[ix[t + 2]] - p[ix[t]]);
            // The face normal from the winding must agree with the sum of the three stored
            // normals. The comparison is strict, so a triangle without area fails too, for example
            // one left by a repeated lathe point or at a sphere's pole.
            Assert.True(Vector3.Dot(face, n[ix[t]] + n[ix[t + 1]] + n[ix[t + 2]]) > 0, $"triangle {t / 3} of the {shape} faces against its normals");
        }

        foreach (var normal in n)
        {
            Assert.Equal(1f, normal.Length(), 3);
        }
    }

    [Theory]
    [MemberData(nameof(ClosedShapes))]
    public void Flat_and_smooth_keep_the_shape_and_its_facing(string shape, float volume)
    {
        var flat = Make(shape).Flat().Build(shape);
        var smooth = Make(shape).Smooth().Build(shape);

        Assert.Equal(volume, Volume(flat), volume * 0.02f);
        Assert.Equal(volume, Volume(smooth), volume * 0.02f);
        // Flat shading needs three vertices of its own for each triangle. The loop below builds on
        // that and reads positions t, t + 1 and t + 2 without going through the indices.
        Assert.Equal(flat.Indices.Length, flat.VertexCount);
        for (var t = 0; t < flat.Indices.Length; t += 3)
        {
            var a = flat.Positions[t];
            var face = Vector3.Normalize(Vector3.Cross(flat.Positions[t + 1] - a, flat.Positions[t + 2] - a));
            Assert.Equal(1f, Vector3.Dot(face, flat.Normals[t]), 3);
        }
    }

    [Fact]
    public void Bounds_follow_the_sizes_given()
    {
        Assert.Equal(new Bounds(new Vector3(-1, -1.5f, -2), new Vector3(1, 1.5f, 2)), new MeshBuilder().Box(2, 3, 4).Build("b").Bounds);
        var capsule = new MeshBuilder().Capsule(0.5f, 2f, 16, 4).Build("c").Bounds;
        Assert.Equal(1f, capsule.Max.Y, 5);
        Assert.Equal(0.5f, capsule.Max.Z, 5);
    }

    [Fact]
    public void Transforms_and_paint_act_on_the_current_part_only()
    {
        var red = new Color(1, 0, 0);
        // Scale acts about the origin after the move, so the second box goes from x in 2.5..3.5 to
        // −3.5..−2.5. Mirroring also reverses the winding, and the builder has to turn it back:
        // otherwise the volumes would be 1 − 1 = 0 instead of 2.
        var mesh = new MeshBuilder()
            .Box(1, 1, 1).Paint(red).Tag("left")
            .Box(1, 1, 1).Translate(3, 0, 0).Scale(new Vector3(-1, 1, 1))
            .Build("pair");

        // Both boxes have the same number of vertices, so the first half belongs to the painted
        // one.
        var half = mesh.VertexCount / 2;
        Assert.All(mesh.Colors[..half].ToArray(), c => Assert.Equal(red, c));
        Assert.All(mesh.Colors[half..].ToArray(), c => Assert.Equal(Color.White, c));
        Assert.Equal(new Bounds(new Vector3(-3.5f, -0.5f, -0.5f), new Vector3(0.5f, 0.5f, 0.5f)), mesh.Bounds);
        Assert.Equal(2f, Volume(mesh), 4);
    }

    [Fact]
    public void Merged_builders_move_as_one_part_and_keep_their_tags()
    {
        var arm = new MeshBuilder()
            .Cylinder(0.1f, 0.6f, 8).Tag("upper")
            .Sphere(0.12f, 8, 4).Translate(0, -0.3f, 0).Tag("hand");
        // After Add, the whole arm counts as the current part, so Translate moves its cylinder and
        // sphere together and leaves the torso alone. The hand then reaches x = 1 + 0.12 = 1.12.
        var mesh = new MeshBuilder()
            .Box(1, 1, 1).Tag("torso")
            .Add(arm).Translate(1, 0, 0)
            .AddBlendShape("fat", v => v.Tag == "torso" ? v.Normal * 0.2f : Vector3.Zero)
            .Build("body");

        Assert.True(mesh.Bounds.Min.X >= -0.5f - 1e-5f);
        Assert.Equal(1.12f, mesh.Bounds.Max.X, 4);
        var fat = mesh.BlendShapes[0].PositionDeltas;
        var moved = 0;
        for (var i = 0; i < mesh.VertexCount; i++)
        {
            if (fat[i] != Vector3.Zero)
            {
                moved++;
                // The torso ends at x = 0.5 and the arm starts at 0.88, so this tells which of
                // them a moved vertex belongs to.
                Assert.True(mesh.Positions[i].X <= 0.5f + 1e-5f);
            }
        }

        // The torso's box has 6 faces with 4 vertices each; a higher count would mean that arm
        // vertices had lost their tags.
        Assert.Equal(24, moved);
    }

    [Fact]
    public void Blend_shape_offsets_are_what_the_function_gives_for_each_vertex()
    {
        var mesh = new MeshBuilder()
            .Sphere(1, 12, 6)
            .AddBlendShape("thin", v => new Vector3(-0.3f * v.Position.X, 0, -0.3f * v.Position.Z))
            .AddBlendShape("fat", v => v.Normal * 0.5f)
            .Build("Body");

        Assert.Equal(2, mesh.BlendShapeCount);
        // Shapes are numbered in the order they were added, and a missing name gives −1 rather
        // than an exception.
        Assert.Equal(1, mesh.GetBlendShapeIndex("fat"));
        Assert.Equal(-1, mesh.GetBlendShapeIndex("tall"));
        for (var i = 0; i < mesh.VertexCount; i++)
        {
            Assert.Equal(mesh.Normals[i] * 0.5f, mesh.BlendShapes[1].PositionDeltas[i]);
            // Inflating a sphere along its normals leaves the normals as they were.
            Assert.True(mesh.BlendShapes[1].NormalDeltas[i].Length() < 1e-3f);
        }
    }

    [Fact]
    public void Bad_sizes_and_shapes_are_refused_with_a_message()
    {
        // In turn: a radius of zero, too few segments to enclose a volume, an outline whose points
        // lie on one line, a blend shape name used twice, and an index of 1 in a mesh with a
        // single vertex.
        Assert.Throws<ArgumentOutOfRangeException>(() => new MeshBuilder().Sphere(0));
        Assert.Throws<ArgumentOutOfRangeException>(() => new MeshBuilder().Cylinder(1, 1, 1, segments: 2));
        Assert.Throws<ArgumentException>(() => new MeshBuilder().Extrude([Vector2.Zero, Vector2.UnitX, 2 * Vector2.UnitX], 1));
        Assert.Throws<ArgumentException>(() => new MeshBuilder().Box(1, 1, 1).AddBlendShape("fat", v => v.Normal).AddBlendShape("fat", v => v.Normal));
        var error = Assert.Throws<ArgumentException>(() => new Mesh("bad", [Vector3.Zero], [Vector3.UnitY], [0, 0, 1]));
        Assert.Contains("'bad'", error.Message);
    }

    [Fact]
    public void Colours_and_indices_convert_for_upload()
    {
        var mesh = new MeshBuilder().Box(1, 1, 1).Paint(Color.FromBytes(10, 20, 30, 40)).Build("b");
        // Four bytes a vertex, in the order red, green, blue, alpha. The 16-bit indices suit this
        // box because its vertex numbers are far below 65,536.
        var bytes = new byte[mesh.VertexCount * 4];
        var indices = new ushort[mesh.Indices.Length];

        mesh.CopyColorBytes(bytes);
        mesh.CopyIndices16(indices);

        Assert.Equal([10, 20, 30, 40], bytes[..4]);
        Assert.Equal(mesh.Indices.ToArray(), indices.Select(i => (int)i));
    }
}
