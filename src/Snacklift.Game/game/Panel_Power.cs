using Snacklift.Engine.Diagnostics;
using Snacklift.Engine.Scene;
using Snacklift.Engine.Tweening;
using Snacklift.Engine.UI;

namespace Snacklift.Game.GameControl;

/// <summary>
/// The countdown panel of a running power: shown by <see cref="StartTimer"/>, it counts the power's
/// seconds down on its label and hides itself when they have run out.
/// </summary>
public sealed class Panel_Power : Component
{
    /// <summary>The power's duration, in whole seconds.</summary>
    public int powerSecond;

    /// <summary>Shows the remaining time, rounded up to whole seconds.</summary>
    public Label text_Timer = null!;

    /// <summary>The countdown value, from 1 down to 0.</summary>
    public float timer;

    /// <summary>A countdown runs.</summary>
    public bool isTimerRunning;

    /// <summary>The whole-second value whose text was shown last.</summary>
    private int lastTimerText;

    /// <summary>Starts the countdown over <see cref="powerSecond"/> seconds and shows the panel; <paramref name="_onComplete"/> runs when it ends.</summary>
    public void StartTimer(Action? _onComplete)
    {
        isTimerRunning = true;

        // Not kept: nothing stops a countdown early, and hiding the panel does not stop it.
        Runtime.Tweens.Float(1f, 0f, powerSecond, value =>
            {
                timer = value;
                SetText(timer);
            })
            .SetEase(Ease.Linear)
            .OnComplete(() =>
            {
                Log.Write("Plimo -> Power Timer Complete");
                isTimerRunning = false;
                _onComplete?.Invoke();
                SetActive(false);
            });
        SetActive(true);
    }

    public void SetActive(bool value) => GameObject.SetActive(value);

    private void SetText(float value)
    {
        var whole = (int)(powerSecond * value);
        if (whole == lastTimerText)
        {
            return;
        }

        lastTimerText = whole;
        text_Timer.Text = CountdownText.Of(whole + 1);
    }
}
