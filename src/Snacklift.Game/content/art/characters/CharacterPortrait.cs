using System.Numerics;
using Snacklift.Engine.Graphics;
using Snacklift.Engine.Scene;
using Snacklift.Engine.World;
using Snacklift.Game.Content.Art.Rendering;

namespace Snacklift.Game.Content.Art.Characters;

/// <summary>
/// A character's picture for the selection panel: the whole figure at neutral weight, waving with
/// the right hand, seen from the front a little from the side, with an ink outline and a soft
/// shadow. Drawn with <see cref="MeshSnapshot"/> from a model built inside a template, so nothing
/// shows in the scene.
/// </summary>
internal static class CharacterPortrait
{
    public const int Width = 320;
    public const int Height = 400;

    /// <summary>From the front, a little to the character's left and above (towards the eye).</summary>
    private static readonly Vector3 View = new(0.28f, 0.22f, 1f);

    private static readonly Vector3 WaveArm = new(-14f, 0f, -108f);
    private static readonly Vector3 WaveForearm = new(0f, 0f, -48f);
    private static readonly Vector3 WaveHead = new(-4f, -6f, 6f);

    /// <param name="kind">Who.</param>
    /// <param name="outfit">The outfit colour, an index into <see cref="CharacterLook.OutfitsOf"/>; 0 is the top the character was made with.</param>
    public static Picture Render(CharacterKind kind, int outfit = 0)
    {
        var studio = GameObject.CreateTemplate("PortraitStudio" + kind);
        var model = CharacterArt.Build(kind, studio.Transform);
        CharacterOutfit.AddTo(model, kind).Wear(outfit);
        foreach (var mesh in model.SizeMeshes)
        {
            mesh.SetBlendShapeWeight(0, 0f);
            mesh.SetBlendShapeWeight(1, 0f);
            if (mesh.Mesh!.Name == ShadowMesh.Name)
            {
                // The snapshot draws its own soft shadow; the blob's transparency does not carry over.
                mesh.Visible = false;
            }
        }

        model.Root.GetComponent<BodyFit>()!.Apply();
        var root = model.Root.Transform;
        root.Find("Hips/Torso/ShoulderR/ArmR")!.LocalRotation = CharacterPoses.Euler(WaveArm);
        root.Find("Hips/Torso/ShoulderR/ArmR/ForearmR")!.LocalRotation = CharacterPoses.Euler(WaveForearm);
        root.Find("Hips/Torso/Head")!.LocalRotation = CharacterPoses.Euler(WaveHead);

        var snapshot = new MeshSnapshot(Width, Height) { Outline = SnapshotOutline.Ink(4), Shadow = SnapshotShadow.Soft }
            .AddObject(model.Root)
            .FitCamera(View, fieldOfView: 28f, margin: 0.06f);
        studio.Destroy();
        var name = "character." + kind.ToString().ToLowerInvariant() + (outfit == 0 ? "" : "." + outfit.ToString(System.Globalization.CultureInfo.InvariantCulture));
        return snapshot.ToPicture(name);
    }
}
