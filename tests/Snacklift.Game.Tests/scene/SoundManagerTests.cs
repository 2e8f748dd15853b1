/*
 * Checks how the shared sound manager comes into being and what its static play calls send to the
 * audio system. Most tests begin with World, which makes a fresh game world and collects its audio
 * commands in a list. InScene adds managers built from the template, and a stepped frame lets them
 * start before Instance is read.
 */
using System.Numerics;
using Snacklift.Engine.Audio;
using Snacklift.Engine.Scene;
using Snacklift.Game.Scene;

namespace Snacklift.Game.Tests.Scene;

public sealed class SoundManagerTests
{
    private static (GameWorld World, List<AudioCommand> Sounds) World()
    {
        var world = GameWorld.Create();
        var sounds = new List<AudioCommand>();
        // Subscribed before the test plays anything, so the list holds the commands in the order
        // they are issued.
        world.Runtime.Audio.CommandIssued += sounds.Add;
        return (world, sounds);
    }

    private static SoundManager InScene(string name, Vector3 at)
    {
        var copy = GameWorld.InstantiateTemplate(SoundManager.TemplatePath);
        copy.Name = name;
        copy.Transform.Position = at;
        return copy.GetRequiredComponent<SoundManager>();
    }

    [Fact]
    public void Of_two_sound_managers_in_a_scene_the_first_to_start_registers_and_the_second_destroys_its_object()
    {
        var (world, _) = World();
        var first = InScene("First", new Vector3(1, 2, 3));
        var second = InScene("Second", Vector3.Zero);

        // Both copies start within this one frame, so the order in which they were made decides
        // which of them registers.
        world.Runtime.Step(GameWorld.Frame);

        Assert.Same(first, SoundManager.Instance);
        Assert.True(second.GameObject.IsDestroyed);
        Assert.True(first.GameObject.KeepsAcrossLoads);
        // The second copy stands at the origin, so a position taken from the wrong manager would
        // show here.
        Assert.Equal(new Vector3(1, 2, 3), SoundManager.playPosition);
    }

    [Fact]
    public void A_click_before_any_sound_manager_exists_makes_one_from_the_template_and_plays()
    {
        var (_, sounds) = World();

        // No frame is stepped before the check, so the manager has to be made and the click played
        // inside this call.
        SoundManager.Play_Click();

        var click = Assert.Single(sounds);
        Assert.Equal((AudioCommandKind.PlaySource, "click"), (click.Kind, click.Clip?.Name));
        Assert.True(SoundManager.Instance.GameObject.KeepsAcrossLoads);
    }

    [Fact]
    public void Each_play_operation_plays_its_own_sound_and_the_coins_overlap_as_one_shots_at_70_percent()
    {
        var (world, sounds) = World();
        var manager = InScene("Sounds", new Vector3(0, 1, 0));
        world.Runtime.Step(GameWorld.Frame);

        SoundManager.Play_Swing();
        SoundManager.Play_Eating();
        SoundManager.Play_CoinCollection_1();
        SoundManager.Play_CoinCollection_1();
        SoundManager.Play_CoinCollection_2();

        Assert.Equal(["swing", "eating", "coin1", "coin1", "coin2"], sounds.Select(s => s.Clip!.Name));
        // Skipping swing and eating leaves the three coin commands, which must be one-shots issued
        // from the manager's own position.
        Assert.All(sounds.Skip(2), s => Assert.Equal((AudioCommandKind.OneShot, 0.7f, new Vector3(0, 1, 0)), (s.Kind, s.Volume, s.Position)));
        Assert.Same(manager, SoundManager.Instance);
    }

    [Fact]
    public void Without_the_template_asking_for_the_sound_manager_says_what_is_missing()
    {
        GameWorld.Bare();

        var error = Assert.Throws<InvalidOperationException>(SoundManager.Play_Click);

        Assert.Contains(SoundManager.TemplatePath, error.Message);
    }
}
