/*
 * Checks the coins that fly from the panel to the money counter: how many fly, when they sound,
 * where they go and that they clean up after themselves. Start builds a HUD in which nothing else
 * draws random numbers, Burst launches coins as the game would, and Step advances time while
 * recording how many coins Flying sees at once. Sounds are counted from the commands recorded by
 * the rig.
 */
using System.Numerics;
using Snacklift.Engine.Scene;
using Snacklift.Game.Scene;
using Snacklift.Game.Ui.Hud;

namespace Snacklift.Game.Tests.Ui.Hud;

/// <summary>
/// The coin burst, stepped in 1 ms frames. With scripted draws of the looks' stream every coin
/// waits 0 ms before it appears and takes the shortest scatter and flight (0.2 s and 0.4 s), so
/// coins that start together arrive together.
/// </summary>
public sealed class CoinBurstTests
{
    /// <summary>
    /// Frames this short let the tests tell apart events that are only tens of milliseconds apart.
    /// </summary>
    private const double Millisecond = 0.001;

    private static (HudRig Rig, Panel_CoinAnimations Burst) Start(int coins)
    {
        // One zero is scripted for each coin the test expects to fly. The game manager and the
        // head-power cycle are left out because they would draw numbers of their own.
        var rig = HudRig.Start(new ScriptedRandom(), HudRig.Veteran, gameManager: false, headPowers: false, looks: new ScriptedRandom([.. Enumerable.Repeat(0, coins)]));
        return (rig, rig.Hud.InGame.coinAnimation);
    }

    /// <summary>
    /// Started outside the test framework's synchronization context, so that the runtime's frames
    /// move the coins on. The returned true only satisfies AsTheGameDoes, which expects a result.
    /// </summary>
    private static void Burst(Panel_CoinAnimations burst, int count) => HudRig.AsTheGameDoes(() =>
    {
        burst.StartAnimation(count);
        return true;
    });

    /// <summary>Coins on screen: shown copies of the (hidden) template coin, at a size that can be seen.</summary>
    private static int Flying(Panel_CoinAnimations burst)
    {
        // The copies share a parent with their template, so the template has to be left out by
        // identity when counting.
        var layer = burst.obj_Coin.Transform.Parent!;
        var shown = 0;
        for (var i = 0; i < layer.ChildCount; i++)
        {
            var coin = layer.GetChild(i);
            if (coin.GameObject != burst.obj_Coin && coin.GameObject.ActiveInHierarchy && coin.LocalScale.X > 0.3f)
            {
                shown++;
            }
        }

        return shown;
    }

    /// <summary>
    /// Returns the largest number of coins seen in a single frame, not the number at the end.
    /// </summary>
    private static int Step(HudRig rig, double seconds, Panel_CoinAnimations burst)
    {
        var most = 0;
        // Game time is a sum of many small steps. The 1e-9 keeps a rounding error from adding a
        // frame: 0.3 s should be 300 steps, not 301.
        for (var end = rig.Now + seconds - 1e-9; rig.Now < end;)
        {
            rig.World.Runtime.Step(Millisecond);
            most = Math.Max(most, Flying(burst));
        }

        return most;
    }

    /// <summary>
    /// Three coins stay below both limits. A thousand are cut to 20 coins, which between them make
    /// only five start sounds.
    /// </summary>
    [Theory]
    [InlineData(3, 3, 3)]
    [InlineData(1_000, 20, 5)]
    public void A_burst_flies_at_most_noOfCoins_coins_with_at_most_five_start_sounds(int count, int coins, int startSounds)
    {
        var (rig, burst) = Start(20);
        var template = burst.obj_Coin.Transform.LocalPosition;

        Burst(burst, count);
        var most = Step(rig, 1.5, burst);

        Assert.Equal(coins, most);
        Assert.Equal(startSounds, rig.Played(SoundManager.Instance.clip_Coin_1));
        Assert.Equal(0, Flying(burst));
        Assert.False(burst.obj_Coin.ActiveSelf);
        Assert.Equal(template, burst.obj_Coin.Transform.LocalPosition);
        // The first line logs the count as asked for, 1000 and not 20. The second is missing when
        // nothing flies, as the test for counts of 0 or less shows.
        Assert.Equal(["Plimo -> Check point 1 - StartAnimation " + count, "Plimo -> Check point 2"], rig.World.Log.Lines.Where(l => l.Contains("Check point", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-5)]
    public void Nothing_flies_for_a_count_of_0_or_less(int count)
    {
        var (rig, burst) = Start(0);

        Burst(burst, count);
        var most = Step(rig, 1.5, burst);

        Assert.Equal(0, most);
        Assert.Empty(rig.Sounds);
        Assert.Equal(["Plimo -> Check point 1 - StartAnimation " + count], rig.World.Log.Lines.Where(l => l.Contains("Check point", StringComparison.Ordinal)));
    }

    [Fact]
    public void Coins_scatter_near_the_panel_then_fly_to_the_money_coin_and_shrink_on_the_way()
    {
        var (rig, burst) = Start(1);
        var start = burst.Transform.Position;
        Burst(burst, 1);
        // The template is child 0, so the only copy is child 1. It must exist as soon as the call
        // returns, before a frame has run.
        var coin = burst.obj_Coin.Transform.Parent!.GetChild(1);

        // At 0.3 s the 0.2 s scatter is over and the coin still has its full size. At 0.65 s it
        // must be on its way and shrinking, and at 0.95 s gone.
        Step(rig, 0.3, burst);
        Assert.InRange(Vector3.Distance(coin.Position, start), 0, MathF.Sqrt(2) + 0.01f);
        Assert.Equal(Vector3.One, coin.LocalScale);
        Step(rig, 0.35, burst);
        var end = burst.tran_EndPoint.Position;
        Assert.True(Vector3.Distance(coin.Position, end) < Vector3.Distance(start, end) * 0.8f);
        Assert.True(coin.LocalScale.X is < 1f and > 0.4f);
        Step(rig, 0.3, burst);
        Assert.True(coin.GameObject.IsDestroyed);
    }

    [Fact]
    public void A_burst_scatters_its_coins_over_about_a_coins_size_around_the_panel()
    {
        // Seeded draws replace the scripted zeros here, because the spread itself is measured.
        var rig = HudRig.Start(new Engine.Randomness.SeededRandom(3), HudRig.Veteran, gameManager: false, headPowers: false, looks: new Engine.Randomness.SeededRandom(3));
        var burst = rig.Hud.InGame.coinAnimation;
        var start = burst.Transform.Position;

        // Positions are world units of the UI; a coin's size is in reference units.
        var coinSize = burst.obj_Coin.RectTransform!.SizeDelta.X / Engine.UI.Canvas.UnitsPerWorldUnit;
        Burst(burst, 20);

        // The scatter ends after at most 0.3 s of the last coin's start (at most 20 × 19 ms).
        var farthest = Vector2.Zero;
        var layer = burst.obj_Coin.Transform.Parent!;
        for (var end = rig.Now + 0.65; rig.Now < end;)
        {
            rig.World.Runtime.Step(Millisecond);
            for (var i = 0; i < layer.ChildCount; i++)
            {
                var coin = layer.GetChild(i);
                // Only coins at full size count. Those already shrinking are on their way to the
                // money coin, and their distance would pass for scatter.
                if (coin.GameObject != burst.obj_Coin && coin.LocalScale.X >= 1f)
                {
                    var offset = coin.Position - start;
                    // Each axis keeps its own maximum, so the two values may come from different
                    // coins.
                    farthest = Vector2.Max(farthest, new Vector2(MathF.Abs(offset.X), MathF.Abs(offset.Y)));
                }
            }
        }

        // The two checks bound the spread on each axis to between half a coin and two coins, so
        // neither a tight pile nor a wide spray passes.
        Assert.True(farthest.X > coinSize / 2 && farthest.Y > coinSize / 2, $"the coins spread {farthest} units around the panel; a coin is {coinSize}");
        Assert.True(farthest.X < coinSize * 2 && farthest.Y < coinSize * 2, $"the coins spread {farthest} units around the panel; a coin is {coinSize}");
    }

    [Fact]
    public void Arrivals_within_50_ms_of_an_arrival_sound_are_silent_also_across_overlapping_bursts()
    {
        var (rig, burst) = Start(3);
        var arrivalSounds = () => rig.Played(SoundManager.Instance.clip_Coin_2);

        // Three one-coin bursts, 30 ms and 100 ms after the first: the second arrives silently.
        Burst(burst, 1);
        Step(rig, 0.030, burst);
        Burst(burst, 1);
        Step(rig, 0.070, burst);
        Burst(burst, 1);
        Step(rig, 1.2, burst);

        // Every coin takes equally long, so arrivals are spaced like the starts, at 0, 30 and 100
        // ms. The second falls within 50 ms of a sound and is silent; the third is 100 ms after it
        // and is heard. Start sounds have no such gap, so all three play.
        Assert.Equal(3, rig.Played(SoundManager.Instance.clip_Coin_1));
        Assert.Equal(2, arrivalSounds());
    }
}
