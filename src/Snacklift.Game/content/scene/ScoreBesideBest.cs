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
/// smaller, so it fits between the HUD's side columns. The marker, left where the character's
/// shown size was, can also stand at the player's name: it keeps clear of the name the same way.
/// A marker faded out under the top bar moves nothing. Both then read, and the bar never runs
/// through a name or a number. Allocates nothing.
/// </summary>
public sealed class ScoreBesideBest : Component
{
    /// <summary>Where two labels stand: it follows on the frames that show it.</summary>
    protected override bool IsLook => true;

    /// <summary>The body-weight label, riding on the character.</summary>
    public WorldLabel score = null!;

    /// <summary>The best marker's number; its bar is a child of it and moves with it.</summary>
    public WorldLabel best = null!;

    /// <summary>The player's name over the head, which stays in the middle.</summary>
    public WorldLabel name = null!;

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

    /// <summary>The body weight and the marker begin to part at twice the distance their lines touch at: a smooth slide.</summary>
    private const float ScoreRamp = 2f;

    /// <summary>The name sits just under the body weight: the marker parts from it only as it comes near.</summary>
    private const float NameRamp = 1.2f;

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

        // A marker fading out under the top bar is not there to keep clear of once it is all but
        // gone; while a quarter of it or more shows, keep fully clear of it.
        var shown = Math.Clamp((best.Color.A - 0.1f) / 0.15f, 0f, 1f);
        var gap = gapEms * score.WorldFontSize;
        var apart = Apart(score, gap, ScoreRamp) * shown;
        var apartFromName = name.GameObject.ActiveInHierarchy && name.Text.Length > 0 ? Apart(name, gap, NameRamp) * shown : 0f;
        if (apart <= 0f && apartFromName <= 0f)
        {
            return;
        }

        var size = new Vector3(1f + ((besideScale - 1f) * apart));
        score.Transform.LocalScale = size;
        best.Transform.LocalScale = size;
        var scoreWidth = Width(score, score.WorldFontSize);
        var bestWidth = Width(best, best.WorldFontSize);
        gap = gapEms * score.WorldFontSize;

        // The body weight to the left, the marker to the right, the pair about the middle; the
        // marker right of the name as well, where it stands at the name's height.
        var lean = leanEms * score.WorldFontSize;
        var besideScore = apart * (((scoreWidth + gap) / 2f) - lean);
        var besideName = apartFromName * ((Width(name, name.WorldFontSize) + bestWidth) / 2f + gap);
        Shift(score, scoreHome, -apart * (lean + ((bestWidth + gap) / 2f)));
        Shift(best, bestHome, MathF.Max(besideScore, besideName));
    }

    /// <summary>
    /// 0 while the marker stands farther from <paramref name="label"/>'s height than
    /// <paramref name="ramp"/> times the distance at which their lines would touch, 1 from that
    /// distance on, in between in proportion.
    /// </summary>
    private float Apart(WorldLabel label, float gap, float ramp)
    {
        var touching = ((Line(label, label.WorldFontSize) + Line(best, best.WorldFontSize)) / 2f) + (gap / 2f);
        var distance = MathF.Abs(label.Transform.Position.Y - best.Transform.Position.Y);
        return Math.Clamp(((ramp * touching) - distance) / ((ramp - 1f) * touching), 0f, 1f);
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
