using Snacklift.Engine.Graphics;
using Snacklift.Engine.Scene;
using Snacklift.Engine.World;

namespace Snacklift.Game.Content.Art.Characters;

/// <summary>
/// The boy and the girl, and the tapping hand: chibi, rounded, vertex-coloured models with their
/// animators, built in code. A character stands at its parent's origin facing +Z with its right
/// hand on −X; its clips call <c>AddEvent(int)</c> on the root with the event numbers below.
/// </summary>
public static class CharacterArt
{
    /// <summary>Event argument: eating starts (the clip's first step).</summary>
    public const int EventStartEating = 0;

    /// <summary>Event argument: the right hand's food is at the mouth.</summary>
    public const int EventBiteHand1 = 1;

    /// <summary>Event argument: the left hand's food is at the mouth (two-handed clip only).</summary>
    public const int EventBiteHand2 = 2;

    /// <summary>Event argument: eating ends, shortly before the clip's end.</summary>
    public const int EventEndEating = 3;

    /// <summary>Thin weight the body starts with: what a fatness of 0.01 (a fresh game) shows.</summary>
    public const float StartThinWeight = 98f;

    /// <summary>
    /// Builds the character <paramref name="kind"/> under <paramref name="parent"/>: its joints and
    /// meshes, the animator with "Idle" (looping, the default), "OneHand" and "TwoHand" (1 s at
    /// speed 1 each, reached by the triggers of the same names) and the body fit that keeps the
    /// limbs on a thin or fat body.
    /// </summary>
    public static CharacterModel Build(CharacterKind kind, Transform? parent)
    {
        var look = CharacterLook.Of(kind);
        var joints = CharacterSkeleton.Build(look, parent);
        var poses = CharacterPoses.Solve(joints);

        var fit = joints.Root.GameObject.AddComponent<BodyFit>();
        fit.torso = joints.TorsoMesh;
        (fit.shoulderRight, fit.shoulderLeft) = (joints.ShoulderRight, joints.ShoulderLeft);
        (fit.armRight, fit.armLeft) = (joints.ArmRight, joints.ArmLeft);
        (fit.legRight, fit.legLeft) = (joints.LegRight, joints.LegLeft);
        fit.CaptureRest();
        foreach (var mesh in joints.SizeMeshes)
        {
            mesh.SetBlendShapeWeight(0, StartThinWeight);
        }

        fit.Apply();

        var animator = joints.Root.GameObject.AddComponent<Animator>();
        animator.Controller = CharacterClips.Controller(joints, poses);
        return new CharacterModel(joints.Root.GameObject, animator, joints.SizeMeshes, joints.Hand1Pivot, joints.Hand2Pivot, joints.HeadTop);
    }

    /// <summary>
    /// Builds a tapping hand under <paramref name="parent"/>: an object with an animator in "Idle"
    /// (a slow float) that can cross-fade to "Tap" (one tap per second at speed 1, looping). The
    /// finger points up (+Y) and presses along +Z, the glove's back towards −Z: made to sit in a
    /// camera's space in front of it. <paramref name="fast"/> picks the head power's colours.
    /// </summary>
    public static GameObject BuildTappingHand(Transform parent, bool fast) => TappingHandArt.Build(parent, fast);

    /// <summary>
    /// A picture of <paramref name="kind"/> for the character selection: the whole figure waving,
    /// 320 × 400 pixels on a transparent background, drawn the first time it is shown.
    /// </summary>
    public static Picture Portrait(CharacterKind kind) => CharacterPortrait.Render(kind);

    /// <summary>As <see cref="Portrait(CharacterKind)"/>, wearing outfit colour <paramref name="outfit"/> (an index into the character's palette).</summary>
    public static Picture Portrait(CharacterKind kind, int outfit) => CharacterPortrait.Render(kind, outfit);
}
