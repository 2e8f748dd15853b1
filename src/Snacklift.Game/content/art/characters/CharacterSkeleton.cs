/*
 * Assembles the character as a tree of GameObjects under one root, then hands its transforms to
 * CharacterJoints. Build works outwards from the hips, since a joint's parent must exist before
 * the joint does, and calls BuildFace, BuildHair and BuildArm for the parts below the head and
 * torso. One renderer list passes through the build: Skinned adds each mesh that has thin and fat
 * shapes, while face parts and hair get plain MeshRenderers and stay out of it.
 */
using System.Numerics;
using Snacklift.Engine.Scene;
using Snacklift.Engine.World;
using static Snacklift.Game.Content.Art.Characters.CharacterProportions;

namespace Snacklift.Game.Content.Art.Characters;

/// <summary>
/// Builds a character's joints and puts its meshes on them: hips with the legs, the torso with
/// the head (face, hair) and the two arms (shoulder, arm, forearm, hand, food pivot), and the
/// blob shadow on the floor. Every body mesh is skinned, with the thin and fat shapes.
/// </summary>
internal static class CharacterSkeleton
{
    public static CharacterJoints Build(CharacterLook look, Transform? parent)
    {
        var root = new GameObject(look.Kind.ToString(), parent).Transform;
        // Ends up with twelve renderers: shadow, hips, two legs, torso, head, then upper arm,
        // forearm and hand for the right arm and again for the left.
        var sizeMeshes = new List<SkinnedMeshRenderer>();

        // Hangs from the root, not the hips, so moving the hips joint leaves the shadow at its
        // small height above the floor.
        Skinned(new GameObject("Shadow", root), ShadowMesh.Blob(), sizeMeshes);

        var hips = Joint("Hips", root, Hips);
        Skinned(hips.GameObject, TorsoMeshes.Hips(look), sizeMeshes);
        var legRight = Joint("LegR", hips, LegRight);
        var legLeft = Joint("LegL", hips, Mirror(LegRight));
        Skinned(legRight.GameObject, LimbMeshes.Leg(look, left: false), sizeMeshes);
        Skinned(legLeft.GameObject, LimbMeshes.Leg(look, left: true), sizeMeshes);

        // A sibling of the legs under the hips: turning the torso carries the head and arms along
        // but leaves the legs in place.
        var torso = Joint("Torso", hips, Torso);
        var torsoMesh = Skinned(torso.GameObject, TorsoMeshes.Torso(look), sizeMeshes);

        var head = Joint("Head", torso, Head);
        Skinned(head.GameObject, HeadMeshes.Head(look), sizeMeshes);
        var face = BuildFace(look, head);
        var (hairTop, pigtailRight, pigtailLeft) = BuildHair(look, head);
        // The Hair object has no offset of its own, so the top of its mesh bounds is already a
        // height in the head's space.
        var headTop = Joint("HeadTop", head, new Vector3(0f, hairTop, 0f));

        var (shoulderRight, armRight, forearmRight, handRight, pivotRight) = BuildArm(look, torso, left: false, sizeMeshes);
        var (shoulderLeft, armLeft, forearmLeft, handLeft, pivotLeft) = BuildArm(look, torso, left: true, sizeMeshes);

        // The arguments are positional and mostly of one type, so swapping a right and left joint
        // would still compile.
        return new CharacterJoints(
            root, hips, torso, head, face.Mouth, face.EyeRight, face.EyeLeft, pigtailRight, pigtailLeft,
            shoulderRight, shoulderLeft, armRight, armLeft, forearmRight, forearmLeft, handRight, handLeft,
            pivotRight, pivotLeft, legRight, legLeft, headTop, torsoMesh, [.. sizeMeshes]);
    }

    private static (Transform Mouth, Transform EyeRight, Transform EyeLeft) BuildFace(CharacterLook look, Transform head)
    {
        // The negative lift sinks the part slightly into the skull: an eye 0.014 deep from its
        // centre still stands out by about 0.010.
        var eyeRight = OnFace("EyeR", head, HeadMeshes.EyeDirection, HeadMeshes.Eye(look, left: false), -0.004f);
        var eyeLeft = OnFace("EyeL", head, Mirror(HeadMeshes.EyeDirection), HeadMeshes.Eye(look, left: true), -0.004f);
        var brow = HeadMeshes.Brow(look);
        // The offset changes the direction, not the position: height goes from 0.06 to 0.40, and
        // OnSkull then finds the surface point there.
        var browRight = OnFace("BrowR", head, HeadMeshes.EyeDirection + new Vector3(0.02f, 0.34f, 0f), brow, -0.002f);
        var browLeft = OnFace("BrowL", head, Mirror(HeadMeshes.EyeDirection) + new Vector3(-0.02f, 0.34f, 0f), brow, -0.002f);
        // Concatenate applies its first argument first, so the brow rolls about 7 degrees in its
        // own plane before turning to face out of the skull. The left brow takes the opposite sign
        // to stay symmetrical.
        browRight.LocalRotation = Quaternion.Concatenate(Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -0.12f), browRight.LocalRotation);
        browLeft.LocalRotation = Quaternion.Concatenate(Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.12f), browLeft.LocalRotation);
        var mouth = OnFace("Mouth", head, HeadMeshes.MouthDirection, HeadMeshes.Mouth(look), -0.004f);
        return (mouth, eyeRight, eyeLeft);
    }

    /// <summary>The hair; for the girl also the two pigtails. Returns the height of the hair's top above the neck joint.</summary>
    private static (float Top, Transform? Right, Transform? Left) BuildHair(CharacterLook look, Transform head)
    {
        var hairMesh = look.Kind == CharacterKind.Girl ? HairMeshes.Girl(look) : HairMeshes.Boy(look);
        var hair = new GameObject("Hair", head).AddComponent<MeshRenderer>();
        hair.Mesh = hairMesh;
        if (look.Kind != CharacterKind.Girl)
        {
            return (hairMesh.Bounds.Max.Y, null, null);
        }

        var lockMesh = HairMeshes.Pigtail(look);
        var right = Joint("PigtailR", head, HairMeshes.PigtailRight);
        var left = Joint("PigtailL", head, Mirror(HairMeshes.PigtailRight));
        right.LocalRotation = Pigtail(left: false);
        left.LocalRotation = Pigtail(left: true);
        right.GameObject.AddComponent<MeshRenderer>().Mesh = lockMesh;
        left.GameObject.AddComponent<MeshRenderer>().Mesh = lockMesh;
        return (hairMesh.Bounds.Max.Y, right, left);
    }

    /// <summary>A pigtail's resting turn: hanging down and out, a little back.</summary>
    public static Quaternion Pigtail(bool left) =>
        Quaternion.Concatenate(
            Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.2f),
            Quaternion.CreateFromAxisAngle(Vector3.UnitZ, (left ? 1f : -1f) * 0.62f));

    private static (Transform Shoulder, Transform Arm, Transform Forearm, Transform Hand, Transform Pivot) BuildArm(
        CharacterLook look, Transform torso, bool left, List<SkinnedMeshRenderer> sizeMeshes)
    {
        var suffix = left ? "L" : "R";
        var shoulder = Joint("Shoulder" + suffix, torso, left ? Mirror(ShoulderRight) : ShoulderRight);
        // Shares the shoulder's position, giving two joints that can be turned separately about
        // the same point.
        var arm = Joint("Arm" + suffix, shoulder, Vector3.Zero);
        Skinned(arm.GameObject, LimbMeshes.UpperArm(look, left), sizeMeshes);
        // Lands on the centre of the upper arm capsule's rounded end, where the forearm's own
        // rounded end also sits, so a bent elbow shows no gap.
        var forearm = Joint("Forearm" + suffix, arm, new Vector3(0f, -UpperArmLength, 0f));
        Skinned(forearm.GameObject, LimbMeshes.Forearm(look, left), sizeMeshes);
        var hand = Joint("Hand" + suffix, forearm, new Vector3(0f, -ForearmLength, 0f));
        Skinned(hand.GameObject, LimbMeshes.Hand(look, left), sizeMeshes);
        var pivot = Joint(left ? "Hand2Pivot" : "Hand1Pivot", hand, left ? Mirror(GripRight) : GripRight);
        return (shoulder, arm, forearm, hand, pivot);
    }

    private static Transform OnFace(string name, Transform head, Vector3 direction, Mesh mesh, float lift)
    {
        var point = OnSkull(direction.X, direction.Y, direction.Z, lift);
        var part = Joint(name, head, point);
        // Face meshes are modelled with their front at +Z, which this turns along the surface
        // normal.
        part.LocalRotation = Transform.LookRotation(SkullNormal(point), Vector3.UnitY);
        // Has no thin or fat shape, so it relies on the skull staying still beneath it. At the
        // mouth's centre both FaceWeights values are 0: x is 0, and y, about -0.42, is above the
        // chin's -0.62 threshold.
        part.GameObject.AddComponent<MeshRenderer>().Mesh = mesh;
        return part;
    }

    private static Transform Joint(string name, Transform parent, Vector3 localPosition)
    {
        var joint = new GameObject(name, parent).Transform;
        joint.LocalPosition = localPosition;
        return joint;
    }

    private static SkinnedMeshRenderer Skinned(GameObject owner, Mesh mesh, List<SkinnedMeshRenderer> sizeMeshes)
    {
        var renderer = owner.AddComponent<SkinnedMeshRenderer>();
        renderer.Mesh = mesh;
        sizeMeshes.Add(renderer);
        return renderer;
    }
}
