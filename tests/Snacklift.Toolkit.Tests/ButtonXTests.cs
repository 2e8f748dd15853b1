/*
 * Checks when a button with a collider calls its listeners, by moving a simulated pointer over an
 * orthographic view in which ColliderKit.Pixel turns world units into pixels. Each pointer call
 * also steps the runtime, so the counts read after it include that frame. The button sits at the
 * origin.
 */
using System.Numerics;
using Snacklift.Engine.Scene;
using Snacklift.Engine.World;

namespace Snacklift.Toolkit.Tests;

public sealed class ButtonXTests
{
    [Theory]
    [InlineData(ButtonX.type.click, "released over it", 0, 1)]
    [InlineData(ButtonX.type.click, "released elsewhere", 0, 0)]
    [InlineData(ButtonX.type.down, "released over it", 1, 1)]
    [InlineData(ButtonX.type.down, "released elsewhere", 1, 1)]
    public void A_collider_button_performs_on_its_trigger(ButtonX.type trigger, string release, int afterDown, int afterRelease)
    {
        var world = new ToolkitWorld();
        ColliderKit.Camera(world);
        var button = new GameObject("Button").AddComponent<ButtonX>();
        button.GameObject.AddComponent<BoxCollider>();
        button.trigger = trigger;
        var performed = new List<string>();
        button.perfom.AddListener(() => performed.Add("a"));
        button.perfom.AddListener(() => performed.Add("b"));

        world.Pointer(ColliderKit.Pixel(0, 0), held: true);
        // Both listeners add an entry per performance, so half the count is the number of
        // performances.
        var downCount = performed.Count / 2;
        world.Pointer(release == "released over it" ? ColliderKit.Pixel(0.3f, 0.3f) : ColliderKit.Pixel(2, 2), held: false);

        Assert.Equal((afterDown, afterRelease), (downCount, performed.Count / 2));
        // The halving above would hide an odd entry; here a lone last entry fails, as does a pair
        // in the wrong order.
        Assert.All(performed.Chunk(2), pair => Assert.Equal(["a", "b"], pair));
    }

    [Fact]
    public void A_press_that_began_off_the_button_does_not_click_it_when_released_over_it()
    {
        var world = new ToolkitWorld();
        ColliderKit.Camera(world);
        var button = new GameObject("Button").AddComponent<ButtonX>();
        button.GameObject.AddComponent<SphereCollider>().Radius = 1;
        var clicks = 0;
        button.perfom.AddListener(() => clicks++);

        // The press starts 3 units from the centre of a sphere of radius 1, then slides onto it
        // while still held.
        world.Pointer(ColliderKit.Pixel(3, 0), held: true);
        world.Pointer(ColliderKit.Pixel(0, 0), held: true);
        world.Pointer(ColliderKit.Pixel(0, 0), held: false);

        Assert.Equal(0, clicks);
        Assert.Equal(Vector3.Zero, button.Transform.Position);
    }
}
