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

    private readonly record struct Box(float Left, float Top, float Right, float Bottom)
    {
        public bool Overlaps(Box other) => Left < other.Right && Right > other.Left && Top < other.Bottom && Bottom > other.Top;

        public override string ToString() => $"[{Left:F0}..{Right:F0} × {Top:F0}..{Bottom:F0}]";
    }

    private static Box TextBox(Camera camera, WorldLabel label)
    {
        var screen = camera.WorldToScreenPoint(label.Transform.Position);
        var halfHeight = screen.Z * MathF.Tan(camera.FieldOfView * 0.5f * (MathF.PI / 180f));
        var em = label.WorldFontSize * (camera.Runtime.Screen.Height / 2f) / halfHeight;
        var halfWidth = ((label.Text.Length * EmPerCharacter) + (2 * label.OutlineWidth)) * em / 2f;
        var halfLine = (0.5f + label.OutlineWidth) * em;
        return new Box(screen.X - halfWidth, screen.Y - halfLine, screen.X + halfWidth, screen.Y + halfLine);
    }

    private static Box MeshBox(Camera camera, MeshRenderer mesh)
    {
        var b = mesh.WorldBounds;
        var min = camera.WorldToScreenPoint(b.Min);
        var max = camera.WorldToScreenPoint(b.Max);
        return new Box(MathF.Min(min.X, max.X), MathF.Min(min.Y, max.Y), MathF.Max(min.X, max.X), MathF.Max(min.Y, max.Y));
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(960, 540)]
    [InlineData(1080, 1920)]
    public void Regrowing_towards_the_best_the_body_weight_and_the_best_marker_both_read(int width, int height)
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
        store.SetFloat("high_score_size", 4f);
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

        // Between the power buttons with their video badges (to 206 of the HUD's 1080) and the sell offer (from 816).
        var mapping = Engine.UI.ScreenMapping.From(world.Runtime.Screen);
        var left = mapping.ReferenceToScreen(new Vector2(206, 0)).X;
        var right = mapping.ReferenceToScreen(new Vector2(816, 0)).X;

        // A bite at a time (about 0.03 of size each) until the character reaches its best.
        for (var bite = 0; gamePlay.pivot.LocalScale.X < 3.98f && bite < 40; bite++)
        {
            gamePlay.EatAnimation_Hand1();
            world.Run(0.5);
            Assert.True(score.pivot_Score.GameObject.ActiveSelf && score.pivot_HighScore.GameObject.ActiveSelf, "both labels show below the best");

            var current = TextBox(camera, score.text_Score);
            var best = TextBox(camera, score.text_HighScore);
            var line = MeshBox(camera, bar);
            Assert.False(current.Overlaps(best), $"at size {gamePlay.pivot.LocalScale.X:F2} the body weight {current} covers the best {best}");
            Assert.False(current.Overlaps(line), $"at size {gamePlay.pivot.LocalScale.X:F2} the best's bar {line} runs through the body weight {current}");
            // A label faded out under the top bar may lie anywhere.
            Assert.True(current.Left >= left || score.text_Score.Color.A < 0.3f, $"at size {gamePlay.pivot.LocalScale.X:F2} the body weight {current} runs under the power buttons (to {left:F0})");
            Assert.True(best.Right <= right || score.text_HighScore.Color.A < 0.3f, $"at size {gamePlay.pivot.LocalScale.X:F2} the best {best} runs under the sell offer (from {right:F0})");
            sideBySide += MathF.Abs(current.Top - best.Top) < (current.Bottom - current.Top) / 2 ? 1 : 0;
        }

        Assert.True(sideBySide > 0, "the character never came to the best's height");
    }
}
