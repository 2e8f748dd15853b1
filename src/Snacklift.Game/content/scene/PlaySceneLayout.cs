using System.Numerics;
using Snacklift.Game.Content.Art.Gym;

namespace Snacklift.Game.Content.Scene;

/// <summary>
/// Where things stand in the play scene, in metres: the character at the origin facing the camera
/// (+Z), the camera in front and a little above, the labels over the head.
/// </summary>
internal static class PlaySceneLayout
{
    /// <summary>
    /// The camera's follow point, aim and field of view at size 1 (the camera pivot scales the
    /// follow point with the character's target size): the gym's framing of the character.
    /// </summary>
    public static readonly CameraFraming Camera = GymArt.SuggestedCamera;

    /// <summary>Field-of-view degrees per pixel of pinch (and of wheel).</summary>
    public const float ZoomSpeed = 0.1f;

    /// <summary>Pinch pixels per wheel notch: 2.5 degrees a notch.</summary>
    public const float WheelPixelsPerNotch = 25f;

    /// <summary>Above the top of the head: the player's name, then the body weight.</summary>
    public const float NameAboveHead = 0.14f;
    public const float ScoreAboveHead = 0.34f;

    public const float NameFontSize = 0.12f;
    public const float ScoreFontSize = 0.15f;
    public const float BestFontSize = 0.11f;

    /// <summary>Width of the best marker's bar, under its number.</summary>
    public const float BestBarWidth = 0.42f;

    /// <summary>The effects sit around the middle of the body.</summary>
    public static readonly Vector3 EffectCentre = new(0f, 0.55f, 0f);

    /// <summary>
    /// The automatic tapping hand, in the camera's space (+Z ahead, −X to the right): right of the
    /// character above the next-food card, its fingertip about three fifths down the view. The
    /// camera's vertical field of view is fixed, so the hand keeps this place beside the HUD in a
    /// window of any shape.
    /// </summary>
    public static readonly Vector3 TappingHand = new(-0.25f, -0.14f, 2.2f);

    /// <summary>The head power's five hands, in the camera's space: a row of smaller hands in front of the character's legs, above the weight cards.</summary>
    public const int FastHands = 5;
    public static readonly Vector3 FastHandsCentre = new(0f, -0.22f, 2.4f);
    public const float FastHandsSpacing = 0.146f;
    public const float FastHandScale = 0.8f;
}
