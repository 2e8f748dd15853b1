using System.Globalization;
using Snacklift.Engine.Scene;
using Snacklift.Game.Data;
using Snacklift.Game.GameControl;
using Snacklift.Game.Ui.Popups;
using Xunit.Abstractions;

namespace Snacklift.Game.Tests.Content;

/// <summary>
/// Plays the shipped tables on the manual clock as a player who only lifts (every lift time + 1 s,
/// the first lift 2 s after the start), converts and buys the next weight as soon as it is
/// affordable and declines every power offer, with the game manager's first-time power checks and
/// the sell-offer schedule running as the game runs them.
/// </summary>
public sealed class FirstMinutesOfPlayTests(ITestOutputHelper output)
{
    private sealed class ScriptedPlayer : Component
    {
        private bool sellOfferShown;

        public List<(double Seconds, string What)> Timeline { get; } = [];

        public int Lifts { get; private set; }

        public int? TutorialTotalMetAtLift { get; private set; }

        public double? FirstSellOffer { get; private set; }

        protected override void OnEnable() => EventManager.OnCurrencyConverted += Event_CurrencyConverted;

        protected override void OnDisable() => EventManager.OnCurrencyConverted -= Event_CurrencyConverted;

        protected override void Start() => Invoke(Lift, 2f);

        private void Lift()
        {
            Lifts++;
            GameManager.IncreaseCurrentWeight();
            var next = DataManager.GetNextWeightData();
            if (TutorialTotalMetAtLift is null && next is not null && DataManager.weightCurrency + DataManager.moneyCurrency == next.purchaseAmount)
            {
                TutorialTotalMetAtLift = Lifts;
            }

            if (next is not null && DataManager.weightCurrency + DataManager.moneyCurrency >= next.purchaseAmount)
            {
                BuyNextWeight(next);
            }

            Invoke(Lift, DataManager.GetCurrentLiftTime().time + 1f);
        }

        private void BuyNextWeight(WeightData next)
        {
            GameManager.ConvertCurrency();
            DataManager.DescreaseMoneyCurrency(next.purchaseAmount);
            DataManager.lastUnlockWeight++;
            DataManager.currentWeight = DataManager.lastUnlockWeight;
            Record($"weight {DataManager.currentWeight} ({next.weightName}) bought after {Lifts} lifts");
            EventManager.Call_WeightUpgrade();
        }

        /// <summary>The game manager's first-time offer: noted, then declined, as a player who only lifts would.</summary>
        protected override void Update()
        {
            if (Runtime.FindObjectOfType<PopUp_PowerConfirm>() is not { } offer)
            {
                return;
            }

            Record(offer.GameObject.Name switch
            {
                "PopUp_AutoClick" => "AutoClick offered",
                "PopUp_DoubleHand" => "DoubleHand offered",
                _ => "2xMuscles offered",
            });
            offer.ClosePopUp();
        }

        private void Event_CurrencyConverted()
        {
            if (!sellOfferShown)
            {
                Invoke(SellOfferRun, Random.Range(6, 12));
            }
        }

        private void SellOfferRun()
        {
            if (sellOfferShown)
            {
                return;
            }

            CancelInvoke(nameof(SellOfferRun));
            var multiplier = IndividualLogic.Get_XX_MultipyValue();
            if (multiplier < 2)
            {
                Invoke(SellOfferRun, Random.Range(30, 50));
                return;
            }

            sellOfferShown = true;
            FirstSellOffer = Runtime.Time.Time;
            Record($"sell offer x{multiplier}");
        }

        private void Record(string what) => Timeline.Add((Runtime.Time.Time, what));
    }

    [Fact]
    public void The_first_powers_and_the_sell_offer_arrive_in_the_first_minutes_of_play()
    {
        var world = GameWorld.Create(seed: 2024);
        world.AddGameManager();
        var player = new GameObject("Player").AddComponent<ScriptedPlayer>();
        EventManager.Call_StartGame();

        world.Run(6 * 60);

        foreach (var (seconds, what) in player.Timeline)
        {
            output.WriteLine($"{TimeSpan.FromSeconds(Math.Round(seconds)).ToString("m\\:ss", CultureInfo.InvariantCulture)}  {what}");
        }

        Assert.Equal(10, player.TutorialTotalMetAtLift);
        Assert.InRange(Reached(player, "AutoClick offered"), 60, 120);
        Assert.InRange(Reached(player, "DoubleHand offered"), 120, 210);
        Assert.InRange(Reached(player, "2xMuscles offered"), 210, 300);
        Assert.NotNull(player.FirstSellOffer);
        Assert.True(player.FirstSellOffer < 6 * 60);
    }

    private static double Reached(ScriptedPlayer player, string what) => player.Timeline.First(e => e.What == what).Seconds;
}
