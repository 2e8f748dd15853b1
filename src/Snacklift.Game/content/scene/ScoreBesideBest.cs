using System.Numerics;
using Snacklift.Engine.Scene;
using Snacklift.Engine.World;

namespace Snacklift.Game.Content.Scene;

/// <summary>
/// Keeps the body weight and the best marker apart. The body weight rides over the character's
/// head; the marker (the best number on its bar) stands where the best was reached. There is no
/// room above them (the top bar) nor below (the name and the head), so as the character regrows
/// towards the marker's height the two slide apart sideways, from a line's height away until
/// they stand side by side at the same height, the pair centred over the character and a little
/// smaller, so it fits between the HUD's side columns. Both then read, and the bar never runs
/// through the body weight. Allocates nothing.
/// </summary>
public sealed class ScoreBesideBest : Component
{
    /// <summary>The body-weight label, riding on the character.</summary>
    public WorldLabel score = null!;

    /// <summary>The best marker's number; its bar is a child of it and moves with it.</summary>
    public WorldLabel best = null!;

    /// <summary>Width of a bold digit or sign, in ems of the label's size (a little generous, so the two never touch).</summary>
    public float emPerCharacter = 0.6f;

    /// <summary>Space kept between the two, in ems of the body weight.</summary>
    public float gapEms = 0.4f;

    /// <summary>The size of both while they stand side by side, against their own.</summary>
    public float besideScale = 0.85f;

    /// <summary>
    /// How far left of the middle the pair stands, in ems of the body weight: the room between the
    /// HUD's power buttons and its sell offer lies a little left of the middle.
    /// </summary>
    public float leanEms = 0.5f;

    private Vector3 scoreHome;
    private Vector3 bestHome;

    protected override void Start()
    {
        scoreHome = score.Transform.LocalPosition;
        bestHome = best.Transform.LocalPosition;
    }

    protected override void LateUpdate()
    {
        score.Transform.LocalPosition = scoreHome;
        best.Transform.LocalPosition = bestHome;
        score.Transform.LocalScale = Vector3.One;
        best.Transform.LocalScale = Vector3.One;
        if (!score.GameObject.ActiveInHierarchy || !best.GameObject.ActiveInHierarchy)
        {
            return;
        }

        // Apart fully once their lines would touch; starting a line's height before that.
        var gap = gapEms * score.WorldFontSize;
        var touching = ((Line(score, score.WorldFontSize) + Line(best, best.WorldFontSize)) / 2f) + (gap / 2f);
        var apart = Math.Clamp((2f * touching - MathF.Abs(score.Transform.Position.Y - best.Transform.Position.Y)) / touching, 0f, 1f);
        if (apart <= 0f)
        {
            return;
        }

        var size = new Vector3(1f + ((besideScale - 1f) * apart));
        score.Transform.LocalScale = size;
        best.Transform.LocalScale = size;
        var scoreWidth = Width(score, score.WorldFontSize);
        var bestWidth = Width(best, best.WorldFontSize);
        gap = gapEms * score.WorldFontSize;

        // The body weight to the left, the marker to the right, the pair about the middle.
        var lean = leanEms * score.WorldFontSize;
        Shift(score, scoreHome, -apart * (lean + ((bestWidth + gap) / 2f)));
        Shift(best, bestHome, apart * (((scoreWidth + gap) / 2f) - lean));
    }

    private float Width(WorldLabel label, float em) => ((label.Text.Length * emPerCharacter) + (2f * label.OutlineWidth)) * em;

    private static float Line(WorldLabel label, float em) => (1f + (2f * label.OutlineWidth)) * em;

    // Across the view: the labels turn to the camera, so their own x is the screen's.
    private static void Shift(WorldLabel label, Vector3 home, float world)
    {
        var parentScale = label.Transform.Parent is { } parent ? MathF.Abs(parent.LossyScale.X) : 1f;
        if (parentScale > 1e-6f)
        {
            label.Transform.LocalPosition = home + new Vector3(world / parentScale, 0f, 0f);
        }
    }
}
