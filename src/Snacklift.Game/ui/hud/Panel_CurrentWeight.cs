using Snacklift.Engine.Diagnostics;
using Snacklift.Engine.Graphics;
using Snacklift.Engine.Scene;
using Snacklift.Engine.Tweening;
using Snacklift.Engine.UI;
using Snacklift.Game.Data;
using Snacklift.Game.GameControl;
using Snacklift.Game.Scene;

namespace Snacklift.Game.Ui.Hud;

/// <summary>
/// The lift panel: shows the weight being lifted and runs the lifts. A lift is one run of the fill
/// timer over the current lift time; it earns its gain when it starts. The first lift comes 2 s
/// after the panel is filled, each next one 1 s after the previous ended, or at once on a tap.
/// </summary>
public sealed class Panel_CurrentWeight : Component
{
    /// <summary>Seconds from filling the panel to its first lift.</summary>
    private const float FirstLiftDelay = 2f;

    /// <summary>Seconds from the end of a lift to the next.</summary>
    private const float NextLiftDelay = 1f;

    /// <summary>The weight index given to the last <see cref="Set"/>.</summary>
    public int weighIndex;

    /// <summary>The weight row shown.</summary>
    public WeightData weightData = new();

    public Label text_WeightName = null!;

    /// <summary>The weight currency one lift earns, before the earning multiplier.</summary>
    public Label text_PowerAmount = null!;

    /// <summary>Fills 0 to 1 over a lift; its object is shown only while a lift runs.</summary>
    public Image image_Timer = null!;

    public Image image_Icon = null!;

    /// <summary>The fill tween's current value, 0 to 1.</summary>
    public float timer;

    /// <summary>A lift is running.</summary>
    public bool isTimerRunning;

    /// <summary>The running fill tween, or null.</summary>
    public Tween? tweenTimer;

    // Made once, so a lift allocates nothing of its own here: the fill plays again every lift.
    private readonly Action<float> timerUpdate;
    private readonly Action timerComplete;
    private readonly Action clickStartTimer;
    private Tween? fill;

    public Panel_CurrentWeight()
    {
        timerUpdate = TimerUpdate;
        timerComplete = TimerComplete;
        clickStartTimer = Click_StartTimer;
    }

    /// <summary>Fills the panel with weight <paramref name="_index"/> and schedules the first lift. A running lift goes on.</summary>
    public void Set(int _index, WeightData _weighData, Picture? _spriteIcon)
    {
        weightData = _weighData;
        weighIndex = _index;
        image_Icon.Picture = _spriteIcon;
        text_WeightName.Text = weightData.weightName;
        image_Timer.GameObject.SetActive(false);
        SetWeightText();
        Invoke(clickStartTimer, FirstLiftDelay);
    }

    public void SetActive(bool value) => GameObject.SetActive(value);

    /// <summary>The player's tap: cancels every scheduled start and starts a lift unless one runs.</summary>
    public void Tap()
    {
        CancelInvoke(nameof(Click_StartTimer));
        StartTimer(false);
    }

    protected override void OnEnable()
    {
        EventManager.OnActivetePower_2xMuscles += Event_ActivetePower_2xMuscles;
        EventManager.OnDeActivetePower_2xMuscles += Event_DeActivatePower_2xMuscles;
        EventManager.OnStartGameTimer += StartTimer;
        EventManager.OnActiveteHeadPower += Event_ActiveteHeadPower;
        EventManager.OnDeActiveteHeadPower += Event_DeActiveteHeadPower;
    }

    protected override void OnDisable()
    {
        EventManager.OnActivetePower_2xMuscles -= Event_ActivetePower_2xMuscles;
        EventManager.OnDeActivetePower_2xMuscles -= Event_DeActivatePower_2xMuscles;
        EventManager.OnStartGameTimer -= StartTimer;
        EventManager.OnActiveteHeadPower -= Event_ActiveteHeadPower;
        EventManager.OnDeActiveteHeadPower -= Event_DeActiveteHeadPower;
    }

    private void Click_StartTimer() => StartTimer(false);

    /// <summary>Starts a lift; over a running one only when <paramref name="isRestart"/> (the automatic tapper).</summary>
    private void StartTimer(bool isRestart)
    {
        if (isTimerRunning && !isRestart)
        {
            return;
        }

        GameManager.IncreaseCurrentWeight();
        isTimerRunning = true;
        image_Timer.GameObject.SetActive(true);
        var liftTime = DataManager.GetCurrentLiftTime();
        image_Timer.FillAmount = 0f;

        // A killed lift never completes, so it schedules no start of its own.
        tweenTimer?.Kill();
        fill = fill is null
            ? Runtime.Tweens.Float(0f, 1f, liftTime.time, timerUpdate).OnComplete(timerComplete)
            : Runtime.Tweens.Restart(fill, 0f, 1f, liftTime.time);
        tweenTimer = fill;
        EventManager.Call_StartEatTimer();
        SoundManager.Play_Swing();
    }

    private void TimerUpdate(float value)
    {
        timer = value;
        image_Timer.FillAmount = timer;
    }

    private void TimerComplete()
    {
        Log.Write("Plimo -> Timer Complete");
        image_Timer.GameObject.SetActive(false);
        isTimerRunning = false;
        tweenTimer = null;
        Invoke(clickStartTimer, NextLiftDelay);
    }

    private void SetWeightText()
    {
        var factor = GameManager.isActivePower_2XMuscles ? 2L : 1L;
        text_PowerAmount.Text = DataManager.GetSmallCurrencyNumber(weightData.powerAmount * factor);
    }

    private void Event_ActivetePower_2xMuscles() => SetWeightText();

    private void Event_DeActivatePower_2xMuscles() => SetWeightText();

    private void Event_ActiveteHeadPower(HeadPowerType headPowerType) => ShowBoostedFood(headPowerType);

    private void Event_DeActiveteHeadPower(HeadPowerType headPowerType) => ShowBoostedFood(headPowerType);

    /// <summary>Shows the row in use, which the food head power shifts; <see cref="weighIndex"/> stays.</summary>
    private void ShowBoostedFood(HeadPowerType headPowerType)
    {
        if (headPowerType != HeadPowerType.Food5Lvl)
        {
            return;
        }

        weightData = DataManager.GetCurrentWeighData();
        image_Icon.Picture = DataManager.GetCurrentFoodIcon();
        text_WeightName.Text = weightData.weightName;
        SetWeightText();
    }
}
