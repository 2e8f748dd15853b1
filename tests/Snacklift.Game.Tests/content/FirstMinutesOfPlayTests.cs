using System.Globalization;
using Snacklift.Game.Data;
using Snacklift.Game.Tests.Ui;
using Snacklift.Game.Ui.Popups;
using Xunit.Abstractions;

namespace Snacklift.Game.Tests.Content;

/// <summary>
/// Plays the shipped tables on the manual clock through the game's own HUD and game manager, as
/// a new player who never taps: the lift panel runs the lifts, the player presses start, then
/// convert and the next weight's purchase as soon as the two together afford it, declines every
/// power offer and leaves the sell offer alone.
/// </summary>
public sealed class FirstMinutesOfPlayTests(ITestOutputHelper output)
{
    [Fact]
    public void The_first_powers_and_the_sell_offer_arrive_in_the_first_minutes_of_play()
    {
        // One run of the default seed: each try of the sell offer has a one-in-three chance.
        var rig = HudRig.Start();
        var inGame = rig.Hud.InGame;
        var timeline = new List<(double Seconds, string What)>();
        void Note(string what) => timeline.Add((rig.Now, what));
        int? liftsAtTutorialStep2 = null;
        var sellOfferShown = false;
        HudRig.Press(rig.Hud.CharacterSelection.btn_StartGame);

        while (rig.Now < 6 * 60)
        {
            rig.Run(GameWorld.Frame);
            if (liftsAtTutorialStep2 is null && rig.World.Log.Contains("Plimo -> Tutorial - Goto_Step2"))
            {
                liftsAtTutorialStep2 = rig.LiftStarts.Count;
            }

            if (rig.World.Runtime.FindObjectOfType<PopUp_PowerConfirm>() is { } offer && offer.IsIdle())
            {
                Note(offer.GameObject.Name + " offered");
                HudRig.Press(offer.btn_Close);
                continue;
            }

            if (!sellOfferShown && inGame.cbtn_CC_XX_Sell.obj_Main.ActiveInHierarchy)
            {
                sellOfferShown = true;
                Note("sell offer " + inGame.cbtn_CC_XX_Sell.text_XX_Sell.Text);
            }

            var next = inGame.nextWeight;
            if (next.GameObject.ActiveInHierarchy && DataManager.weightCurrency + DataManager.moneyCurrency >= next.weightData.purchaseAmount)
            {
                var name = next.text_WeightName.Text;
                HudRig.Press(inGame.btn_ConvertCurrency);
                HudRig.Press(next.btn_Purchase);
                Note($"{name} bought after {rig.LiftStarts.Count} lifts");
            }
        }

        foreach (var (seconds, what) in timeline)
        {
            output.WriteLine($"{TimeSpan.FromSeconds(Math.Round(seconds)).ToString("m\\:ss", CultureInfo.InvariantCulture)}  {what}");
        }

        // Ordinary lifting meets the tutorial's exact total (10 for the banana) on the tenth lift.
        Assert.Equal(10, liftsAtTutorialStep2);
        Assert.InRange(Reached(timeline, "PopUp_AutoClick offered"), 60, 120);
        Assert.InRange(Reached(timeline, "PopUp_DoubleHand offered"), 120, 210);
        Assert.InRange(Reached(timeline, "PopUp_2xMuscles offered"), 210, 300);
        Assert.InRange(Reached(timeline, "sell offer 2X SELL"), 100, 6 * 60);
    }

    private static double Reached(List<(double Seconds, string What)> timeline, string what)
    {
        var found = timeline.FindIndex(e => e.What == what);
        Assert.True(found >= 0, $"never: {what}");
        return timeline[found].Seconds;
    }
}
