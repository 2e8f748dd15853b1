/*
 * Follows the sell offer from a conversion to its end on a manual clock. Pressing the convert
 * button draws a delay from [6, 12); when it has passed, a try draws from [0, 3) and either shows
 * an offer or draws a new delay from [30, 50). An offer runs for 30 s, and its end draws the delay
 * to the next try. A ScriptedRandom hands out its numbers in the order they are asked for, so a
 * script reads as that sequence of draws, and an added or reordered draw shifts all later ones.
 */
using Snacklift.Engine.Randomness;
using Snacklift.Game.Data;

namespace Snacklift.Game.Tests.Ui.Hud;

/// <summary>
/// The timed sell offer: when the HUD tries, what it offers and how its countdown ends. Without a
/// game manager the only random draws are the schedule's and the multiplier's, so a script can
/// give them (the head-power cycle is left off); the conversions fly no coins.
/// </summary>
public sealed class SellOfferTests
{
    /// <summary>
    /// What follows this prefix in the log is the multiple offered, such as 2 for a x2 offer, or 1
    /// when the try made none.
    /// </summary>
    private const string Try = "Plimo -> Active_CC_XX_With_Multiply ";

    /// <summary>
    /// The default weight 3 is the lowest at which offers come. Keys in offersMade are stored as 1
    /// before the HUD starts, which marks those first offers as already made.
    /// </summary>
    private static HudRig Start(IRandomSource random, int weight = 3, params string[] offersMade) => HudRig.Start(random, () =>
    {
        HudRig.Veteran();
        DataManager.lastUnlockWeight = weight;
        DataManager.currentWeight = weight;
        foreach (var key in offersMade)
        {
            GameRuntime.Current.Store.SetInt(key, 1);
        }
    }, gameManager: false, headPowers: false);

    /// <summary>
    /// The line that reports the end of a countdown has the same prefix, so it is left out by its
    /// ending; otherwise an offer would count as two tries.
    /// </summary>
    private static int Tries(HudRig rig) => rig.World.Log.Lines.Count(l => l.StartsWith(Try, StringComparison.Ordinal) && !l.EndsWith("Completed", StringComparison.Ordinal));

    private static bool Shown(HudRig rig) => rig.Hud.InGame.cbtn_CC_XX_Sell.obj_Main.ActiveSelf;

    [Fact]
    public void Three_quick_conversions_schedule_three_tries_the_first_cancels_the_others_and_one_offer_shows()
    {
        // Delays 8, 6 and 9 s; the try draws 2 of [0, 3): an offer, the first one being x2.
        var random = new ScriptedRandom(8, 6, 9, 2, 40);
        var rig = Start(random);
        var convert = rig.Hud.InGame.btn_ConvertCurrency;
        var start = rig.Now;
        HudRig.Press(convert);
        rig.RunUntil(start + 1);
        HudRig.Press(convert);
        rig.RunUntil(start + 2);
        HudRig.Press(convert);

        // The presses at 0, 1 and 2 s draw 8, 6 and 9 s and fall due at 8, 7 and 11 s. The second
        // press therefore wins, and the offer appears at 7 s, not a frame before.
        rig.RunUntil(start + 7 - GameWorld.Frame);
        Assert.False(Shown(rig));
        rig.RunUntil(start + 7 + GameWorld.Frame);
        Assert.True(Shown(rig));
        Assert.Equal("2X SELL", rig.Hud.InGame.cbtn_CC_XX_Sell.text_XX_Sell.Text);
        Assert.Equal(2, rig.Hud.InGame.cbtn_CC_XX_Sell.multiplyValue);

        // At 36 s the offer has one second left. The tries due at 8 and 11 s would have been
        // logged by now, and the scripted 40 has not been drawn yet, so four ranges are recorded.
        rig.RunUntil(start + 36);
        Assert.Equal(1, Tries(rig));
        Assert.Equal([(6, 12), (6, 12), (6, 12), (0, 3)], random.Ranges);
        Assert.Equal(3, rig.World.Log.Count("Plimo -> Event_CurrencyConverted - is_XX_SellActived False"));
    }

    [Fact]
    public void An_offer_counts_down_30_s_then_the_next_try_comes_30_to_49_s_later_and_conversions_meanwhile_schedule_nothing()
    {
        // The draws in order: a try after 6 s, an offer (2), the next try 40 s after the offer
        // ends, no offer (0), and another try 31 s later.
        var random = new ScriptedRandom(6, 2, 40, 0, 31);
        var rig = Start(random);
        var offer = rig.Hud.InGame.cbtn_CC_XX_Sell;
        var start = rig.Now;
        HudRig.Press(rig.Hud.InGame.btn_ConvertCurrency);
        rig.RunUntil(start + 6 + GameWorld.Frame);
        Assert.True(Shown(rig));

        // The offer began at 6 s, so at 21 s it is 15 s into its 30 and the bar is half full.
        rig.RunUntil(start + 21);
        Assert.InRange(offer.image_Timer.FillAmount, 0.48f, 0.52f);
        HudRig.Press(rig.Hud.InGame.btn_ConvertCurrency);
        Assert.Contains("Plimo -> Event_CurrencyConverted - is_XX_SellActived True", rig.World.Log.Lines);

        rig.RunUntil(start + 36 + GameWorld.Frame);
        Assert.False(Shown(rig));
        Assert.False(rig.Hud.InGame.is_XX_SellActived);
        Assert.Contains("Plimo -> Btn_CC_XX_Sell - Timer Complete", rig.World.Log.Lines);
        Assert.Contains("Plimo -> Active_CC_XX_With_Multiply Completed", rig.World.Log.Lines);

        // The next try, 40 s after the end, draws no offer and tries again 31 s later.
        rig.RunUntil(start + 76 + GameWorld.Frame);
        Assert.Equal([Try + "2", Try + "1"], rig.World.Log.Lines.Where(l => l.StartsWith(Try, StringComparison.Ordinal) && !l.EndsWith("Completed", StringComparison.Ordinal)));
        // One (6, 12) draw although convert was pressed twice: the press at 21 s came while the
        // offer was active and scheduled nothing.
        Assert.Equal([(6, 12), (0, 3), (30, 50), (0, 3), (30, 50)], random.Ranges);
    }

    [Fact]
    public void When_no_offer_is_drawn_the_next_try_comes_30_to_49_s_later_without_another_conversion()
    {
        // No offer (0 of [0, 3)), again in 35 s; then an offer.
        var random = new ScriptedRandom(6, 0, 35, 2);
        var rig = Start(random);
        var start = rig.Now;
        HudRig.Press(rig.Hud.InGame.btn_ConvertCurrency);

        rig.RunUntil(start + 6 + GameWorld.Frame);
        Assert.False(Shown(rig));
        Assert.Contains(Try + "1", rig.World.Log.Lines);
        // The second try falls due at 6 + 35 = 41 s. Looking one frame before and after pins that
        // moment without asking for an exact frame.
        rig.RunUntil(start + 41 - GameWorld.Frame);
        Assert.False(Shown(rig));
        rig.RunUntil(start + 41 + GameWorld.Frame);
        Assert.True(Shown(rig));
    }

    [Fact]
    public void Below_weight_3_a_try_never_offers()
    {
        // The script holds the same 2 that brings an offer at weight 3, so the missing offer is
        // due to the weight and not to the draw.
        var random = new ScriptedRandom(6, 2, 30);
        var rig = Start(random, weight: 2);
        var start = rig.Now;
        HudRig.Press(rig.Hud.InGame.btn_ConvertCurrency);

        rig.RunUntil(start + 7);

        Assert.False(Shown(rig));
        Assert.Contains(Try + "1", rig.World.Log.Lines);
    }

    [Theory]
    [InlineData(1_000, 5, 5_000)]
    [InlineData(0, 5, 0)]
    public void A_rewarded_sell_converts_all_weight_at_its_multiple_and_hides_the_offer_while_its_countdown_runs_on(long weight, int multiplier, long money)
    {
        // The four first offers (x2 to x5) have been made: this one is drawn from [3, 6).
        var random = new ScriptedRandom(6, 2, 5, 40);
        var rig = Start(random, 3, "2x_sell", "3x_sell", "4x_sell", "5x_sell");
        var offer = rig.Hud.InGame.cbtn_CC_XX_Sell;
        var start = rig.Now;
        HudRig.Press(rig.Hud.InGame.btn_ConvertCurrency);
        rig.RunUntil(start + 6 + GameWorld.Frame);
        var moneyBefore = DataManager.moneyCurrency;
        var weightNow = DataManager.weightCurrency;
        // Lifts have earned weight in the meantime, so the difference is added to bring the total
        // to exactly the row's value. For the row with 0 that difference is zero or negative.
        DataManager.IncreaseWeightCurrency(weight - weightNow);
        Assert.Equal(multiplier, offer.multiplyValue);

        rig.Videos.Answer = false;
        HudRig.Press(offer.GetComponent<Engine.UI.Button>()!);
        Assert.True(Shown(rig));
        rig.Run(GameWorld.Frame);
        rig.Videos.Answer = true;
        HudRig.Press(offer.GetComponent<Engine.UI.Button>()!);

        Assert.Equal(0, DataManager.weightCurrency);
        Assert.Equal(moneyBefore + money, DataManager.moneyCurrency);
        Assert.False(Shown(rig));
        // A used offer disappears but stays active until its 30 s are over; this flag, not the
        // visibility, keeps new conversions from scheduling a try.
        Assert.True(rig.Hud.InGame.is_XX_SellActived);
        Assert.Equal(2, rig.World.Log.Count("Plimo -> Btn_CC_XX_Sell - Click"));
        Assert.Equal(3, rig.Clicks);

        // Used: still counting, so a conversion schedules nothing; its end schedules the next try.
        HudRig.Press(rig.Hud.InGame.btn_ConvertCurrency);
        // Still the delay, the offer draw and the multiplier. The fourth draw comes only when the
        // countdown ends at 36 s.
        Assert.Equal(3, random.Ranges.Count);
        rig.RunUntil(start + 36 + GameWorld.Frame);
        Assert.Equal((30, 50), random.Ranges[^1]);
        Assert.False(rig.Hud.InGame.is_XX_SellActived);
    }

    [Fact]
    public void A_video_that_outlives_its_offer_still_converts_at_that_offers_multiple_and_leaves_a_newer_offer_alone()
    {
        // First try in 6 s: a x2 offer; after it, a try 30 s later: a x3 offer; then 40 s.
        var random = new ScriptedRandom(6, 2, 30, 2, 40);
        // No multiplier is drawn, because the first offers come in a fixed order, x2 and then x3.
        // The first shows from 6 to 36 s and the second from 66 s.
        var rig = Start(random);
        var offer = rig.Hud.InGame.cbtn_CC_XX_Sell;
        var start = rig.Now;
        HudRig.Press(rig.Hud.InGame.btn_ConvertCurrency);
        rig.RunUntil(start + 35);
        Assert.Equal(2, offer.multiplyValue);
        // Hold keeps the video's callback in Held, so the test can choose when the reward arrives.
        rig.Videos.Hold = true;
        HudRig.Press(offer.GetComponent<Engine.UI.Button>()!);

        // The asked-for offer runs out while its video plays, and a newer one comes.
        rig.RunUntil(start + 36 + GameWorld.Frame);
        Assert.False(Shown(rig));
        rig.RunUntil(start + 66 + GameWorld.Frame);
        Assert.True(Shown(rig));
        Assert.Equal("3X SELL", offer.text_XX_Sell.Text);

        var moneyBefore = DataManager.moneyCurrency;
        DataManager.IncreaseWeightCurrency(1_000 - DataManager.weightCurrency);
        rig.Videos.Held.Single()(true);

        Assert.Equal(0, DataManager.weightCurrency);
        // 1,000 weight gives 2,000 money, the multiple at the time of the press; the x3 offer now
        // on screen would have given 3,000.
        Assert.Equal(moneyBefore + 2_000, DataManager.moneyCurrency);
        Assert.True(Shown(rig));
        Assert.True(rig.Hud.InGame.is_XX_SellActived);
    }

    [Fact]
    public void Over_ten_minutes_of_converting_at_most_one_offer_exists_each_lasts_30_s_and_tries_never_stop()
    {
        // The fixed seed makes the run repeatable while still mixing many delays and draws that no
        // script spells out.
        var rig = Start(new SeededRandom(2024));
        var convert = rig.Hud.InGame.btn_ConvertCurrency;
        var shownFor = 0.0;
        var offers = 0;
        var wasShown = false;
        var lastTry = 0;
        var lastTryAt = rig.Now;
        for (var frame = 0; rig.Now < 600; frame++)
        {
            // A conversion every 4 s.
            if (frame % 240 == 0)
            {
                HudRig.Press(convert);
            }

            rig.Run(GameWorld.Frame);
            var shown = Shown(rig);
            // Counts changes from hidden to shown, so an offer that stays visible over many frames
            // adds one.
            offers += shown && !wasShown ? 1 : 0;
            wasShown = shown;
            shownFor += shown ? GameWorld.Frame : 0;
            var tries = Tries(rig);
            if (tries != lastTry)
            {
                lastTry = tries;
                lastTryAt = rig.Now;
            }

            // The longest regular gap is a 30 s countdown followed by a delay of at most 49 s; the
            // bound of 81 s leaves a little slack for frame steps.
            Assert.True(rig.Now - lastTryAt < 30 + 50 + 1, "the tries stopped");
        }

        Assert.InRange(offers, 3, 20);
        Assert.InRange(shownFor / offers, 29.5, 30.5);
    }
}
