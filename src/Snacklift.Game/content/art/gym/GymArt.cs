using System.Numerics;
using Snacklift.Engine.Graphics;
using Snacklift.Engine.Scene;
using Snacklift.Engine.World;

namespace Snacklift.Game.Content.Art.Gym;

/// <summary>
/// The play scene's room: a small, bright candy gym seen from the front. The character stands on
/// the mat at the origin; the window, posters and props frame it in the portrait view, and more of
/// the room shows as the camera backs away from a growing character.
/// </summary>
public static class GymArt
{
    /// <summary>
    /// A camera framing for the play scene at size 1: the character in the band between the HUD's top
    /// bar (about 15 % of the screen) and its bottom panels (about 30 %), with room above the head
    /// for the name and weight labels, and a fully fat character still inside the width.
    /// </summary>
    public static readonly CameraFraming SuggestedCamera = new(new Vector3(0f, 1.3f, 4.6f), new Vector3(0f, 0.48f, 0f), 38f);

    /// <summary>
    /// The wall's mint above the dado. The wall there is the camera's backdrop, not a mesh: give the
    /// play camera this background colour. With the scene lighting set here the backdrop then
    /// matches a lit wall.
    /// </summary>
    public static readonly Color WallColor = GymPalette.Wall;

    /// <summary>Light from the upper left of the screen, from in front: travels right, down and away from the camera.</summary>
    public static readonly Vector3 LightDirection = Vector3.Normalize(new Vector3(0.45f, -0.65f, -0.6f));

    /// <summary>Builds the room, its light and the scene's ambient light under <paramref name="parent"/>.</summary>
    public static GymModel Build(Transform parent)
    {
        var root = new GameObject("Gym", parent);
        var t = root.Transform;
        var wall = GymRoom.WallZ;
        var floor = GymRoom.FloorTop;
        Place(t, "Window", GymWallDecor.Window(new Vector2(0.78f, 0.66f)), new Vector3(-0.7f, 1.32f, wall + 0.01f));
        Place(t, "WindowFar", GymWallDecor.Window(new Vector2(1.1f, 0.9f)), new Vector3(-2.7f, 1.55f, wall + 0.01f));
        Place(t, "PosterDumbbell", GymWallDecor.Poster(new Vector2(0.42f, 0.56f), GymPalette.Sunshine, PosterPicture.Dumbbell, GymPalette.Grape), new Vector3(0.72f, 1.3f, wall + 0.01f));
        Place(t, "PosterStar", GymWallDecor.Poster(new Vector2(0.5f, 0.5f), GymPalette.Grape, PosterPicture.Star, GymPalette.Sunshine), new Vector3(1.75f, 1.45f, wall + 0.01f));
        Place(t, "PosterHeart", GymWallDecor.Poster(new Vector2(0.6f, 0.8f), GymPalette.Sky, PosterPicture.Heart, GymPalette.Mat), new Vector3(-4.4f, 1.7f, wall + 0.01f));
        Place(t, "PosterBolt", GymWallDecor.Poster(new Vector2(0.9f, 1.2f), GymPalette.Mat, PosterPicture.Bolt, GymPalette.Sunshine), new Vector3(3.4f, 2.2f, wall + 0.01f));
        // Beside the middle, so the name and score labels over the character never cover it.
        Place(t, "Clock", GymWallDecor.Clock(0.17f), new Vector3(0.72f, 1.84f, wall + 0.02f));

        // High up, for a grown character: tall windows, a big star, a giant clock.
        Place(t, "WindowHighLeft", GymWallDecor.Window(new Vector2(2.2f, 3f)), new Vector3(-5.5f, 8.2f, wall + 0.01f));
        Place(t, "WindowHighRight", GymWallDecor.Window(new Vector2(2.2f, 3f)), new Vector3(5.5f, 8.2f, wall + 0.01f));
        Place(t, "PosterBig", GymWallDecor.Poster(new Vector2(2.4f, 2.4f), GymPalette.Grape, PosterPicture.Star, GymPalette.Sunshine), new Vector3(-1.4f, 8.6f, wall + 0.01f));
        Place(t, "PosterDumbbellBig", GymWallDecor.Poster(new Vector2(2.6f, 1.8f), GymPalette.Sunshine, PosterPicture.Dumbbell, GymPalette.Mat), new Vector3(2.2f, 4.0f, wall + 0.01f));
        Place(t, "ClockBig", GymWallDecor.Clock(1.1f), new Vector3(1.9f, 9.2f, wall + 0.02f));
        Place(t, "WindowHugeLeft", GymWallDecor.Window(new Vector2(4f, 5.5f)), new Vector3(-9f, 14f, wall + 0.01f));
        Place(t, "WindowHugeRight", GymWallDecor.Window(new Vector2(4f, 5.5f)), new Vector3(9f, 14f, wall + 0.01f));
        Place(t, "PosterBoltHuge", GymWallDecor.Poster(new Vector2(3.6f, 4.8f), GymPalette.Mat, PosterPicture.Bolt, GymPalette.Sunshine), new Vector3(-6.5f, 5.6f, wall + 0.01f));
        Place(t, "PosterHeartBig", GymWallDecor.Poster(new Vector2(1.8f, 2.4f), GymPalette.Sky, PosterPicture.Heart, GymPalette.Mat), new Vector3(-3.2f, 4.2f, wall + 0.01f));

        Place(t, "DumbbellRack", GymProps.DumbbellRack(), new Vector3(1.05f, floor, wall + 0.25f));
        Place(t, "Plant", GymProps.Plant(0.9f), new Vector3(-1.25f, floor, wall + 0.3f));
        Place(t, "PlantSill", GymProps.Plant(0.28f), new Vector3(-0.48f, 0.98f, wall + 0.06f));
        Place(t, "Bench", GymProps.Bench(), new Vector3(-2.2f, floor, -0.2f), yaw: 25f);
        Place(t, "Kettlebell", GymProps.Kettlebell(GymPalette.Sunshine), new Vector3(0.78f, floor, 0.45f), yaw: -20f);
        Place(t, "KettlebellSmall", GymProps.Kettlebell(GymPalette.Grape), new Vector3(0.98f, floor, 0.25f), yaw: 30f, scale: 0.75f);
        Place(t, "WaterBottle", GymProps.WaterBottle(), new Vector3(-0.85f, floor, 0.3f));
        Place(t, "Plates", GymProps.PlateStack(), new Vector3(2.3f, floor, -0.8f));
        Place(t, "RackFar", GymProps.DumbbellRack(), new Vector3(-3.6f, floor, wall + 0.25f), scale: 1.2f);

        // The large surfaces last: drawn after what stands in front of them, their hidden parts cost nothing.
        Place(t, "Mat", GymRoom.Mat(), Vector3.Zero);
        Place(t, "Floor", GymRoom.Floor(), Vector3.Zero);
        Place(t, "Wall", GymRoom.Wall(), Vector3.Zero);

        var light = Lighting(root);
        return new GymModel(root, light);
    }

    private static DirectionalLight Lighting(GameObject root)
    {
        var sun = new GameObject("Sun", root.Transform).AddComponent<DirectionalLight>();
        sun.Color = Color.FromHex("#FFF4E0");
        sun.Intensity = 0.85f;
        sun.Transform.Rotation = Transform.LookRotation(LightDirection, Vector3.UnitY);

        // Warm from the floor, cool from above: the candy-gym hemisphere.
        var lighting = root.Runtime.World.Lighting;
        lighting.AmbientColor = Color.FromHex("#FFF1E6");
        lighting.AmbientIntensity = 0.45f;
        lighting.SkyColor = Color.FromHex("#EAF6FF");
        // The backdrop's lower half mixes this with the camera's mint: warm, like the lit wall it stands for.
        lighting.HorizonColor = Color.FromHex("#CADFB1");
        lighting.GroundColor = Color.FromHex("#E8C9A8");
        return sun;
    }

    private static void Place(Transform parent, string name, Mesh mesh, Vector3 at, float yaw = 0f, float scale = 1f)
    {
        var part = new GameObject(name, parent);
        part.Transform.LocalPosition = at;
        part.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * (MathF.PI / 180f));
        part.Transform.LocalScale = new Vector3(scale);
        part.AddComponent<MeshRenderer>().Mesh = mesh;
    }
}
