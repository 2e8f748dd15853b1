using System.Numerics;

namespace Snacklift.Game.Content.Art.Characters;

/// <summary>Local rotations of one arm's joints: shoulder-to-elbow, elbow, wrist.</summary>
internal readonly record struct ArmPose(Quaternion Arm, Quaternion Forearm, Quaternion Hand)
{
    /// <summary>The same pose on the other side (the body mirrors across the YZ plane).</summary>
    public ArmPose Mirrored() => new(Mirror(Arm), Mirror(Forearm), Mirror(Hand));

    /// <summary>A rotation reflected across the YZ plane.</summary>
    public static Quaternion Mirror(Quaternion q) => new(q.X, -q.Y, -q.Z, q.W);
}
