using System.Numerics;
using Snacklift.Engine.Scene;
using Snacklift.Engine.World;
using Snacklift.Game.Scene;

namespace Snacklift.Game.Content.Scene;

/// <summary>
/// The template of one floating gain number: a bold sunshine "+12" with an ink outline that rises
/// and fades in front of the body, from the hips to the chest, clear of the face and the name
/// however long the number grows.
/// </summary>
public static class GainNumberTemplate
{
    /// <summary>Height of the label above the template's origin, in world units before scale (the character is about 1.1 tall, its chin at 0.66).</summary>
    private const float LabelHeight = 0.28f;

    private const float FontSize = 0.14f;
    private const float OutlineWidth = 0.14f;

    /// <summary>Rises a little and keeps little of the scatter, so the number stays over the body.</summary>
    private static readonly GainNumberLook Look = new() { Spread = new Vector2(0.5f, 0.1f), Rise = 0.2f };

    public static GameObject Build()
    {
        var template = GameObject.CreateTemplate("WeightText");
        var labelObject = new GameObject("Number", template.Transform);
        labelObject.Transform.LocalPosition = new Vector3(0, LabelHeight, 0);
        var label = labelObject.AddComponent<WorldLabel>();
        label.FontSize = FontSize;
        label.Bold = true;
        label.Color = ScenePalette.Sunshine;
        label.OutlineColor = ScenePalette.Ink;
        label.OutlineWidth = OutlineWidth;

        template.AddComponent<WeightText>().text_Number = label;
        var motion = template.AddComponent<GainNumberMotion>();
        motion.label = label;
        motion.look = Look;
        return template;
    }
}
