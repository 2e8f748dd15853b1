/*
 * Runs one floating gain number through its whole life, outside the play scene. A copy of the
 * template is given an amount and a scattered position, then the world's clock is stepped. Each
 * check counts on the time already run, so the steps must keep their order.
 */
using System.Numerics;
using Snacklift.Game.Content.Scene;
using Snacklift.Game.Scene;

namespace Snacklift.Game.Tests.Content.Scene;

public sealed class GainNumberTemplateTests
{
    [Fact]
    public void A_gain_number_rises_fades_out_and_is_removed_at_the_end_of_its_life()
    {
        var world = GameWorld.Create();
        var copy = world.Runtime.Instantiate(GainNumberTemplate.Build());
        var number = copy.GetRequiredComponent<WeightText>();
        number.Set(12);
        copy.Transform.LocalPosition = new Vector3(0.6f, -0.8f, -0.7f);
        var label = number.text_Number;
        var built = label.Transform.LocalPosition;
        world.Runtime.Step(GameWorld.Frame);
        var startHeight = label.Transform.LocalPosition.Y;
        Assert.Equal("+12", label.Text);

        // The label keeps part of the scatter: half across, a tenth up and down, in front of the body.
        var placed = copy.Transform.LocalPosition + label.Transform.LocalPosition;
        // With the scatter set above, half of 0.6 is 0.3 across and a tenth of -0.8 is -0.08 from
        // the built height: the middles of the two ranges.
        Assert.InRange(placed.X, 0.25f, 0.35f);
        Assert.InRange(placed.Y, built.Y - 0.1f, built.Y - 0.06f);
        Assert.Equal(1f, label.Color.A, 2);

        world.Run(1.0);
        Assert.True(label.Transform.LocalPosition.Y > startHeight + 0.15f);
        Assert.Equal(1f, label.Transform.LocalScale.X);
        Assert.InRange(label.Color.A, 0.5f, 0.95f);

        world.Run(0.45);
        Assert.True(label.Color.A < 0.15f && label.OutlineColor.A < 0.15f);
        world.Run(0.1);
        Assert.True(copy.IsDestroyed);
    }
}
