using System.Numerics;
using Snacklift.Engine.Scene;
using Snacklift.Engine.World;

namespace Snacklift.Engine.Tests.World;

public sealed class ColliderTests
{
    // Rays along −Z from z = 10, at (x, y); a hit's distance is 10 − the z where it enters.
    public static TheoryData<string, float, float, float?> Boxes => new()
    {
        // A 2 × 2 × 2 box at the origin: its front face is at z = 1.
        { "plain, centre", 0f, 0f, 9f },
        { "plain, near the edge", 0.99f, -0.99f, 9f },
        { "plain, just outside", 1.01f, 0f, null },
        // Scaled 3× along x and moved 1 up through its centre offset: it covers x in −3..3, y in 0..2.
        { "scaled and offset, far out on x", 2.9f, 1.5f, 9f },
        { "scaled and offset, below", 0f, -0.2f, null },
        // Turned 45° about Z: the corner reaches x = √2 on the horizontal axis, but the square's
        // corner at (1, 1) is cut away.
        { "turned, corner on the axis", 1.35f, 0f, 9f },
        { "turned, cut-away corner", 0.95f, 0.95f, null },
    };

    [Theory]
    [MemberData(nameof(Boxes))]
    public void A_box_collider_is_hit_where_its_turned_and_scaled_box_is(string box, float x, float y, float? expected)
    {
        TestRuntime.Create();
        var collider = new GameObject("Box").AddComponent<BoxCollider>();
        collider.Size = new Vector3(2, 2, 2);
        if (box.StartsWith("scaled", StringComparison.Ordinal))
        {
            collider.Transform.LocalScale = new Vector3(3, 1, 1);
            collider.Center = new Vector3(0, 1, 0);
        }
        else if (box.StartsWith("turned", StringComparison.Ordinal))
        {
            collider.Transform.EulerAngles = new Vector3(0, 0, 45);
        }

        var hit = collider.Raycast(new Ray(new Vector3(x, y, 10), -Vector3.UnitZ), out var distance);

        Assert.Equal(expected is not null, hit);
        if (expected is { } d)
        {
            Assert.Equal(d, distance, 3);
        }
    }

    [Theory]
    [InlineData(0f, 0f, 1f, 8f)] // unit radius × scale 2: front at z = 2
    [InlineData(1.9f, 0f, 1f, 9.376f)] // 10 − √(4 − 1.9²)
    [InlineData(2.1f, 0f, 1f, null)]
    [InlineData(0f, 0f, -1f, null)] // looking away from the ball
    public void A_sphere_collider_grows_with_its_largest_scale_and_is_not_hit_from_behind(float x, float y, float towards, float? expected)
    {
        TestRuntime.Create();
        var sphere = new GameObject("Ball").AddComponent<SphereCollider>();
        sphere.Radius = 1;
        sphere.Transform.LocalScale = new Vector3(1, 2, 0.5f);

        var hit = sphere.Raycast(new Ray(new Vector3(x, y, 10), new Vector3(0, 0, -towards)), out var distance);

        Assert.Equal(expected is not null, hit);
        if (expected is { } d)
        {
            Assert.Equal(d, distance, 2);
        }
    }

    [Fact]
    public void A_ray_from_inside_a_shape_does_not_hit_it()
    {
        TestRuntime.Create();
        var box = new GameObject("Box").AddComponent<BoxCollider>();
        var ball = new GameObject("Ball").AddComponent<SphereCollider>();
        var ray = new Ray(Vector3.Zero, Vector3.UnitX);

        Assert.False(box.Raycast(ray, out _));
        Assert.False(ball.Raycast(ray, out _));
    }

    [Fact]
    public void The_world_raycast_finds_the_nearest_live_collider()
    {
        var runtime = TestRuntime.Create();
        var far = new GameObject("Far").AddComponent<BoxCollider>();
        var near = new GameObject("Near").AddComponent<SphereCollider>();
        near.Transform.Position = new Vector3(0, 0, 3);
        var ray = new Ray(new Vector3(0, 0, 10), -Vector3.UnitZ);

        Assert.True(runtime.World.Raycast(ray, out var hit));
        Assert.Same(near, hit.Collider);
        Assert.Equal(6.5f, hit.Distance, 3);
        Assert.Equal(new Vector3(0, 0, 3.5f), hit.Point);

        Assert.False(runtime.World.Raycast(ray, out _, maxDistance: 6f));

        near.Enabled = false;
        Assert.True(runtime.World.Raycast(ray, out hit));
        Assert.Same(far, hit.Collider);

        far.GameObject.SetActive(false);
        Assert.False(runtime.World.Raycast(ray, out _));
    }
}
