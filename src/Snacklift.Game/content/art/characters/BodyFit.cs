using System.Numerics;
using Snacklift.Engine.Scene;
using Snacklift.Engine.World;

namespace Snacklift.Game.Content.Art.Characters;

/// <summary>
/// Keeps the limbs on the body as its blend shapes change: a fat belly and wide hips push the
/// shoulders and legs outwards and spread the resting arms around the belly; a thin body draws
/// them in. Reads the torso's weights after the animator has posed the arms, every frame.
/// </summary>
internal sealed class BodyFit : Component
{
    /// <summary>The limbs' fit to the body: it follows on the frames that show it.</summary>
    protected override bool IsLook => true;

    /// <summary>The torso, whose thin (0) and fat (1) weights the others follow.</summary>
    public SkinnedMeshRenderer torso = null!;

    /// <summary>The right and left shoulder joints (not animated) and the arms below them (animated).</summary>
    public Transform shoulderRight = null!;
    public Transform shoulderLeft = null!;
    public Transform armRight = null!;
    public Transform armLeft = null!;

    /// <summary>The right and left leg joints (not animated).</summary>
    public Transform legRight = null!;
    public Transform legLeft = null!;

    /// <summary>How far the shoulders move out at full fat and in at full thinness, in metres.</summary>
    public float shoulderOut = 0.05f;
    public float shoulderIn = 0.045f;

    /// <summary>Degrees the resting arms spread at full fat (less as an arm is raised).</summary>
    public float armSpread = 24f;

    /// <summary>The leg joints' distance from the middle follows the hips: these fractions out at full fat, in at full thinness.</summary>
    public float legOut = TorsoMeshes.HipGrowth;
    public float legIn = TorsoMeshes.HipThinning;

    /// <summary>Degrees from the resting pose at which a raised arm no longer spreads.</summary>
    public float raisedAt = 45f;

    [Wired] private Vector3 shoulderRest;
    [Wired] private Vector3 legRest;
    [Wired] private Quaternion armRightRest;
    [Wired] private Quaternion armLeftRest;

    /// <summary>Takes the joints' current local places as their resting ones (call once, after posing the rest).</summary>
    public void CaptureRest()
    {
        shoulderRest = shoulderRight.LocalPosition;
        legRest = legRight.LocalPosition;
        armRightRest = armRight.LocalRotation;
        armLeftRest = armLeft.LocalRotation;
    }

    protected override void LateUpdate() => Apply();

    /// <summary>Places the joints for the torso's weights now.</summary>
    public void Apply()
    {
        var thin = torso.GetBlendShapeWeight(0) / 100f;
        var fat = torso.GetBlendShapeWeight(1) / 100f;
        var shoulderShift = (fat * shoulderOut) - (thin * shoulderIn);
        shoulderRight.LocalPosition = shoulderRest + new Vector3(-shoulderShift, 0f, 0f);
        shoulderLeft.LocalPosition = new Vector3(-shoulderRest.X + shoulderShift, shoulderRest.Y, shoulderRest.Z);

        var legScale = 1f + (fat * legOut) - (thin * legIn);
        legRight.LocalPosition = legRest with { X = legRest.X * legScale };
        legLeft.LocalPosition = legRest with { X = -legRest.X * legScale };

        // The right arm spreads towards −X (a turn about −Z), the left towards +X.
        shoulderRight.LocalRotation = Spread(armRight, armRightRest, -fat);
        shoulderLeft.LocalRotation = Spread(armLeft, armLeftRest, fat);
    }

    private Quaternion Spread(Transform arm, Quaternion rest, float amount)
    {
        if (amount == 0f)
        {
            return Quaternion.Identity;
        }

        var dot = MathF.Min(1f, MathF.Abs(Quaternion.Dot(arm.LocalRotation, rest)));
        var raisedDegrees = 2f * MathF.Acos(dot) * (180f / MathF.PI);
        var resting = 1f - Shapes.SmoothStep(0f, raisedAt, raisedDegrees);
        return Quaternion.CreateFromAxisAngle(Vector3.UnitZ, amount * armSpread * resting * (MathF.PI / 180f));
    }
}
