/*
 * Renders small meshes with MeshSnapshot and checks single pixels, or counts of pixels, in the
 * RGBA bytes it returns. Most tests go through FrontView, whose fixed camera makes pixel positions
 * easy to work out by hand, and read the result through At. The others set their own camera or let
 * FitCamera choose one after the mesh is added. Together they cover coverage, colour, depth,
 * outline, shadow, near-plane clipping, framing and repeatability.
 */
using System.Numerics;
using Snacklift.Engine.Graphics;
using Snacklift.Engine.Scene;
using Snacklift.Engine.World;
using Snacklift.Game.Content.Art.Rendering;
using Snacklift.Game.Content.Art;

namespace Snacklift.Game.Tests.Content.Art.Rendering;

public sealed class MeshSnapshotTests
{
    /// <summary>
    /// Each colour is strong in one channel and weak in the other, so a threshold of 150 on R or B
    /// tells which box a pixel shows.
    /// </summary>
    private static readonly Color Red = new(0.9f, 0.1f, 0.1f);
    private static readonly Color Blue = new(0.1f, 0.2f, 0.9f);

    /// <summary>A box 1 wide seen straight from the front, filling the middle half of a 64-pixel picture.</summary>
    private static MeshSnapshot FrontView(Mesh mesh, Matrix4x4? model = null)
    {
        // Orthographic size 1 reaches one unit up and down from the centre, so 2 units fill 64
        // pixels and one unit is 32. A unit box covers pixels 16 to 48 on both axes, and the
        // expected positions in the tests follow from that.
        var snapshot = new MeshSnapshot(64, 64)
        {
            Camera = new SnapshotCamera(new Vector3(0, 0, 5), Vector3.Zero, Orthographic: true, OrthographicSize: 1f),
        };
        return snapshot.Add(mesh, model ?? Matrix4x4.Identity);
    }

    private static Mesh Box(Color color, float size = 1f) => new MeshBuilder().Box(size, size, size).Paint(color).Build("box");

    /// <summary>
    /// Rows run from the top down, four bytes a pixel. The width must be passed for any picture
    /// that is not 64 wide, or the wrong pixel is read.
    /// </summary>
    private static (byte R, byte G, byte B, byte A) At(byte[] rgba, int x, int y, int width = 64)
    {
        var i = ((y * width) + x) * 4;
        return (rgba[i], rgba[i + 1], rgba[i + 2], rgba[i + 3]);
    }

    [Theory]
    [InlineData(32, 32, 255)]
    [InlineData(18, 18, 255)]
    [InlineData(45, 45, 255)]
    [InlineData(2, 2, 0)]
    [InlineData(32, 8, 0)]
    [InlineData(60, 32, 0)]
    public void A_box_is_opaque_inside_its_square_and_transparent_outside(int x, int y, byte alpha)
    {
        var pixels = FrontView(Box(Red)).Render();

        Assert.Equal(alpha, At(pixels, x, y).A);
    }

    [Fact]
    public void The_lit_face_keeps_the_hue_of_its_vertex_colour()
    {
        var (r, g, b, _) = At(FrontView(Box(Red)).Render(), 32, 32);

        // Ranges are used because lighting changes the brightness of the vertex colour.
        Assert.True(r > 150 && g < 60 && b < 60, $"Got ({r}, {g}, {b}).");
    }

    [Fact]
    public void Edges_are_smoothed_by_the_supersampling()
    {
        // The box's edge falls half way through a pixel column when moved by a quarter pixel of the view.
        var shift = Matrix4x4.CreateTranslation(1f / 64, 0, 0);
        // The shift of 1/64 unit is half a pixel at 32 pixels a unit, so the vertical edges fall
        // at 16.5 and 48.5 and columns 16 and 48 are half covered.
        var pixels = FrontView(Box(Red), shift).Render();

        var partial = Enumerable.Range(0, 64).Select(x => At(pixels, x, 32).A).Where(a => a is > 0 and < 255).ToArray();
        Assert.NotEmpty(partial);
    }

    [Fact]
    public void The_nearer_mesh_hides_the_farther_whatever_the_order_they_were_added()
    {
        // The camera stands at +Z, so moving the red box to Z = 1 brings it in front of the blue
        // one.
        var near = Matrix4x4.CreateTranslation(0, 0, 1);
        var farFirst = FrontView(Box(Blue, 1.5f)).Add(Box(Red), near).Render();
        var nearFirst = FrontView(Box(Red), near).Add(Box(Blue, 1.5f), Matrix4x4.Identity).Render();

        Assert.True(At(farFirst, 32, 32).R > 150);
        Assert.True(At(nearFirst, 32, 32).R > 150);
        // The blue box is 1.5 wide and covers 8 to 56, so pixel 14 lies on it but outside the red
        // box, which starts at 16.
        Assert.True(At(nearFirst, 14, 14).B > 150, "The bigger blue box shows around the red one.");
    }

    [Fact]
    public void The_outline_draws_ink_just_outside_the_silhouette_only()
    {
        var plain = FrontView(Box(Red));
        var outlined = FrontView(Box(Red));
        outlined.Outline = SnapshotOutline.Ink(3);

        var without = plain.Render();
        var with = outlined.Render();

        // Column 14 is two pixels left of the box's edge at 16, within the 3-pixel ring. Column 8
        // is well beyond it, and the centre must keep its colour.
        Assert.Equal(0, At(without, 14, 32).A);
        var ring = At(with, 14, 32);
        Assert.Equal(255, ring.A);
        Assert.Equal((HousePalette.Ink.RByte, HousePalette.Ink.GByte, HousePalette.Ink.BByte), (ring.R, ring.G, ring.B));
        Assert.Equal(0, At(with, 8, 32).A);
        Assert.Equal(At(without, 32, 32), At(with, 32, 32));
    }

    [Fact]
    public void The_contact_shadow_falls_on_the_ground_below_the_model_softly()
    {
        var mesh = new MeshBuilder().Sphere(0.5f, 16, 8).Paint(Red).Build("ball");
        var snapshot = new MeshSnapshot(64, 64) { Shadow = SnapshotShadow.Soft };
        snapshot.Add(mesh, Matrix4x4.Identity);
        snapshot.Camera = new SnapshotCamera(new Vector3(0, 3, 4), new Vector3(0, -0.3f, 0), FieldOfView: 40);
        var withShadow = snapshot.Render();
        // The same snapshot is rendered again with only the shadow removed, so any difference
        // between the pictures comes from the shadow.
        snapshot.Shadow = null;
        var without = snapshot.Render();

        // Just below the ball, on the ground, and far out to the side.
        var below = Enumerable.Range(0, 64).Select(y => (y, a: At(withShadow, 32, y).A)).Where(p => At(without, 32, p.y).A == 0 && p.a > 0).ToArray();
        // These are the rows of the centre column that have alpha only when the shadow is on, so
        // the ball itself is left out.
        Assert.NotEmpty(below);
        // The limit is 255 × 0.36 = 91.8, so a shadow alpha of 91 passes and 92 fails.
        Assert.All(below, p => Assert.True(p.a < 255 * 0.36f, $"Shadow alpha {p.a} at row {p.y} is darker than asked."));
        Assert.Equal(0, At(withShadow, 2, 60).A);
    }

    [Fact]
    public void A_floor_reaching_behind_the_eye_is_cut_at_the_near_plane_and_shows_only_below_the_horizon()
    {
        // The floor reaches 20 units each way from an eye one unit above it, so part of every long
        // triangle lies behind the camera and cannot be projected without clipping.
        var floor = new MeshBuilder().Plane(new Vector2(40, 40), 1).Paint(Blue).Build("floor");
        var snapshot = new MeshSnapshot(64, 64) { Camera = new SnapshotCamera(Vector3.Zero, new Vector3(0, -0.2f, -1), FieldOfView: 60) };
        var pixels = snapshot.Add(floor, Matrix4x4.CreateTranslation(0, -1, 0)).Render();

        Assert.All(Enumerable.Range(0, 64), x => Assert.Equal(255, At(pixels, x, 63).A));
        Assert.All(Enumerable.Range(0, 64), x => Assert.Equal(0, At(pixels, x, 0).A));
    }

    [Fact]
    public async Task The_same_input_gives_the_same_pixels_on_every_thread_and_they_show_the_outlined_ring()
    {
        var mesh = new MeshBuilder().Torus(0.4f, 0.15f).Paint(Red).Rotate(60, 20, 0).Build("ring");
        // Each call builds its own snapshot, but all of them share one mesh, so the parallel runs
        // also show that rendering leaves the mesh unchanged.
        byte[] Render() => new MeshSnapshot(48, 48) { Outline = SnapshotOutline.Ink(2), Shadow = SnapshotShadow.Soft }
            .Add(mesh, Matrix4x4.Identity).FitCamera(SnapshotCamera.ThreeQuarter).Render();

        var first = Render();
        var others = await Task.WhenAll(Enumerable.Range(0, 4).Select(_ => Task.Run(Render)));

        Assert.All(others, pixels => Assert.Equal(first, pixels));
        // Turns the running index into column and row: 100 becomes x = 4, y = 2.
        var all = Enumerable.Range(0, 48 * 48).Select(i => At(first, i % 48, i / 48, 48)).ToArray();
        var red = all.Count(p => p.A == 255 && p.R > 150 && p.G < 80 && p.B < 80);
        var ink = all.Count(p => p.A == 255 && (p.R, p.G, p.B) == (HousePalette.Ink.RByte, HousePalette.Ink.GByte, HousePalette.Ink.BByte));
        var clear = all.Count(p => p.A == 0);

        // Of the 2,304 pixels, the ring covers a good part in red, ringed with ink, with clear space around.
        Assert.InRange(red, 600, 1200);
        Assert.InRange(ink, 40, 400);
        Assert.InRange(clear, 600, 1400);
    }

    [Fact]
    public void Framing_keeps_the_whole_model_inside_the_margin()
    {
        var mesh = new MeshBuilder().Capsule(0.2f, 2f).Rotate(0, 0, 70).Paint(Blue).Build("stick");
        // FitCamera comes after Add because it frames what the snapshot already holds. The offset
        // shows that the model need not be at the origin.
        var pixels = new MeshSnapshot(64, 64).Add(mesh, Matrix4x4.CreateTranslation(5, 2, -3)).FitCamera(SnapshotCamera.ThreeQuarter, margin: 0.1f).Render();

        var opaque = Enumerable.Range(0, 64 * 64).Where(i => pixels[(i * 4) + 3] > 0).Select(i => (x: i % 64, y: i / 64)).ToArray();
        Assert.NotEmpty(opaque);
        // A margin of 0.1 is 6.4 of the 64 pixels, so the stick should begin near 6 and end near
        // 57. The two ranges mirror each other and leave a few pixels of play.
        Assert.InRange(opaque.Min(p => p.x), 4, 12);
        Assert.InRange(opaque.Max(p => p.x), 51, 59);
        Assert.All(opaque, p => Assert.InRange(p.y, 4, 59));
    }

    [Fact]
    public void An_object_brings_its_active_visible_renderers_placed_as_in_its_tree()
    {
        GameWorld.Bare();
        var root = GameObject.CreateTemplate("Model");
        var left = new GameObject("Left", root.Transform);
        left.Transform.LocalPosition = new Vector3(-0.6f, 0, 0);
        left.AddComponent<MeshRenderer>().Mesh = Box(Red, 0.5f);
        var right = new GameObject("Right", root.Transform);
        right.Transform.LocalPosition = new Vector3(0.6f, 0, 0);
        right.AddComponent<MeshRenderer>().Mesh = Box(Blue, 0.5f);
        var hidden = new GameObject("Hidden", root.Transform);
        hidden.AddComponent<MeshRenderer>().Mesh = Box(Blue, 0.5f);
        hidden.SetActive(false);
        // The root's own position must not count: the camera still looks at the origin, and the
        // boxes are expected there.
        root.Transform.LocalPosition = new Vector3(10, 0, 0);

        var snapshot = new MeshSnapshot(64, 64)
        {
            Camera = new SnapshotCamera(new Vector3(0, 0, 5), Vector3.Zero, Orthographic: true, OrthographicSize: 1f),
        };
        var pixels = snapshot.AddObject(root).Render();

        // The box centre at -0.6 falls at 32 - 0.6 × 32 = 12.8, and the right one at 51.2.
        Assert.True(At(pixels, 13, 32).R > 150, "The left box, as seen from the front, is on the picture's left.");
        Assert.True(At(pixels, 51, 32).B > 150);
        // The hidden box sits at the root and would cover this pixel if inactive objects were
        // drawn.
        Assert.Equal(0, At(pixels, 32, 32).A);
    }

    [Fact]
    public void A_picture_renders_lazily_with_the_snapshots_size()
    {
        var picture = FrontView(Box(Red)).ToPicture("test.box");

        Assert.Equal((64, 64), (picture.Width, picture.Height));
        Assert.Equal(64 * 64 * 4, picture.Pixels.Length);
    }
}
