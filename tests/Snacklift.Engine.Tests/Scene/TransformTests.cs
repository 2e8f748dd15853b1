/*
 * Checks placement arithmetic: Euler angles, parenting, look-at, spherical interpolation, anchored
 * rectangles and world positions after a destroy. Most cases set a few values on fresh objects and
 * compare the resulting world or local vectors with figures worked out by hand. The tests that
 * need objects create a runtime first, even when they discard it, because the GameObject
 * constructor is handed none. The angle round trips and the Slerp cases call the static helpers
 * directly.
 */
using System.Numerics;
using Snacklift.Engine.Mathematics;
using Snacklift.Engine.Scene;

namespace Snacklift.Engine.Tests.Scene;

public sealed class TransformTests
{
    /// <summary>
    /// Compares by straight-line distance, since rotations and scales leave small rounding errors
    /// that exact equality would reject.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    /// <summary>
    /// The rows fix the sign rules: unrotated forward is +Z, a yaw of 90 turns it to +X, and a
    /// pitch of -90 tips it up to +Y.
    /// </summary>
    [Theory]
    [InlineData(0, 90, 0, 1, 0, 0)]
    [InlineData(0, -90, 0, -1, 0, 0)]
    [InlineData(-90, 0, 0, 0, 1, 0)]
    [InlineData(0, 180, 0, 0, 0, -1)]
    public void Euler_angles_turn_the_forward_axis_as_documented(float x, float y, float z, float fx, float fy, float fz)
    {
        _ = TestRuntime.Create();
        var t = new GameObject().Transform;
        t.EulerAngles = new Vector3(x, y, z);
        Near(new Vector3(fx, fy, fz), t.Forward);
    }

    /// <summary>
    /// Several angle triples can describe one rotation, so the rows use triples that read back
    /// unchanged. Their pitches stay within 90 degrees of level, 350 counting as -10.
    /// </summary>
    [Theory]
    [InlineData(10, 20, 30)]
    [InlineData(0, 315, 0)]
    [InlineData(350, 45, 5)]
    [InlineData(80, 200, 100)]
    public void Euler_angles_read_back_in_0_to_360(float x, float y, float z)
    {
        var back = Angles.FromRotation(Angles.ToRotation(new Vector3(x, y, z)));
        // The tolerance is wider than the default because these are degrees that have been through
        // a rotation and back.
        Near(new Vector3(x, y, z), back, 1e-2f);
    }

    [Fact]
    public void Negative_yaw_reads_back_as_its_positive_equivalent()
    {
        var back = Angles.FromRotation(Angles.ToRotation(new Vector3(0, -50, 0)));
        Assert.Equal(310f, back.Y, 2);
    }

    [Fact]
    public void Attaching_keeps_the_world_placement_or_the_local_values_as_asked()
    {
        _ = TestRuntime.Create();
        var parent = new GameObject("parent").Transform;
        parent.Position = new Vector3(10, 0, 0);
        parent.LocalScale = new Vector3(2, 2, 2);
        parent.EulerAngles = new Vector3(0, 90, 0);
        var child = new GameObject("child").Transform;
        child.Position = new Vector3(1, 2, 3);

        // The parent is scaled by 2, so keeping the child's world size at 1 means its local scale
        // must become 0.5.
        child.SetParent(parent, worldPositionStays: true);
        Near(new Vector3(1, 2, 3), child.Position);
        Near(Vector3.One, child.LossyScale);

        var other = new GameObject("other").Transform;
        other.LocalPosition = new Vector3(1, 0, 0);
        other.SetParent(parent, worldPositionStays: false);
        Near(new Vector3(1, 0, 0), other.LocalPosition);
        // Local (1, 0, 0) doubles to (2, 0, 0), the yaw of 90 turns that to (0, 0, -2), and the
        // parent's position adds 10 on X.
        Near(new Vector3(10, 0, -2), other.Position);
    }

    [Fact]
    public void Look_at_points_the_forward_axis_at_the_target()
    {
        _ = TestRuntime.Create();
        var t = new GameObject().Transform;
        t.Position = new Vector3(0, 1, 0);
        t.LookAt(new Vector3(3, 1, 4));
        // The offset to the target is (3, 0, 4) with length 5, giving (0.6, 0, 0.8). Both points
        // are at the same height, so up stays vertical.
        Near(new Vector3(0.6f, 0, 0.8f), t.Forward);
        Near(Vector3.UnitY, t.Up);
    }

    [Fact]
    public void A_parent_cannot_become_its_own_descendant()
    {
        _ = TestRuntime.Create();
        var a = new GameObject("a").Transform;
        var b = new GameObject("b", a).Transform;
        // Since b is already under a, this would close a loop in the hierarchy.
        Assert.Throws<InvalidOperationException>(() => a.SetParent(b));
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(0.5f, 2f)]
    [InlineData(1f, 3f)]
    [InlineData(2f, 3f)]
    public void Slerp_of_uniform_sizes_moves_the_length_linearly(float t, float expected)
    {
        // Both vectors point the same way, an angle of zero, where the usual formula would divide
        // by zero. The last row shows t held to 1: 2 gives the same result as 1.
        var result = VectorMath.Slerp(Vector3.One, new Vector3(3, 3, 3), t);
        Near(Vector3.One * expected, result);
    }

    [Fact]
    public void Slerp_turns_along_the_arc()
    {
        var half = VectorMath.Slerp(Vector3.UnitX, Vector3.UnitZ * 2, 0.5f);
        // Direction and length are interpolated separately: 45 degrees between the axes, and 1.5
        // halfway from 1 to 2. A straight blend would be only about 1.12 long.
        Near(Vector3.Normalize(new Vector3(1, 0, 1)) * 1.5f, half);
    }

    [Fact]
    public void A_rect_follows_its_anchors_inside_its_parent()
    {
        _ = TestRuntime.Create();
        var canvas = GameObject.CreateUi("canvas").RectTransform!;
        canvas.Place(Vector2.Zero, Vector2.Zero, new Vector2(1080, 1920));
        var bar = GameObject.CreateUi("bar", canvas).RectTransform!;
        bar.Stretch(left: 40, top: 100, right: 40, bottom: 1720);
        var button = GameObject.CreateUi("button", bar).RectTransform!;
        button.Place(new Vector2(1, 0.5f), new Vector2(-10, 0), new Vector2(80, 60));

        // Width is 1080 - 40 - 40 and height is 1920 - 100 - 1720. Y counts downwards from the
        // top, so the bar's centre is at 100 + 50 = 150.
        Assert.Equal(new Vector2(1000, 100), bar.Size);
        Near(new Vector3(540, 150, 0), bar.Position);
        // The anchor is the middle of the bar's right edge, x = 40 + 1000 = 1040, and the offset
        // of -10 gives 1030.
        Near(new Vector3(1030, 150, 0), button.Position);

        button.Position = new Vector3(900, 150, 0);
        // Setting the world position is turned back into an offset from the same anchor: 900 -
        // 1040 = -140.
        Assert.Equal(new Vector2(-140, 0), button.AnchoredPosition);
    }

    [Fact]
    public void A_world_matrix_handed_on_by_a_destroyed_object_shows_the_next_objects_placement()
    {
        var runtime = TestRuntime.Create();
        var parent = new GameObject("parent").Transform;
        parent.LocalPosition = new Vector3(5, 0, 0);
        var gone = new GameObject("gone", parent).Transform;
        gone.LocalPosition = new Vector3(1, 0, 0);
        // Reading the position before the destroy gets it worked out; a leftover of it would later
        // put the next object at x = 6 instead of 5.
        Near(new Vector3(6, 0, 0), gone.Position);

        runtime.Destroy(gone.GameObject);
        var next = new GameObject("next", parent).Transform;
        next.LocalPosition = new Vector3(0, 2, 0);
        Near(new Vector3(5, 2, 0), next.Position);

        // The destroyed object, now on its own, still reads its own placement and moves as told.
        Near(new Vector3(1, 0, 0), gone.Position);
        gone.LocalPosition = new Vector3(0, 0, 3);
        Near(new Vector3(0, 0, 3), gone.Position);
        // Moving the destroyed object must leave the new one alone, so the two cannot be sharing
        // one matrix.
        Near(new Vector3(5, 2, 0), next.Position);
    }
}
