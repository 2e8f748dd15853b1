using System.Numerics;
using Snacklift.Engine.Scene;
using Snacklift.Engine.World;
using Snacklift.Game.Content.Scene;
using Snacklift.Game.Data;
using Snacklift.Game.GameControl;
using Snacklift.Game.Scene;

namespace Snacklift.Game.Tests.Content.Scene;

/// <summary>
/// The play scene's framing of a growing character, headless on the manual clock: the view eases
/// back after a conversion instead of jerking, and the room holds the character at every size.
/// </summary>
public sealed class SizeFramingTests
{
    private static GameWorld Loaded(float size)
    {
        var world = GameWorld.Create();
        var store = world.Store;
        store.SetInt("checkpoint_characterselection", 1);
        store.SetInt("tutorial_game_complete", 1);
        store.SetInt("tutorial_upgrade_complete", 1);
        store.SetInt("character_index", 1);
        store.SetFloat("char_scale", size);
        store.SetString("weight_currency", "5000");
        PlayScene.Entry.Load(world.Runtime);

        // No lifts: bites would make the character grow again meanwhile.
        world.Runtime.FindObjectOfType<Game.Ui.Hud.Panel_CurrentWeight>(includeInactive: true)!.GameObject.Destroy();
        world.Run(4);
        return world;
    }

    private static Camera MainCamera(GameWorld world) => world.Runtime.MainCamera!;

    /// <summary>How far the camera stands from the character's feet, in multiples of its place at size 1.</summary>
    private static float Framing(GameWorld world) =>
        MainCamera(world).Transform.Position.Length() / PlaySceneLayout.Camera.CamPoint.Length();

    [Fact]
    public void After_a_conversion_the_view_eases_back_without_a_jump()
    {
        var world = Loaded(6f);
        Assert.Equal(6f, Framing(world), 0.05f);

        HudRigless.Convert();
        var steps = new List<float>();
        var before = Framing(world);
        for (var i = 0; i < 180; i++)
        {
            world.Runtime.Step(GameWorld.Frame);
            var now = Framing(world);
            steps.Add((before - now) / 5f);
            before = now;
        }

        // Fractions of the whole way back (size 6 to 1) per 1/60 s frame.
        Assert.True(steps[0] < 0.005f, $"the first frame moves {steps[0]:P1} of the way");
        Assert.True(steps.Max() < 0.04f, $"a frame moves {steps.Max():P1} of the way");
        Assert.All(steps, s => Assert.True(s > -0.001f, "the view moves back and forth"));
        Assert.Equal(1f, Framing(world), 0.02f);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(3f)]
    [InlineData(6f)]
    [InlineData(12f)]
    [InlineData(40f)]
    public void The_room_stands_behind_a_fat_character_of_any_size_framed_as_at_size_1(float size)
    {
        var world = Loaded(size);
        var gamePlay = Runtime(world).FindObjectOfType<GamePlay>()!;
        var girl = gamePlay.girlCharacter;
        foreach (var mesh in girl.sizeSkinnedMeshes)
        {
            mesh.SetBlendShapeWeight(0, 0f);
            mesh.SetBlendShapeWeight(1, 100f);
        }

        var body = Bounds.Empty;
        foreach (var mesh in girl.sizeSkinnedMeshes.Where(m => m.Mesh!.Name != "Shadow"))
        {
            body = body.Encapsulate(mesh.WorldBounds);
        }

        Assert.Equal(size, gamePlay.pivot.LocalScale.X, 0.01f);
        // The back wall stays behind her: its face lies behind the back of the fat body.
        var wall = Runtime(world).ActiveScene.Find("World/Gym/Wall")!.GetComponent<MeshRenderer>()!.WorldBounds;
        Assert.True(wall.Max.Z < body.Min.Z, $"at size {size} the character's back at z {body.Min.Z:F2} is through the wall at {wall.Max.Z:F2}");

        // Framed as at size 1: the head below the top bar, the feet above the bottom panels.
        var camera = MainCamera(world);
        var head = camera.WorldToScreenPoint(new Vector3(0, body.Max.Y, 0)).Y / world.Runtime.Screen.Height;
        var feet = camera.WorldToScreenPoint(Vector3.Zero).Y / world.Runtime.Screen.Height;
        Assert.InRange(head, 0.2f, 0.4f);
        Assert.InRange(feet, 0.6f, 0.72f);
    }

    private static Engine.Running.Runtime Runtime(GameWorld world) => world.Runtime;

    /// <summary>Converts as the HUD's button does, outside the test framework's synchronization context (the coin burst awaits frames).</summary>
    private static class HudRigless
    {
        public static void Convert() => Tests.Ui.HudRig.AsTheGameDoes(() =>
        {
            GameManager.ConvertCurrency();
            return true;
        });
    }
}
