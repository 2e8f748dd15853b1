using Snacklift.Engine.Diagnostics;
using Snacklift.Engine.Scene;
using Snacklift.Game.Ads;
using Snacklift.Game.Data;

namespace Snacklift.Game.GameControl;

/// <summary>
/// The head-power offer cycle. Once every timed power is unlocked, every 20 to 29 seconds one of
/// the four head powers is offered at random on its button for 15 seconds; taken for a rewarded
/// video, it runs for its countdown panel's time, and the next offer is planned when it ends (or
/// when an offer ran out untouched). A refused video plans nothing: the offers stop for the run.
/// </summary>
public sealed class Panel_HeadPower : Component
{
    /// <summary>The next offer comes this many whole seconds later: from 20 up to but not including 30.</summary>
    private const int NextOfferMin = 20;
    private const int NextOfferMaxExclusive = 30;

    // Made on first use: the offer is planned again every 20 to 29 s.
    private Action? setButton;

    public Btn_HeadPower btn_5xAutoClick = null!;
    public Btn_HeadPower btn_5LVLEatingSpeed = null!;
    public Btn_HeadPower btn_5LVLEarning = null!;
    public Btn_HeadPower btn_5LVLFood = null!;

    public Panel_Power power_5xAutoClick = null!;
    public Panel_Power power_5LVLEatingSpeed = null!;
    public Panel_Power power_5LVLEarning = null!;
    public Panel_Power power_5LVLFood = null!;

    protected override void Start()
    {
        btn_5xAutoClick.SetActive(false);
        btn_5LVLEatingSpeed.SetActive(false);
        btn_5LVLEarning.SetActive(false);
        btn_5LVLFood.SetActive(false);
        power_5xAutoClick.SetActive(false);
        power_5LVLEatingSpeed.SetActive(false);
        power_5LVLEarning.SetActive(false);
        power_5LVLFood.SetActive(false);
        ScheduleNextOffer();
    }

    /// <summary>Cancels every planned offer and plans one 20 to 29 whole seconds from now.</summary>
    private void ScheduleNextOffer()
    {
        CancelInvoke(nameof(SetButton));
        Invoke(setButton ??= SetButton, Random.Range(NextOfferMin, NextOfferMaxExclusive));
    }

    private void SetButton()
    {
        // "autoclick_enable", "doublehand_enable" and "2xmuscles_enable" must all hold 1.
        if (!DataManager.isAutoClick_Enable || !DataManager.isDoubleHand_Enable || !DataManager.is2xMuscles_Enable)
        {
            Log.Write("Plimo -> HeadPower - all power button not enable");
            ScheduleNextOffer();
            return;
        }

        switch (Random.Range(1, 5))
        {
            case 1:
                Set_5xAutoClick();
                break;
            case 2:
                Set_5LVLEatingSpeed();
                break;
            case 3:
                Set_5LVLEarning();
                break;
            default:
                Set_5LVLFood();
                break;
        }
    }

    private void Set_5xAutoClick() => Offer(btn_5xAutoClick, Active_5xAutoClick);

    private void Set_5LVLEatingSpeed() => Offer(btn_5LVLEatingSpeed, Active_5LVLEatingSpeed);

    private void Set_5LVLEarning() => Offer(btn_5LVLEarning, Active_5LVLEarning);

    private void Set_5LVLFood() => Offer(btn_5LVLFood, Active_5LVLFood);

    /// <summary>
    /// Shows <paramref name="button"/>: a tap hides it and asks for a rewarded video that starts
    /// the head power; running out untouched plans the next offer.
    /// </summary>
    private void Offer(Btn_HeadPower button, Action activate) =>
        button.Set(
            () =>
            {
                button.SetActive(false);
                AdsManager_Lumo_V1.Instance?.Show_RewardedVideo(rewarded =>
                {
                    if (rewarded)
                    {
                        activate();
                    }
                });
            },
            ScheduleNextOffer);

    private void Active_5xAutoClick()
    {
        Log.Write("Plimo -> Active_5xAutoClick");
        GameManager.isActiveHeadPower_5xAutoClick = true;
        EventManager.Call_ActiveHeadPower(HeadPowerType.Autoclick5x);
        power_5xAutoClick.StartTimer(() =>
        {
            GameManager.isActiveHeadPower_5xAutoClick = false;
            EventManager.Call_DeActiveHeadPower(HeadPowerType.Autoclick5x);
            ScheduleNextOffer();
        });
    }

    private void Active_5LVLEatingSpeed()
    {
        Log.Write("Plimo -> Active_5LVLEatingSpeed");
        GameManager.isActiveHeadPower_5LvlEatingSpeed = true;
        EventManager.Call_ActiveHeadPower(HeadPowerType.EatingSpeed5Lvl);
        power_5LVLEatingSpeed.StartTimer(() =>
        {
            GameManager.isActiveHeadPower_5LvlEatingSpeed = false;
            EventManager.Call_DeActiveHeadPower(HeadPowerType.EatingSpeed5Lvl);
            ScheduleNextOffer();
        });
    }

    private void Active_5LVLEarning()
    {
        Log.Write("Plimo -> Active_5LVLEarning");
        GameManager.isActiveHeadPower_5LvlEarning = true;
        EventManager.Call_ActiveHeadPower(HeadPowerType.Earning5Lvl);
        power_5LVLEarning.StartTimer(() =>
        {
            GameManager.isActiveHeadPower_5LvlEarning = false;
            EventManager.Call_DeActiveHeadPower(HeadPowerType.Earning5Lvl);
            ScheduleNextOffer();
        });
    }

    private void Active_5LVLFood()
    {
        Log.Write("Plimo -> Active_5LVLFood");
        GameManager.isActiveHeadPower_5LvlFood = true;
        EventManager.Call_ActiveHeadPower(HeadPowerType.Food5Lvl);
        power_5LVLFood.StartTimer(() =>
        {
            GameManager.isActiveHeadPower_5LvlFood = false;
            EventManager.Call_DeActiveHeadPower(HeadPowerType.Food5Lvl);
            ScheduleNextOffer();
        });
    }
}
