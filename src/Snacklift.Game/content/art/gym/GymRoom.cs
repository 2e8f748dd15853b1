using System.Numerics;
using Snacklift.Engine.Graphics;
using Snacklift.Engine.Randomness;
using Snacklift.Engine.World;

namespace Snacklift.Game.Content.Art.Gym;

/// <summary>
/// The room's shell: a wooden plank floor running towards the camera, the back wall's darker dado
/// with a cream rail and skirting, and the coral rubber mat the character stands on. The mint wall
/// above the dado is the camera's backdrop (see <see cref="GymArt.WallColor"/>): a flat wall
/// filling half the screen costs a software renderer dearly and looks the same. The room is much
/// larger than the first view, because the camera backs away as the character grows.
/// </summary>
internal static class GymRoom
{
    /// <summary>Height of the floor's top; the mat's top is at 0, where the character stands.</summary>
    public const float FloorTop = -0.015f;

    /// <summary>The back wall's face.</summary>
    public const float WallZ = -1.6f;

    public const float DadoHeight = 0.72f;

    private const float HalfWidth = 15f;
    private const float FrontZ = 32f;
    private const float PlankWidth = 0.26f;
    private const float Seam = 0.012f;

    /// <summary>The part of the floor laid as separate planks with seams: what the first views show.</summary>
    private const float NearHalfWidth = 4f;
    private const float NearFrontZ = 6f;

    private static readonly Color FarWood = Color.Lerp(GymPalette.WoodLight, GymPalette.WoodDark, 0.45f);

    public static Mesh Floor()
    {
        var random = new SeededRandom(1701);
        var b = new MeshBuilder();
        var columns = (int)(2 * HalfWidth / PlankWidth);
        for (var c = 0; c < columns; c++)
        {
            var x = -HalfWidth + ((c + 0.5f) * PlankWidth);
            var near = MathF.Abs(x) < NearHalfWidth;
            var farFrom = near ? NearFrontZ : WallZ;
            if (near)
            {
                // Near the character: planks of staggered lengths with seams between them.
                var z = WallZ - random.Range(0f, 1.6f);
                while (z < NearFrontZ)
                {
                    var length = random.Range(1.3f, 2.5f);
                    var start = MathF.Max(z, WallZ);
                    var end = MathF.Min(z + length, NearFrontZ);
                    if (end - start > 0.05f)
                    {
                        var tint = 1f + random.Range(-0.035f, 0.035f);
                        b.Plane(new Vector2(PlankWidth - Seam, end - start - Seam)).Paint(Wood(random.Range(0, 3)).Scaled(tint))
                            .Translate(x, FloorTop, (start + end) / 2);
                    }

                    z += length;
                }
            }

            // Further out, seen only from far away: one board per column, in calmer tones so it does not shimmer.
            var tone = Color.Lerp(Wood(random.Range(0, 3)), FarWood, 0.6f);
            b.Plane(new Vector2(PlankWidth, FrontZ - farFrom)).Paint(tone).Translate(x, FloorTop, (FrontZ + farFrom) / 2);
        }

        // What shows through the seams, and the floor beyond the boards: last, so the depth test
        // skips them under the boards (software rendering pays for every shaded pixel).
        b.Box(new Vector3(2 * NearHalfWidth, 0.1f, NearFrontZ - WallZ)).Paint(GymPalette.WoodSeam).Translate(0f, FloorTop - 0.052f, (NearFrontZ + WallZ) / 2)
            .Box(new Vector3(400f, 0.1f, 300f)).Paint(FarWood).Translate(0f, FloorTop - 0.07f, WallZ + 150f);
        return b.Build("GymFloor");
    }

    private static Color Wood(int tone) => tone switch
    {
        0 => GymPalette.WoodLight,
        1 => GymPalette.WoodDark,
        _ => Color.Lerp(GymPalette.WoodLight, GymPalette.WoodDark, 0.5f),
    };

    public static Mesh Wall()
    {
        var width = 2 * HalfWidth;
        return new MeshBuilder()
            .Box(new Vector3(width, DadoHeight, 0.03f)).Paint(GymPalette.Dado).Translate(0f, DadoHeight / 2 + FloorTop, WallZ + 0.015f)
            .RoundedBox(new Vector3(width, 0.045f, 0.05f), 0.015f, 1).Paint(GymPalette.Cream).Translate(0f, DadoHeight + FloorTop, WallZ + 0.025f)
            .RoundedBox(new Vector3(width, 0.09f, 0.045f), 0.01f, 1).Paint(GymPalette.Cream).Translate(0f, 0.045f + FloorTop, WallZ + 0.03f)

            // Paler bands high up, seen once the character has grown.
            .Box(new Vector3(width, 0.5f, 0.02f)).Paint(Color.Lerp(GymPalette.Wall, GymPalette.Cream, 0.45f)).Translate(0f, 5.2f, WallZ + 0.01f)
            .Box(new Vector3(width, 1.2f, 0.02f)).Paint(Color.Lerp(GymPalette.Wall, GymPalette.Cream, 0.45f)).Translate(0f, 19.5f, WallZ + 0.01f)
            .Build("GymWall");
    }

    /// <summary>The rubber mat: coral with a darker rim, its top at 0.</summary>
    public static Mesh Mat()
    {
        var size = new Vector3(1.5f, 0.02f, 1.05f);
        return new MeshBuilder()
            .RoundedBox(size, 0.01f, 2).Paint(GymPalette.MatEdge).Translate(0f, -0.011f, 0f)
            .RoundedBox(new Vector3(size.X - 0.07f, 0.006f, size.Z - 0.07f), 0.003f, 1).Paint(GymPalette.Mat).Translate(0f, -0.0015f, 0f)
            .Build("GymMat");
    }
}
