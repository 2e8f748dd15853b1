using System.Numerics;
using Snacklift.Engine.World;
using Snacklift.Game.Content.Scene;
using Snacklift.Game.Scene;

namespace Snacklift.Game.Tests.Content.Scene;

/// <summary>
/// The body weight over the head and the best marker, as the camera sees them in the play scene,
/// headless: as the character regrows towards its best, the two never cover each other and the
/// marker's bar never runs through the body weight, at any window shape.
/// </summary>
public sealed class ScoreLabelsTests
{
    /// <summary>Bold digits and signs are about this wide, in ems of the label's size (measured about 0.51 on screen).</summary>
    private const float EmPerCharacter = 0.56f;

    private static ScreenBox TextBox(Camera camera, WorldLabel label) =>
        ScreenBox.OfText(camera, label, label.Text.Length, EmPerCharacter);

    private static ScreenBox MeshBox(Camera camera, MeshRenderer mesh) =>
        ScreenBox.Between(camera, mesh.WorldBounds.Min, mesh.WorldBounds.Max);

    /// <summary>
    /// The marker stands where the character's shown size was at the conversion (4), or, after a
    /// fast regrowth whose shown size lagged, lower than its number says (3.2): then it comes to the
    /// player's name before the body weight reaches it.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 4f)]
    [InlineData(960, 540, 4f)]
    [InlineData(1080, 1920, 4f)]
    [InlineData(540, 960, 3.2f)]
    [InlineData(1080, 1920, 3.2f)]
    public void Regrowing_towards_the_best_the_body_weight_the_best_marker_and_the_name_all_read(int width, int height, float markerSize)
    {
        var world = GameWorld.Create();
        world.Runtime.Screen.Width = width;
        world.Runtime.Screen.Height = height;
        var store = world.Store;
        store.SetInt("checkpoint_characterselection", 1);
        store.SetInt("tutorial_game_complete", 1);
        store.SetInt("tutorial_upgrade_complete", 1);
        store.SetInt("character_index", 1);
        store.SetInt("brawnkid_currentweight", 8);
        store.SetInt("brawnkid_lastUnlockweight", 8);
        store.SetFloat("char_scale", 3.4f);
        store.SetFloat("high_score", 50f);
        store.SetFloat("high_score_size", markerSize);
        store.SetString("player_name", "Zoë");
        PlayScene.Entry.Load(world.Runtime);
        world.Runtime.FindObjectOfType<Game.Ui.Hud.Panel_CurrentWeight>(includeInactive: true)!.GameObject.Destroy();
        world.Run(4);

        var camera = world.Runtime.MainCamera!;
        var gamePlay = world.Runtime.FindObjectOfType<GamePlay>()!;
        var score = world.Runtime.FindObjectOfType<ScoreManager>()!;
        var bars = new List<MeshRenderer>();
        score.pivot_HighScore.GameObject.GetComponentsInChildren(bars, includeInactive: true);
        var bar = Assert.Single(bars);
        var sideBySide = 0;

        // Right of the power buttons with their video badges (to 206 of the HUD's 1080), always on
        // screen; where the sell offer shows (from 816), and only while it shows, it may cover the marker's end.
        var mapping = Engine.UI.ScreenMapping.From(world.Runtime.Screen);
        var left = mapping.ReferenceToScreen(new Vector2(206, 0)).X;
        var right = markerSize >= 4f ? mapping.ReferenceToScreen(new Vector2(816, 0)).X : width;

        // A bite at a time (about 0.03 of size each) until the character reaches its best.
        for (var bite = 0; gamePlay.pivot.LocalScale.X < 3.98f && score.pivot_Score.GameObject.ActiveSelf && bite < 40; bite++)
        {
            gamePlay.EatAnimation_Hand1();
            world.Run(0.5);
            if (!score.pivot_Score.GameObject.ActiveSelf)
            {
                break; // the best reached: the marker rides on her
            }

            var current = TextBox(camera, score.text_Score);
            var best = TextBox(camera, score.text_HighScore);
            var line = MeshBox(camera, bar);
            // What the top bar has faded out (the bar hides at half) covers nothing.
            var bestShows = score.text_HighScore.Color.A >= 0.25f;
            Assert.False(bestShows && current.Overlaps(best), $"at size {gamePlay.pivot.LocalScale.X:F2} the body weight {current} covers the best {best}");
            Assert.False(bar.GameObject.ActiveInHierarchy && current.Overlaps(line), $"at size {gamePlay.pivot.LocalScale.X:F2} the best's bar {line} runs through the body weight {current}");
            var name = TextBox(camera, gamePlay.text_PlayerName);
            Assert.False(bestShows && name.Overlaps(best), $"at size {gamePlay.pivot.LocalScale.X:F2} the best {best} covers the name {name}");
            Assert.False(bar.GameObject.ActiveInHierarchy && name.Overlaps(line), $"at size {gamePlay.pivot.LocalScale.X:F2} the best's bar {line} runs through the name {name}");
            // A label faded out under the top bar may lie anywhere.
            Assert.True(current.Left >= left || score.text_Score.Color.A < 0.3f, $"at size {gamePlay.pivot.LocalScale.X:F2} the body weight {current} runs under the power buttons (to {left:F0})");
            Assert.True(best.Right <= right || score.text_HighScore.Color.A < 0.3f, $"at size {gamePlay.pivot.LocalScale.X:F2} the best {best} runs under the sell offer (from {right:F0})");
            sideBySide += MathF.Abs(current.Top - best.Top) < (current.Bottom - current.Top) / 2 || MathF.Abs(name.Top - best.Top) < (name.Bottom - name.Top) / 2 ? 1 : 0;
        }

        Assert.True(sideBySide > 0, "the marker never stood at the body weight's or the name's height");
    }
}
