using System.Numerics;
using Snacklift.Engine.Scene;
using Snacklift.Engine.World;
using Snacklift.Game.Scene;

namespace Snacklift.Game.Content.Scene;

/// <summary>
/// The labels over the character: the player's name, the body weight that rides on the
/// character, and the best marker (the best weight standing on a grape bar) left where it was
/// reached. Every pivot stands at the character's feet, so a pivot's scale lifts its label to the
/// top of a character of that size. The bar runs under the best number, never through a number,
/// and the body weight keeps clear of the marker (<see cref="ScoreBesideBest"/>).
/// </summary>
internal static class ScoreLabelsBuilder
{
    private const float OutlineWidth = 0.16f;

    /// <summary>Wires <paramref name="score"/> (on an object at the feet) to new pivots and labels; <paramref name="headHeight"/> is at size 1.</summary>
    public static void Build(ScoreManager score, Transform sizePivot, float headHeight)
    {
        var scorePivot = new GameObject("Pivot_Score", score.Transform).Transform;
        var scoreLabel = Label("Text_Score", scorePivot, headHeight + PlaySceneLayout.ScoreAboveHead, PlaySceneLayout.ScoreFontSize, ScenePalette.Sunshine);

        var bestPivot = new GameObject("Pivot_HighScore", score.Transform).Transform;
        var bestLabel = Label("Text_HighScore", bestPivot, headHeight + PlaySceneLayout.ScoreAboveHead, PlaySceneLayout.BestFontSize, ScenePalette.Grape);
        bestLabel.OutlineColor = ScenePalette.Cream;
        bestLabel.GetComponent<FadeUnderTopBar>()!.companion = BestBar(bestLabel.Transform);

        var apart = score.GameObject.AddComponent<ScoreBesideBest>();
        apart.score = scoreLabel;
        apart.best = bestLabel;

        score.pivot_Main = sizePivot;
        score.pivot_Score = scorePivot;
        score.pivot_HighScore = bestPivot;
        score.text_Score = scoreLabel;
        score.text_HighScore = bestLabel;
    }

    /// <summary>The label with the player's name, riding on the character; the best marker of <paramref name="score"/> keeps clear of it.</summary>
    public static WorldLabel PlayerName(Transform sizePivot, float headHeight, ScoreManager score)
    {
        var label = Label("Text_PlayerName", sizePivot, headHeight + PlaySceneLayout.NameAboveHead, PlaySceneLayout.NameFontSize, ScenePalette.Cream);
        label.Bold = true;
        score.GameObject.GetRequiredComponent<ScoreBesideBest>().name = label;
        return label;
    }

    private static WorldLabel Label(string name, Transform parent, float height, float fontSize, Engine.Graphics.Color color)
    {
        var labelObject = new GameObject(name, parent);
        labelObject.Transform.LocalPosition = new Vector3(0, height, 0);
        var label = labelObject.AddComponent<WorldLabel>();
        label.FontSize = fontSize;
        label.Bold = true;
        label.Color = color;
        label.OutlineColor = ScenePalette.Ink;
        label.OutlineWidth = OutlineWidth;
        labelObject.AddComponent<FaceToCam>();
        labelObject.AddComponent<FadeUnderTopBar>().label = label;
        return label;
    }

    /// <summary>A thin rounded bar under the best number, like a mark on a height chart; it moves with the number.</summary>
    private static GameObject BestBar(Transform label)
    {
        var bar = new GameObject("BestBar", label);
        bar.Transform.LocalPosition = new Vector3(0, -PlaySceneLayout.BestFontSize * (0.5f + OutlineWidth), 0);
        bar.AddComponent<MeshRenderer>().Mesh = new MeshBuilder()
            .RoundedBox(new Vector3(PlaySceneLayout.BestBarWidth, 0.025f, 0.025f), 0.012f)
            .Paint(ScenePalette.Grape)
            .Build("BestBar");
        return bar;
    }
}
