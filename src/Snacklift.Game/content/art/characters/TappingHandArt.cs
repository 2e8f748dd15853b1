using System.Numerics;
using Snacklift.Engine.Graphics;
using Snacklift.Engine.Scene;
using Snacklift.Engine.World;

namespace Snacklift.Game.Content.Art.Characters;

/// <summary>
/// The cartoon glove that taps for the player: a round glove with the index finger pointing up
/// (+Y), its back towards −Z (the viewer, when the hand sits in a camera's space), and a cuff.
/// The animator has "Idle" (a slow float) and "Tap" (a 1 s loop: lift, press into the screen
/// along +Z, spring back). The fast hand is sunshine yellow with a grape cuff.
/// </summary>
internal static class TappingHandArt
{
    public const string Idle = "Idle";
    public const string Tap = "Tap";

    /// <summary>Seconds of the tap loop at speed 1: one tap.</summary>
    public const float TapLength = 1f;

    public const float IdleLength = 2f;

    /// <summary>Clip time of the press (the fingertip furthest in).</summary>
    public const float PressTime = 0.5f;

    /// <summary>The glove's resting lean into the view, in degrees.</summary>
    private const float Lean = 18f;

    private static readonly Color NormalGlove = Color.FromHex("#FFFFFF");
    private static readonly Color NormalCuff = Color.FromHex("#7EC8FF");
    private static readonly Color FastGlove = Color.FromHex("#FFC93C");
    private static readonly Color FastCuff = Color.FromHex("#8E6CF0");

    public static GameObject Build(Transform parent, bool fast)
    {
        var root = new GameObject(fast ? "TappingHandFast" : "TappingHand", parent);
        var glove = new GameObject("Glove", root.Transform);
        glove.Transform.LocalRotation = Tilt(Lean);
        glove.AddComponent<MeshRenderer>().Mesh = Mesh(fast ? FastGlove : NormalGlove, fast ? FastCuff : NormalCuff, fast ? "TappingGloveFast" : "TappingGlove");
        var animator = root.AddComponent<Animator>();
        animator.Controller = Controller();
        return root;
    }

    public static Mesh Mesh(Color glove, Color cuff, string name)
    {
        var shade = glove.Scaled(0.93f);
        var b = new MeshBuilder()
            .RoundedBox(new Vector3(0.1f, 0.1f, 0.06f), 0.028f, 3).Paint(glove)

            // The pointing finger, and the three curled ones as knuckles along the top.
            .Capsule(0.019f, 0.12f, 12, 3).Paint(glove).Translate(-0.027f, 0.095f, 0f);
        for (var i = 0; i < 3; i++)
        {
            b.Capsule(0.017f, 0.06f, 10, 3).Rotate(90f, 0f, 0f).Paint(shade).Translate(0.0f + (i * 0.023f), 0.047f, 0.008f);
        }

        // The thumb along the side, and three stitch lines on the back.
        b.Capsule(0.018f, 0.07f, 10, 3).Rotate(0f, 0f, -50f).Paint(glove).Translate(-0.06f, 0.012f, 0.004f);
        for (var i = 0; i < 3; i++)
        {
            b.Capsule(0.004f, 0.05f, 6, 2).Paint(shade.Scaled(0.9f)).Translate(-0.022f + (i * 0.022f), -0.005f, -0.03f);
        }

        b.Cylinder(0.05f, 0.045f, 0.035f, 16).Paint(cuff).Translate(0f, -0.06f, 0f)
            .Torus(0.048f, 0.008f, 16, 6).Paint(cuff.Scaled(0.85f)).Translate(0f, -0.077f, 0f);
        return b.Build(name);
    }

    private static AnimatorController Controller()
    {
        var idle = new AnimationClip(Idle, IdleLength, loop: true)
            .AddPositionTrack("Glove", Interpolation.Smooth, (0f, Vector3.Zero), (IdleLength / 2, new Vector3(0f, 0.012f, 0f)), (IdleLength, Vector3.Zero))
            .AddQuaternionTrack("Glove", Interpolation.Smooth, (0f, Tilt(Lean)), (IdleLength / 2, Tilt(Lean - 4f)), (IdleLength, Tilt(Lean)));
        var lifted = new Vector3(0f, 0.018f, -0.03f);
        var pressed = new Vector3(0f, -0.012f, 0.05f);
        var tap = new AnimationClip(Tap, TapLength, loop: true)
            .AddPositionTrack("Glove", Interpolation.Smooth,
                (0f, Vector3.Zero), (0.34f, lifted), (PressTime, pressed), (0.6f, pressed), (0.78f, new Vector3(0f, 0.004f, -0.006f)), (TapLength, Vector3.Zero))
            .AddQuaternionTrack("Glove", Interpolation.Smooth,
                (0f, Tilt(Lean)), (0.34f, Tilt(Lean - 14f)), (PressTime, Tilt(Lean + 22f)), (0.6f, Tilt(Lean + 22f)), (TapLength, Tilt(Lean)))
            .AddScaleTrack("Glove", Interpolation.Smooth,
                (0f, Vector3.One), (PressTime - 0.04f, Vector3.One), (PressTime + 0.03f, new Vector3(1.08f, 0.9f, 1.05f)), (0.68f, Vector3.One), (TapLength, Vector3.One));
        return new AnimatorController(Idle)
            .AddState(Idle, idle)
            .AddState(Tap, tap);
    }

    /// <summary>A lean of the finger into the view (towards +Z) by <paramref name="degrees"/>.</summary>
    private static Quaternion Tilt(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitX, degrees * (MathF.PI / 180f));
}
