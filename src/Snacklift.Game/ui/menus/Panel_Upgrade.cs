using System.Globalization;
using Snacklift.Engine.Diagnostics;
using Snacklift.Engine.Scene;
using Snacklift.Engine.UI;
using Snacklift.Game.Data;
using Snacklift.Game.Scene;

namespace Snacklift.Game.Ui.Menus;

/// <summary>
/// The upgrade panel: sells a shorter lift time and a higher earning multiplier (the next row of
/// each table), for money or for a rewarded video. Each of its two rows is a <see cref="Panel_Upgrade_Button"/>.
/// </summary>
public sealed class Panel_Upgrade : Component
{
    public Panel_Upgrade_Button upgrade_LiftTime = null!;
    public Panel_Upgrade_Button upgrade_Earning = null!;
    public Button btn_Close = null!;

    /// <summary>The row the lift-time button offers: the next one, or the current one at the maximum.</summary>
    public LiftTimeData liftTimeData = new();

    /// <summary>The row the earning button offers: the next one, or the current one at the maximum.</summary>
    public EarningData earningData = new();

    private Action? onClose;

    /// <summary>Fills both rows from the stored levels and raises <c>OnUpgradePanel_Open</c>; the opener then shows the panel.</summary>
    public void Set(Action? _onClose)
    {
        onClose = _onClose;
        SetLiftTime();
        SetEarning();
        EventManager.Call_UpgradePanel_Open();
    }

    public void SetActive(bool value) => GameObject.SetActive(value);

    protected override void Start() => btn_Close.onClick.AddListener(Click_Close);

    private void Click_Close()
    {
        onClose?.Invoke();
        SetActive(false);
        EventManager.Call_UpgradePanel_Close();
        SoundManager.Play_Click();
    }

    private void SetLiftTime()
    {
        if (DataManager.GetNextLiftTime() is not { } next)
        {
            Log.Write("Plimo -> SetLiftTime Max");
            var last = DataManager.GetCurrentLiftTime();
            liftTimeData = last;
            upgrade_LiftTime.Set(true, last.time, last.time, last.purchaseAmount, null, null);
            return;
        }

        liftTimeData = next;
        Log.Write("Plimo -> SetLiftTime not Max " + next.time.ToString(CultureInfo.CurrentCulture));
        var current = DataManager.GetCurrentLiftTime();
        upgrade_LiftTime.Set(false, current.time, next.time, next.purchaseAmount, Click_LiftTime_Purchase, Click_LiftTime_FreeWithAds);
    }

    private void SetEarning()
    {
        if (DataManager.GetNextEarning() is not { } next)
        {
            Log.Write("Plimo -> SetEarning Max");
            var last = DataManager.GetCurrentEarning();
            earningData = last;
            upgrade_Earning.Set(true, last.xAmount, last.xAmount, last.purchaseAmount, null, null);
            return;
        }

        earningData = next;
        Log.Write("Plimo -> SetEarning not Max " + next.xAmount.ToString(CultureInfo.CurrentCulture));
        var current = DataManager.GetCurrentEarning();
        upgrade_Earning.Set(false, current.xAmount, next.xAmount, next.purchaseAmount, Click_Earning_Purchase, Click_Earning_FreeWithAds);
    }

    private void Click_LiftTime_Purchase()
    {
        Log.Write("Plimo -> Click_LiftTime_Purchase");
        if (DataManager.DescreaseMoneyCurrency(liftTimeData.purchaseAmount))
        {
            LiftTime_Success();
        }
    }

    private void Click_LiftTime_FreeWithAds()
    {
        Log.Write("Plimo -> Click_LiftTime_FreeWithAds");
        LiftTime_Success();
    }

    private void LiftTime_Success()
    {
        DataManager.currentLiftTime += 1;
        EventManager.Call_Upgrade_Time();
        SetLiftTime();
    }

    private void Click_Earning_Purchase()
    {
        Log.Write("Plimo -> Click_Earning_Purchase");
        if (DataManager.DescreaseMoneyCurrency(earningData.purchaseAmount))
        {
            Earning_Success();
        }
    }

    private void Click_Earning_FreeWithAds()
    {
        Log.Write("Plimo -> Click_Earning_FreeWithAds");
        Earning_Success();
    }

    private void Earning_Success()
    {
        Log.Write("Plimo -> Earning_Success");
        DataManager.currentEarning += 1;
        EventManager.Call_Upgrade_Earning();
        SetEarning();
    }
}
