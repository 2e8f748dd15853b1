using System.Numerics;
using Snacklift.Engine.World;

namespace Snacklift.Game.Content.Art.Characters;

/// <summary>
/// The character's animator states: "Idle" (a gentle breathing loop with a blink), "OneHand"
/// (the right hand brings the food up, a bite with a nod and a chomp, back down) and "TwoHand"
/// (right, then left). Each eat clip is 1 s at speed 1 and calls <c>AddEvent</c> with
/// <see cref="CharacterArt.EventStartEating"/> at its start, a bite event when the food is at the
/// mouth and <see cref="CharacterArt.EventEndEating"/> just before its end.
/// </summary>
internal static class CharacterClips
{
    public const string Idle = "Idle";
    public const string OneHand = "OneHand";
    public const string TwoHand = "TwoHand";

    /// <summary>The operation the clips' events call on the animator's object.</summary>
    public const string EventOperation = "AddEvent";

    /// <summary>Seconds of the idle loop at speed 1.</summary>
    public const float IdleLength = 2.4f;

    /// <summary>Seconds of each eat clip at speed 1.</summary>
    public const float EatLength = 1f;

    /// <summary>Clip times (seconds at speed 1) of the events.</summary>
    public const float OneHandBite = 0.45f;
    public const float TwoHandFirstBite = 0.26f;
    public const float TwoHandSecondBite = 0.6f;
    public const float EndEating = 0.9f;

    public static AnimatorController Controller(CharacterJoints joints, CharacterPoses poses) =>
        new AnimatorController(Idle)
            .AddState(Idle, IdleClip(joints, poses))
            .AddState(OneHand, OneHandClip(joints, poses))
            .AddState(TwoHand, TwoHandClip(joints, poses))
            .AddTrigger(OneHand, OneHand)
            .AddTrigger(TwoHand, TwoHand);

    private static AnimationClip IdleClip(CharacterJoints j, CharacterPoses poses)
    {
        const float L = IdleLength;
        const float Half = L / 2;
        var breathIn = new Vector3(1.014f, 1.022f, 1.014f);
        var clip = new AnimationClip(Idle, L, loop: true)
            .AddScaleTrack(j.PathOf(j.Torso), Interpolation.Smooth, (0f, Vector3.One), (Half, breathIn), (L, Vector3.One))
            .AddRotationTrack(j.PathOf(j.Head), Interpolation.Smooth, (0f, Vector3.Zero), (Half, new Vector3(-2f, 0f, 1.5f)), (L, Vector3.Zero))
            .AddQuaternionTrack(j.PathOf(j.ArmRight), Interpolation.Smooth, (0f, poses.RestRight.Arm), (Half, Spread(poses.RestRight.Arm, -2.5f)), (L, poses.RestRight.Arm))
            .AddQuaternionTrack(j.PathOf(j.ArmLeft), Interpolation.Smooth, (0f, poses.RestLeft.Arm), (Half, Spread(poses.RestLeft.Arm, 2.5f)), (L, poses.RestLeft.Arm));
        Blink(clip, j, (1.9f, 2.06f));
        Pigtails(clip, j, Interpolation.Smooth, (0f, 0f), (Half, 4f), (L, 0f));
        return clip;
    }

    private static AnimationClip OneHandClip(CharacterJoints j, CharacterPoses poses)
    {
        var bite = OneHandBite;
        var rest = poses.RestRight;
        var up = poses.BiteRight;
        var clip = new AnimationClip(OneHand, EatLength)
            .AddEvent(0f, EventOperation, CharacterArt.EventStartEating)
            .AddEvent(bite, EventOperation, CharacterArt.EventBiteHand1)
            .AddEvent(EndEating, EventOperation, CharacterArt.EventEndEating);
        Arm(clip, j.PathOf(j.ArmRight), j.PathOf(j.ForearmRight), j.PathOf(j.HandRight), rest, up, raiseFrom: 0.04f, atMouth: bite - 0.07f, leaveMouth: bite + 0.08f, down: 0.86f);
        clip.AddRotationTrack(j.PathOf(j.Torso), Interpolation.Smooth,
            (0f, Vector3.Zero), (bite - 0.07f, CharacterPoses.BiteLean), (bite + 0.1f, CharacterPoses.BiteLean), (0.86f, Vector3.Zero), (EatLength, Vector3.Zero));
        clip.AddRotationTrack(j.PathOf(j.Head), Interpolation.Smooth,
            (0f, Vector3.Zero), (bite - 0.1f, CharacterPoses.BiteNod - new Vector3(3f, 0f, 0f)), (bite, Chomp(CharacterPoses.BiteNod)),
            (bite + 0.1f, CharacterPoses.BiteNod), (0.86f, Vector3.Zero), (EatLength, Vector3.Zero));
        Mouth(clip, j, bite);
        Squint(clip, j, bite);
        Pigtails(clip, j, Interpolation.Smooth, (0f, 0f), (bite, 12f), (bite + 0.17f, -7f), (bite + 0.35f, 2f), (EatLength, 0f));
        return clip;
    }

    private static AnimationClip TwoHandClip(CharacterJoints j, CharacterPoses poses)
    {
        var first = TwoHandFirstBite;
        var second = TwoHandSecondBite;
        var leanRight = CharacterPoses.BiteLean;
        var leanLeft = Mirror(leanRight);
        var nodRight = CharacterPoses.BiteNod;
        var nodLeft = Mirror(nodRight);
        var clip = new AnimationClip(TwoHand, EatLength)
            .AddEvent(0f, EventOperation, CharacterArt.EventStartEating)
            .AddEvent(first, EventOperation, CharacterArt.EventBiteHand1)
            .AddEvent(second, EventOperation, CharacterArt.EventBiteHand2)
            .AddEvent(EndEating, EventOperation, CharacterArt.EventEndEating);
        Arm(clip, j.PathOf(j.ArmRight), j.PathOf(j.ForearmRight), j.PathOf(j.HandRight), poses.RestRight, poses.BiteRight,
            raiseFrom: 0.02f, atMouth: first - 0.05f, leaveMouth: first + 0.06f, down: 0.5f);
        Arm(clip, j.PathOf(j.ArmLeft), j.PathOf(j.ForearmLeft), j.PathOf(j.HandLeft), poses.RestLeft, poses.BiteLeft,
            raiseFrom: 0.3f, atMouth: second - 0.05f, leaveMouth: second + 0.06f, down: 0.86f);
        clip.AddRotationTrack(j.PathOf(j.Torso), Interpolation.Smooth,
            (0f, Vector3.Zero), (first - 0.05f, leanRight), (first + 0.06f, leanRight), (second - 0.05f, leanLeft), (second + 0.06f, leanLeft),
            (0.86f, Vector3.Zero), (EatLength, Vector3.Zero));
        clip.AddRotationTrack(j.PathOf(j.Head), Interpolation.Smooth,
            (0f, Vector3.Zero), (first - 0.07f, nodRight), (first, Chomp(nodRight)), (first + 0.07f, nodRight),
            (second - 0.07f, nodLeft), (second, Chomp(nodLeft)), (second + 0.07f, nodLeft), (0.86f, Vector3.Zero), (EatLength, Vector3.Zero));
        Mouth(clip, j, first, second);
        Squint(clip, j, first, second);
        Pigtails(clip, j, Interpolation.Smooth, (0f, 0f), (first, 10f), (first + 0.15f, -6f), (second, 10f), (second + 0.15f, -6f), (0.9f, 2f), (EatLength, 0f));
        return clip;
    }

    /// <summary>One arm: up to the mouth, a short hold for the bite, back down to rest.</summary>
    private static void Arm(AnimationClip clip, string arm, string forearm, string hand, ArmPose rest, ArmPose bite, float raiseFrom, float atMouth, float leaveMouth, float down)
    {
        var end = EatLength;
        clip.AddQuaternionTrack(arm, Interpolation.Smooth, (0f, rest.Arm), (raiseFrom, rest.Arm), (atMouth, bite.Arm), (leaveMouth, bite.Arm), (down, rest.Arm), (end, rest.Arm));

        // The elbow bends a little further on the way, so the hand swings up in an arc.
        var midway = Quaternion.Slerp(rest.Forearm, bite.Forearm, 0.5f) * Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.35f);
        var halfway = (raiseFrom + atMouth) / 2;
        clip.AddQuaternionTrack(forearm, Interpolation.Smooth,
            (0f, rest.Forearm), (raiseFrom, rest.Forearm), (halfway, midway), (atMouth, bite.Forearm), (leaveMouth, bite.Forearm), (down, rest.Forearm), (end, rest.Forearm));
        clip.AddQuaternionTrack(hand, Interpolation.Smooth, (0f, rest.Hand), (raiseFrom, rest.Hand), (atMouth, bite.Hand), (leaveMouth, bite.Hand), (down, rest.Hand), (end, rest.Hand));
    }

    /// <summary>The mouth opens wide before each bite and snaps shut on it, with a little chew after.</summary>
    private static void Mouth(AnimationClip clip, CharacterJoints j, params ReadOnlySpan<float> bites)
    {
        var keys = new List<(float, Vector3)> { (0f, Vector3.One) };
        var open = new Vector3(1.12f, 2.3f, 1f);
        var shut = new Vector3(1.05f, 0.35f, 1f);
        foreach (var bite in bites)
        {
            keys.Add((bite - 0.14f, Vector3.One));
            keys.Add((bite - 0.03f, open));
            keys.Add((bite, shut));
            keys.Add((bite + 0.06f, new Vector3(1f, 0.9f, 1f)));
            keys.Add((bite + 0.11f, shut));
            keys.Add((bite + 0.17f, Vector3.One));
        }

        keys.Add((EatLength, Vector3.One));
        clip.AddScaleTrack(j.PathOf(j.Mouth), Interpolation.Linear, [.. keys]);
    }

    /// <summary>Happy squinting eyes while chewing.</summary>
    private static void Squint(AnimationClip clip, CharacterJoints j, params ReadOnlySpan<float> bites)
    {
        var keys = new List<(float, Vector3)> { (0f, Vector3.One) };
        var squint = new Vector3(1.05f, 0.4f, 1f);
        foreach (var bite in bites)
        {
            keys.Add((bite, Vector3.One));
            keys.Add((bite + 0.03f, squint));
            keys.Add((bite + 0.14f, squint));
            keys.Add((bite + 0.19f, Vector3.One));
        }

        keys.Add((EatLength, Vector3.One));
        var track = keys.ToArray();
        clip.AddScaleTrack(j.PathOf(j.EyeRight), Interpolation.Linear, track);
        clip.AddScaleTrack(j.PathOf(j.EyeLeft), Interpolation.Linear, track);
    }

    private static void Blink(AnimationClip clip, CharacterJoints j, (float Start, float End) blink)
    {
        var closed = new Vector3(1.05f, 0.08f, 1f);
        var middle = (blink.Start + blink.End) / 2;
        var keys = new (float, Vector3)[] { (0f, Vector3.One), (blink.Start, Vector3.One), (middle, closed), (blink.End, Vector3.One), (clip.Length, Vector3.One) };
        clip.AddScaleTrack(j.PathOf(j.EyeRight), Interpolation.Linear, keys);
        clip.AddScaleTrack(j.PathOf(j.EyeLeft), Interpolation.Linear, keys);
    }

    /// <summary>The girl's pigtails swing about their ties (degrees back and out, as the head nods forward); the boy has none.</summary>
    private static void Pigtails(AnimationClip clip, CharacterJoints j, Interpolation interpolation, params ReadOnlySpan<(float Time, float Degrees)> swing)
    {
        if (j.PigtailRight is null || j.PigtailLeft is null)
        {
            return;
        }

        foreach (var (pigtail, left) in new[] { (j.PigtailRight, false), (j.PigtailLeft, true) })
        {
            var rest = CharacterSkeleton.Pigtail(left);
            var keys = new (float, Quaternion)[swing.Length];
            for (var i = 0; i < swing.Length; i++)
            {
                var angle = swing[i].Degrees * (MathF.PI / 180f);
                var outward = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, (left ? 1f : -1f) * angle * 0.6f);
                keys[i] = (swing[i].Time, Quaternion.Normalize(Quaternion.CreateFromAxisAngle(Vector3.UnitX, angle) * outward * rest));
            }

            clip.AddQuaternionTrack(j.PathOf(pigtail), interpolation, keys);
        }
    }

    /// <summary>A resting arm turned a few degrees further out (negative for the right arm, which spreads towards −X).</summary>
    private static Quaternion Spread(Quaternion rest, float degrees) =>
        Quaternion.Normalize(Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * (MathF.PI / 180f)) * rest);

    private static Vector3 Chomp(Vector3 nod) => nod + new Vector3(CharacterPoses.ChompNod, 0f, 0f);

    /// <summary>Euler angles of the other side: yaw and roll change sign.</summary>
    private static Vector3 Mirror(Vector3 euler) => new(euler.X, -euler.Y, -euler.Z);
}
