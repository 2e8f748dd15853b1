using System.Numerics;
using Snacklift.Engine.Scene;
using Snacklift.Engine.World;

namespace Snacklift.Game.Content.Art.Characters;

/// <summary>The transforms of a built character that its clips move, and its body meshes.</summary>
internal sealed record CharacterJoints(
    Transform Root,
    Transform Hips,
    Transform Torso,
    Transform Head,
    Transform Mouth,
    Transform EyeRight,
    Transform EyeLeft,
    Transform? PigtailRight,
    Transform? PigtailLeft,
    Transform ShoulderRight,
    Transform ShoulderLeft,
    Transform ArmRight,
    Transform ArmLeft,
    Transform ForearmRight,
    Transform ForearmLeft,
    Transform HandRight,
    Transform HandLeft,
    Transform Hand1Pivot,
    Transform Hand2Pivot,
    Transform LegRight,
    Transform LegLeft,
    Transform HeadTop,
    SkinnedMeshRenderer TorsoMesh,
    SkinnedMeshRenderer[] SizeMeshes)
{
    /// <summary>Where <paramref name="joint"/> is in the character's own space (the root's).</summary>
    public Vector3 Local(Transform joint) => Root.InverseTransformPoint(joint.Position);

    /// <summary>The turn of <paramref name="joint"/> in the character's own space.</summary>
    public Quaternion LocalRotation(Transform joint) => Quaternion.Normalize(Quaternion.Inverse(Root.Rotation) * joint.Rotation);

    /// <summary>The path of <paramref name="joint"/> from the root, as animation tracks name it ("Hips/Torso/Head").</summary>
    public string PathOf(Transform joint)
    {
        var names = new Stack<string>();
        for (var t = joint; t is not null && t != Root; t = t.Parent)
        {
            names.Push(t.GameObject.Name);
        }

        return string.Join('/', names);
    }
}
