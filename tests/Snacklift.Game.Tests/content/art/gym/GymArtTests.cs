/*
 * Builds the gym and the boy in a bare world and checks their geometry with numbers instead of
 * rendered pictures. One test compares renderer boxes with the space kept for the character. The
 * other places a camera by GymArt.SuggestedCamera and projects points of the character onto a 540
 * by 960 screen.
 */
using System.Numerics;
using Snacklift.Engine.Scene;
using Snacklift.Engine.World;
using Snacklift.Game.Content.Art.Characters;
using Snacklift.Game.Content.Art.Gym;

namespace Snacklift.Game.Tests.Content.Art.Gym;

/// <summary>The gym: its light, the space it leaves for the character, and the suggested camera framing.</summary>
public sealed class GymArtTests
{
    [Fact]
    public void The_light_comes_from_the_upper_left_in_front_and_the_room_leaves_the_character_room()
    {
        var world = GameWorld.Bare();
        var gym = GymArt.Build(new GameObject("World").Transform);

        // Travelling right (screen right is +X from the camera at +Z), down and away from the camera.
        var d = gym.Light.Direction;
        Assert.True(d.X > 0.2f && d.Y < -0.4f && d.Z < -0.2f, $"light towards {d}");
        Assert.Contains(gym.Light, world.Runtime.World.Lights);

        // The box starts just above zero, so a floor with its top at height 0 does not count as an
        // obstacle.
        var clear = new Bounds(new Vector3(-0.45f, 0.005f, -0.45f), new Vector3(0.45f, 1.4f, 0.45f));
        var renderers = new List<MeshRenderer>();
        gym.Root.GetComponentsInChildren(renderers);
        // Guards the loop below, which would pass without checking anything on an empty list.
        Assert.True(renderers.Count > 10);
        foreach (var renderer in renderers)
        {
            var b = renderer.WorldBounds;
            // Boxes overlap only if they do so on all three axes. The strict comparisons let boxes
            // that merely touch pass.
            var overlaps = b.Min.X < clear.Max.X && b.Max.X > clear.Min.X && b.Min.Y < clear.Max.Y && b.Max.Y > clear.Min.Y
                && b.Min.Z < clear.Max.Z && b.Max.Z > clear.Min.Z;
            Assert.False(overlaps, $"{renderer.GameObject.Name} stands where the character does");
        }
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(6f)]
    public void The_suggested_camera_frames_the_character_between_the_HUD_bars_at_any_size(float size)
    {
        var world = GameWorld.Bare();
        world.Runtime.Screen.Width = 540;
        world.Runtime.Screen.Height = 960;
        var pivot = new GameObject("SizePivot").Transform;
        pivot.LocalScale = new Vector3(size);
        var model = CharacterArt.Build(CharacterKind.Boy, pivot);
        foreach (var mesh in model.SizeMeshes)
        {
            mesh.SetBlendShapeWeight(0, 0f);
            mesh.SetBlendShapeWeight(1, 100f);
        }

        world.Run(GameWorld.Frame);
        var framing = GymArt.SuggestedCamera;
        var camera = new GameObject("Camera").AddComponent<Camera>();
        camera.FieldOfView = framing.FieldOfView;
        // Camera point and target both scale with the character, so the view angle stays the same
        // and one set of screen ranges fits sizes 1 and 6.
        camera.Transform.Position = framing.CamPoint * size;
        camera.Transform.LookAt(framing.LookAt * size);

        // The HUD covers the top 15 % and the bottom 30 %; the name and weight labels need about 10 % above the head.
        var head = camera.WorldToScreenPoint(model.HeadTop.Position).Y / 960f;
        var feet = camera.WorldToScreenPoint(Vector3.Zero).Y / 960f;
        // Screen Y grows downwards. The lower limit 0.25 is the 15 % bar plus 10 % for labels, and
        // the feet's upper limit 0.7 leaves the bottom 30 % free.
        Assert.InRange(head, 0.25f, 0.38f);
        Assert.InRange(feet, 0.6f, 0.7f);

        var shadow = model.SizeMeshes.Single(m => m.Mesh!.Name == "Shadow").WorldBounds;
        // The shadow's box gives the body's width, measured at half the size in height and at
        // depth 0. The limits leave 20 pixels on either side of the 540.
        var left = camera.WorldToScreenPoint(shadow.Min with { Y = 0.5f * size, Z = 0f }).X;
        var right = camera.WorldToScreenPoint(shadow.Max with { Y = 0.5f * size, Z = 0f }).X;
        Assert.True(left > 20 && right < 520, $"a fat body spans {left}..{right} px");
    }
}
