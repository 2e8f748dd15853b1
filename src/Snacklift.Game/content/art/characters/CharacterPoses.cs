using System.Numerics;
using Snacklift.Engine.Scene;
using static Snacklift.Game.Content.Art.Characters.CharacterProportions;

namespace Snacklift.Game.Content.Art.Characters;

/// <summary>
/// The key poses of the eat clips, worked out on the built joints: the resting arms (food held
/// upright at the hip) and the bite (food just in front of the mouth, elbow out), solved as a
/// two-joint reach so they stay right when the proportions change.
/// </summary>
internal sealed class CharacterPoses
{
    /// <summary>Torso lean and head nod at a right-hand bite, as Euler angles in degrees; the left mirrors them.</summary>
    public static readonly Vector3 BiteLean = new(5f, -4f, 0f);
    public static readonly Vector3 BiteNod = new(7f, -9f, -2f);

    /// <summary>Extra nod as the mouth closes on the food, in degrees.</summary>
    public const float ChompNod = 4f;

    /// <summary>Where the food's centre goes, from the mouth, in the character's space (right hand).</summary>
    private static readonly Vector3 FoodFromMouth = new(-0.015f, 0.008f, 0.085f);

    /// <summary>The direction the right elbow points at the bite: out and down.</summary>
    private static readonly Vector3 ElbowPole = new(-1f, -0.7f, 0.1f);

    /// <summary>The food's tilt at the bite (degrees): its top leans towards the mouth.</summary>
    private static readonly Vector3 FoodTiltAtBite = new(-12f, 0f, 12f);

    /// <summary>Resting arm: a little forward and out, the elbow softly bent.</summary>
    private static readonly Vector3 RestArm = new(-6f, 0f, -8f);
    private static readonly Vector3 RestForearm = new(-20f, 0f, 0f);

    private CharacterPoses(ArmPose restRight, ArmPose biteRight, float reachError)
    {
        RestRight = restRight;
        BiteRight = biteRight;
        ReachError = reachError;
    }

    public ArmPose RestRight { get; }

    public ArmPose RestLeft => RestRight.Mirrored();

    public ArmPose BiteRight { get; }

    public ArmPose BiteLeft => BiteRight.Mirrored();

    /// <summary>How far the solved bite leaves the food from where it should be, in metres.</summary>
    public float ReachError { get; }

    /// <summary>Solves the poses on <paramref name="joints"/> (in the character's own space) and leaves them in the resting pose.</summary>
    public static CharacterPoses Solve(CharacterJoints joints)
    {
        var rest = RestPose(joints);

        // The bite: lean and nod first, then reach the food to the mouth.
        joints.Torso.LocalRotation = Euler(BiteLean);
        joints.Head.LocalRotation = Euler(BiteNod);
        var target = joints.Local(joints.Mouth) + FoodFromMouth;
        var bite = Reach(joints, target, ElbowPole, Euler(FoodTiltAtBite));
        var error = Vector3.Distance(joints.Local(joints.Hand1Pivot), target);

        Apply(joints, rest, rest.Mirrored());
        joints.Torso.LocalRotation = Quaternion.Identity;
        joints.Head.LocalRotation = Quaternion.Identity;
        return new CharacterPoses(rest, bite, error);
    }

    /// <summary>Puts both arms in the given poses.</summary>
    public static void Apply(CharacterJoints joints, ArmPose right, ArmPose left)
    {
        joints.ArmRight.LocalRotation = right.Arm;
        joints.ForearmRight.LocalRotation = right.Forearm;
        joints.HandRight.LocalRotation = right.Hand;
        joints.ArmLeft.LocalRotation = left.Arm;
        joints.ForearmLeft.LocalRotation = left.Forearm;
        joints.HandLeft.LocalRotation = left.Hand;
    }

    public static Quaternion Euler(Vector3 degrees) => Engine.Mathematics.Angles.ToRotation(degrees);

    private static ArmPose RestPose(CharacterJoints joints)
    {
        joints.ArmRight.LocalRotation = Euler(RestArm);
        joints.ForearmRight.LocalRotation = Euler(RestForearm);

        // The wrist turns so the food stands upright, facing the camera.
        joints.HandRight.LocalRotation = Quaternion.Inverse(joints.LocalRotation(joints.ForearmRight));
        return new ArmPose(joints.ArmRight.LocalRotation, joints.ForearmRight.LocalRotation, joints.HandRight.LocalRotation);
    }

    /// <summary>
    /// Turns the right shoulder and elbow so the food pivot reaches <paramref name="target"/>, with
    /// the elbow towards <paramref name="pole"/> and the food turned to <paramref name="food"/>.
    /// A few rounds, since the wrist's turn moves the pivot a little.
    /// </summary>
    private static ArmPose Reach(CharacterJoints joints, Vector3 target, Vector3 pole, Quaternion food)
    {
        var shoulder = joints.ShoulderRight;
        var arm = joints.ArmRight;
        var forearm = joints.ForearmRight;
        var hand = joints.HandRight;
        var upper = forearm.LocalPosition.Length();
        for (var round = 0; round < 6; round++)
        {
            hand.LocalRotation = Quaternion.Normalize(Quaternion.Inverse(joints.LocalRotation(forearm)) * food);

            // The pivot from the elbow, in the forearm's space before its bend.
            var w = hand.LocalPosition + Vector3.Transform(joints.Hand1Pivot.LocalPosition, hand.LocalRotation);
            var toShoulder = Quaternion.Inverse(joints.LocalRotation(shoulder));
            var toTarget = Vector3.Transform(target - joints.Local(arm), toShoulder);
            var reach = upper + w.Length();
            var d = Math.Clamp(toTarget.Length(), MathF.Abs(upper - w.Length()) + 1e-4f, reach - 1e-4f);

            // Elbow bend about X: (Rx(phi) w).y = c keeps the pivot at distance d from the shoulder.
            var c = ((upper * upper) + w.LengthSquared() - (d * d)) / (2f * upper);
            var rho = MathF.Sqrt((w.Y * w.Y) + (w.Z * w.Z));
            var alpha = MathF.Atan2(w.Z, w.Y);
            var spread = MathF.Acos(Math.Clamp(c / rho, -1f, 1f));
            var phi = Bend(spread - alpha, -spread - alpha);
            var bend = Quaternion.CreateFromAxisAngle(Vector3.UnitX, phi);
            forearm.LocalRotation = bend;

            // Point the shoulder so the pivot lies towards the target, then twist the elbow towards the pole.
            var p = new Vector3(0f, -upper, 0f) + Vector3.Transform(w, bend);
            var direction = Vector3.Normalize(toTarget);
            var aim = FromTo(Vector3.Normalize(p), direction);
            var elbow = Vector3.Transform(new Vector3(0f, -upper, 0f), aim);
            var poleLocal = Vector3.Transform(pole, toShoulder);
            var twist = SignedAngle(Flatten(elbow, direction), Flatten(poleLocal, direction), direction);
            arm.LocalRotation = Quaternion.Normalize(Quaternion.CreateFromAxisAngle(direction, twist) * aim);
        }

        hand.LocalRotation = Quaternion.Normalize(Quaternion.Inverse(joints.LocalRotation(forearm)) * food);
        return new ArmPose(arm.LocalRotation, forearm.LocalRotation, hand.LocalRotation);
    }

    /// <summary>Of two elbow angles, the one that bends the forearm forwards (an angle in −π..0).</summary>
    private static float Bend(float a, float b)
    {
        static float Wrap(float x) => MathF.IEEERemainder(x, 2f * MathF.PI);
        a = Wrap(a);
        b = Wrap(b);
        return a <= 0f && (b > 0f || a >= b) ? a : b;
    }

    private static Vector3 Flatten(Vector3 v, Vector3 axis)
    {
        var flat = v - (Vector3.Dot(v, axis) * axis);
        return flat.LengthSquared() > 1e-12f ? Vector3.Normalize(flat) : Vector3.Zero;
    }

    private static float SignedAngle(Vector3 from, Vector3 to, Vector3 axis)
    {
        if (from == Vector3.Zero || to == Vector3.Zero)
        {
            return 0f;
        }

        return MathF.Atan2(Vector3.Dot(Vector3.Cross(from, to), axis), Vector3.Dot(from, to));
    }

    private static Quaternion FromTo(Vector3 from, Vector3 to)
    {
        var dot = Vector3.Dot(from, to);
        if (dot < -0.99999f)
        {
            var axis = Vector3.Cross(from, MathF.Abs(from.X) < 0.9f ? Vector3.UnitX : Vector3.UnitY);
            return Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.PI);
        }

        return Quaternion.Normalize(new Quaternion(Vector3.Cross(from, to), 1f + dot));
    }
}
