/*
 * Covers the two ways DataManager.Instance comes about: a scene component registers itself when it
 * starts, or the first request makes one from a template. Whichever is first stays, and a later
 * component destroys its own object.
 */
using Snacklift.Engine.Scene;
using Snacklift.Game.Data;

namespace Snacklift.Game.Tests.Data;

public sealed class DataManagerRegistrationTests
{
    [Fact]
    public void A_data_manager_of_the_scene_registers_itself_when_it_starts_and_survives_scene_loads()
    {
        var world = GameWorld.Create();
        var scene = new GameObject("Data").AddComponent<DataManager>();

        // The step lets the component start and register. Reading Instance before it would make
        // one from the template, and the scene's component would then be the one to go.
        world.Runtime.Step(GameWorld.Frame);
        world.Runtime.LoadScene("Next", () => { });

        Assert.Same(scene, DataManager.Instance);
        Assert.False(scene.IsDestroyed);
    }

    [Fact]
    public void Asked_for_early_the_instance_is_made_from_the_template_and_a_later_scene_data_manager_destroys_itself()
    {
        var world = GameWorld.Create();

        var made = DataManager.Instance;
        var scene = new GameObject("Data").AddComponent<DataManager>();
        world.Runtime.Step(GameWorld.Frame);

        Assert.Same(made, DataManager.Instance);
        Assert.True(made.GameObject.KeepsAcrossLoads);
        Assert.True(scene.GameObject.IsDestroyed);
        Assert.NotEmpty(made.root_WeightData.WeightData);
    }

    [Fact]
    public void Without_the_template_asking_for_the_instance_says_what_is_missing()
    {
        GameWorld.Bare();

        var error = Assert.Throws<InvalidOperationException>(() => DataManager.Instance);

        Assert.Contains("Prefebs/DataManager", error.Message);
    }
}
