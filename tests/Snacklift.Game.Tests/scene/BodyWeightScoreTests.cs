/*
 * Checks how a size turns into a weight in kilograms, twice the size plus 40, and how the best
 * weight is kept and marked. Each test starts a PlayRig, reaches the score through SetScore, a
 * conversion, a bite or a stored size, and reads labels, pivots and stored values. Whatever the
 * score should find at its start, such as a completed tutorial or an earlier best, has to be set
 * in the before hook, which runs ahead of the build.
 */
using System.Globalization;
using System.Numerics;
using Snacklift.Game.Data;
using Snacklift.Game.GameControl;

namespace Snacklift.Game.Tests.Scene;

/// <summary>The body-weight score: kilograms from the size, the best marker, the wait for the tutorial, the order of the conversion handlers.</summary>
public sealed class BodyWeightScoreTests
{
    /// <summary>
    /// The hook runs before the score exists, so its first frame already meets a completed
    /// tutorial. With highScore 0 neither best key is written and highScoreSize has no effect.
    /// </summary>
    private static PlayRig AfterTutorial(float highScore = 0f, float highScoreSize = 1f) => PlayRig.Start(before: w =>
    {
        IndividualLogic.Tutorial_Game_SetTutorialCompleted();
        if (highScore != 0)
        {
            w.Store.SetFloat("high_score", highScore);
            w.Store.SetFloat("high_score_size", highScoreSize);
        }
    });

    [Fact]
    public void After_the_tutorial_size_1_5_shows_43_kg_with_no_best_marker_and_stores_no_best()
    {
        var rig = AfterTutorial();

        rig.Score.SetScore(new Vector3(1.5f));

        Assert.Equal("43.0Kg", rig.ScoreLabel.Text);
        Assert.True(rig.Score.pivot_Score.GameObject.ActiveSelf);
        Assert.False(rig.Score.pivot_HighScore.GameObject.ActiveSelf);
        // The fallback of -1 shows that high_score is present and holds 0, not merely absent.
        Assert.Equal((43f, 0f), (rig.World.Store.GetFloat("current_score", -1), rig.World.Store.GetFloat("high_score", -1)));
    }

    [Fact]
    [InvariantCulture]
    public void A_restart_after_the_tutorial_shows_the_stored_sizes_weight_at_once()
    {
        var rig = PlayRig.Start(before: w =>
        {
            IndividualLogic.Tutorial_Game_SetTutorialCompleted();
            w.Store.SetFloat("char_scale", 1.5f);
        });

        Assert.Equal("43.0Kg", rig.ScoreLabel.Text);
        Assert.True(rig.Score.pivot_Score.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(1f, "42.0Kg")]
    [InlineData(2.5f, "45.0Kg")]
    [InlineData(1.76f, "43.5Kg")]
    public void The_label_shows_twice_the_size_plus_40_with_one_decimal(float size, string text)
    {
        var rig = AfterTutorial();

        // The decimal sign follows the current culture, so the call runs under the invariant one.
        // Size 1.76 gives 43.52, shown as 43.5.
        GameWorld.InCulture(CultureInfo.InvariantCulture, () =>
        {
            rig.Score.SetScore(new Vector3(size));
            return 0;
        });

        Assert.Equal(text, rig.ScoreLabel.Text);
    }

    [Fact]
    public void The_first_conversion_records_the_score_reached_as_the_best_and_leaves_the_marker_at_that_size()
    {
        var rig = AfterTutorial();
        rig.Score.SetScore(new Vector3(1.5f));
        // Puts the displayed size at 1.5 without running frames, so the conversion has that size
        // to leave the marker at.
        rig.Pivot.LocalScale = new Vector3(1.5f);
        var markerLabel = rig.HighScoreLabel.Transform;

        // The score's handler was subscribed first, so it records 43 before the loop sets the size back to 1.
        GameManager.ConvertCurrency();

        Assert.Equal("43.0Kg", rig.HighScoreLabel.Text);
        Assert.Equal(43f, rig.World.Store.GetFloat("high_score", 0));
        Assert.True(rig.Score.pivot_HighScore.GameObject.ActiveSelf);
        // Hanging under the score's own object, not under the size pivot, keeps the marker from
        // shrinking with the character.
        Assert.Same(rig.Score.Transform, rig.Score.pivot_HighScore.Parent);
        Assert.Equal(1.5f, rig.Score.pivot_HighScore.LossyScale.X, 5);
        Assert.Equal("42.0Kg", rig.ScoreLabel.Text);
        Assert.True(rig.Score.pivot_Score.GameObject.ActiveSelf);

        // The marker's size is kept for the next start.
        Assert.Equal(1.5f, rig.World.Store.GetFloat("high_score_size", 0), 5);

        // The character shrinks back; the marker stays where it was.
        rig.World.Run(3);
        Assert.Equal(1.5f, markerLabel.LossyScale.X, 5);
        Assert.Equal(1f, rig.Pivot.LocalScale.X, 3);
    }

    /// <summary>
    /// The stored best is 43 at size 1.5. Size 1.5 equals it and counts as at the best, 2 raises it
    /// to 44, and 1.25 gives 42.5, which leaves best and marker alone.
    /// </summary>
    [Theory]
    [InlineData(1.5f, true, 43f, "43.0Kg")]
    [InlineData(2f, true, 44f, "44.0Kg")]
    [InlineData(1.25f, false, 43f, "43.0Kg")]
    public void At_or_above_the_best_the_marker_rides_on_the_character_and_the_current_label_hides(float size, bool atBest, float best, string bestText)
    {
        var rig = AfterTutorial(highScore: 43f, highScoreSize: 1.5f);
        Assert.Equal(1.5f, rig.Score.pivot_HighScore.LocalScale.X);
        Assert.Equal("43.0Kg", rig.HighScoreLabel.Text);

        GameWorld.InCulture(CultureInfo.InvariantCulture, () =>
        {
            rig.Score.SetScore(new Vector3(size));
            return 0;
        });

        Assert.True(rig.Score.pivot_HighScore.GameObject.ActiveSelf);
        Assert.Equal(!atBest, rig.Score.pivot_Score.GameObject.ActiveSelf);
        Assert.Equal(best, rig.World.Store.GetFloat("high_score", 0));
        Assert.Equal(bestText, rig.HighScoreLabel.Text);
        Assert.Equal(atBest, rig.Score.pivot_HighScore.Parent == rig.Pivot);
        // A marker riding on the pivot has size 1 relative to it; one left behind keeps its stored
        // 1.5.
        Assert.Equal(atBest ? 1f : 1.5f, rig.World.Store.GetFloat("high_score_size", 0));
    }

    [Fact]
    public void Before_the_tutorial_is_complete_the_score_changes_nothing_and_wakes_within_5_seconds_of_its_completion()
    {
        var rig = PlayRig.Start();
        rig.ScoreLabel.Text = "as built";

        rig.Score.SetScore(new Vector3(2f));
        GameManager.ConvertCurrency();
        Assert.Equal("as built", rig.ScoreLabel.Text);
        Assert.False(rig.World.Store.HasKey("current_score"));
        Assert.False(rig.World.Store.HasKey("high_score"));

        // Completion at 7 seconds is not noticed by the SetScore that follows directly, so the
        // flag is not looked up on each call. After 5 more seconds it has been seen, and size 2
        // gives 44.
        rig.World.Run(7);
        IndividualLogic.Tutorial_Game_SetTutorialCompleted();
        rig.Score.SetScore(new Vector3(2f));
        Assert.Equal("as built", rig.ScoreLabel.Text);

        rig.World.Run(5);
        rig.Score.SetScore(new Vector3(2f));
        Assert.Equal("44.0Kg", rig.ScoreLabel.Text);
    }

    [Fact]
    public void A_bite_after_the_tutorial_updates_the_score_of_the_new_target_size()
    {
        var rig = AfterTutorial();

        // No frame runs between the bite and the check, so the score must come from the target
        // size, not from the displayed one.
        rig.Boy.AnimationEvent_Eat_Hand1();

        // Apple's bite makes size 1.05: twice that plus 40 kilograms.
        Assert.Equal(42.1f, rig.World.Store.GetFloat("current_score", 0), 4);
    }
}
