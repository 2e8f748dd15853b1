/*
 * Puts a label at two heights before a camera, runs one frame and checks that FadeUnderTopBar sets
 * the label's alpha and switches its companion object to match.
 */
using System.Numerics;
using Snacklift.Engine.Scene;
using Snacklift.Engine.World;
using Snacklift.Game.Content.Scene;

namespace Snacklift.Game.Tests.Content.Scene;

public sealed class FadeUnderTopBarTests
{
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(2.2f, 0f)]
    public void A_label_under_the_top_bar_fades_out_with_its_bar_and_one_below_it_shows(float height, float alpha)
    {
        var world = GameWorld.Create();
        new GameObject("Camera").AddComponent<Camera>().FieldOfView = 60f;
        var label = new GameObject("Label").AddComponent<WorldLabel>();
        label.Transform.Position = new Vector3(0, height, 4);
        // Starting at 0.8 tells scaling from overwriting: a shown label must keep 0.8, not jump to
        // 1.
        label.OutlineColor = label.OutlineColor.WithAlpha(0.8f);
        var fade = label.GameObject.AddComponent<FadeUnderTopBar>();
        fade.label = label;
        fade.companion = new GameObject("Bar");

        world.Runtime.Step(GameWorld.Frame);

        Assert.Equal(alpha, label.Color.A, 3);
        Assert.Equal(alpha * 0.8f, label.OutlineColor.A, 3);
        // The companion is switched off as a whole, not faded.
        Assert.Equal(alpha == 1f, fade.companion.ActiveSelf);
    }
}
