using Snacklift.Engine.Routines;
using Snacklift.Engine.UI;
using Snacklift.Game.Ads;
using Snacklift.Game.Data;
using Snacklift.Game.GameControl;
using Snacklift.Game.Ui.Hud;

namespace Snacklift.Simulator.Players;

/// <summary>
/// Plays all out: taps eight times a second, takes every power and offer for a rewarded video as
/// soon as one can come (the first-time power offers, the three power buttons, the head powers,
/// the sell offer), and buys the best value first: the purchase on offer that grows its income
/// most per unit of money, converting (or waiting for a shown sell offer) to afford it. It leaves
/// the free-with-video purchase buttons alone, which would make every price moot.
/// </summary>
public sealed class EagerPlayer : SimulatedPlayer
{
    /// <summary>Seconds between two looks.</summary>
    public const float LookSeconds = 0.25f;

    /// <summary>Seconds between two taps: eight a second.</summary>
    public const double TapSeconds = 0.125;

    /// <summary>A sell offer is taken, at the latest, when this share of its countdown is left (3 of its 30 s).</summary>
    public const float LastCallShare = 0.1f;

    /// <summary>Game time at which the running lift ends, as its start said.</summary>
    private double liftEndsAt;

    public override PlayerKind Kind => PlayerKind.Eager;

    protected override float ThinkSeconds => LookSeconds;

    /// <summary>Tapping at <see cref="TapSeconds"/>, a lift waits half a gap on average for the next.</summary>
    protected override double PauseSeconds => TapSeconds / 2;

    /// <summary>The first moment of the tapping rhythm strictly after <paramref name="seconds"/>.</summary>
    public static double NextTapAfter(double seconds) => (Math.Floor((seconds / TapSeconds) + 1e-9) + 1) * TapSeconds;

    protected override void Start()
    {
        base.Start();
        StartRoutine(nameof(Tapping), Tapping());
    }

    protected override void OnEnable() => EventManager.OnStartEatTimer += Event_StartEatTimer;

    protected override void OnDisable() => EventManager.OnStartEatTimer -= Event_StartEatTimer;

    /// <summary>In the open panel, the best value while it is an upgrade.</summary>
    protected override Purchase? NextUpgrade() => BestValue();

    protected override void Think()
    {
        if (Upgrading)
        {
            return;
        }

        if (GameManager.isPopUpShowing)
        {
            // A power offer is taken once a video can come; a break or a panel is waited out. The
            // video is asked about first: finding the offer walks the scene, and breaks are long.
            if ((VideoReady || AdsManager_Lumo_V1.Instance?.rewardedService is null) && OpenOffer() is { } offer)
            {
                Press(VideoReady ? offer.btn_Accept : offer.btn_Close);
            }

            return;
        }

        if (VideoReady && (TakePower() || TakeHeadPower() || TakeSellOffer()))
        {
            return;
        }

        Shop();
    }

    private void Event_StartEatTimer() => liftEndsAt = Time.Time + DataManager.GetCurrentLiftTime().time;

    /// <summary>
    /// Taps at the rhythm's every beat. A beat while a lift runs (and no start waits to be cut short)
    /// would change nothing, so the rhythm skips ahead to the first beat after that lift's end.
    /// </summary>
    private IEnumerator<Wait> Tapping()
    {
        while (true)
        {
            var now = Time.Time;
            var lift = hud.currentWeight;
            double next;
            if (lift.isTimerRunning && !lift.IsInvoking("Click_StartTimer"))
            {
                next = Math.Max(NextTapAfter(liftEndsAt), NextTapAfter(now));
            }
            else
            {
                Press(hud.btn_Tap);
                next = NextTapAfter(now);
            }

            yield return Wait.Seconds(next - now);
        }
    }

    private bool TakePower() =>
        TakeIfShown(hud.obj_Btn_AutoClick.ActiveInHierarchy, hud.btn_AutoClick)
        || TakeIfShown(hud.obj_Btn_DoubleHand.ActiveInHierarchy, hud.btn_DoubleHand)
        || TakeIfShown(hud.obj_Btn_2xMuscles.ActiveInHierarchy, hud.btn_2xMuscles);

    private bool TakeHeadPower() =>
        TakeIfShown(headPowers.btn_5xAutoClick.GameObject.ActiveInHierarchy, headPowers.btn_5xAutoClick.btn)
        || TakeIfShown(headPowers.btn_5LVLEatingSpeed.GameObject.ActiveInHierarchy, headPowers.btn_5LVLEatingSpeed.btn)
        || TakeIfShown(headPowers.btn_5LVLEarning.GameObject.ActiveInHierarchy, headPowers.btn_5LVLEarning.btn)
        || TakeIfShown(headPowers.btn_5LVLFood.GameObject.ActiveInHierarchy, headPowers.btn_5LVLFood.btn);

    /// <summary>
    /// Takes a shown sell offer once its multiple of the weight currency affords the best purchase,
    /// or in its last seconds, whatever the weight currency then is (above 0).
    /// </summary>
    private bool TakeSellOffer()
    {
        var sell = hud.cbtn_CC_XX_Sell;
        var weight = DataManager.GetWeightCurrency();
        if (!sell.obj_Main.ActiveInHierarchy || weight <= 0 || sell.GetComponent<Button>() is not { } button)
        {
            return false;
        }

        var worth = DataManager.GetMoneyCurrency() + ((double)weight * sell.multiplyValue);
        var affords = BestValue() is { } best && worth >= Price(best)!.Value;
        return (affords || sell.timer <= LastCallShare) && Press(button);
    }

    /// <summary>Buys the best value while the money, with the weight currency converted, covers it.</summary>
    private void Shop()
    {
        for (var i = 0; i < 16 && BestValue() is { } best; i++)
        {
            var price = Price(best)!.Value;
            var money = DataManager.GetMoneyCurrency();
            if (money < price)
            {
                // A shown sell offer pays more for the same weight: it is waited for instead.
                var weight = DataManager.GetWeightCurrency();
                if (hud.cbtn_CC_XX_Sell.obj_Main.ActiveInHierarchy || money + weight < price || !Press(hud.btn_ConvertCurrency))
                {
                    return;
                }
            }

            if (!Buy(best))
            {
                return;
            }
        }
    }

    private bool TakeIfShown(bool shown, Button button) => shown && Press(button);
}
